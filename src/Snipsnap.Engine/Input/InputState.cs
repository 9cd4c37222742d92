using System.Numerics;
using Snipsnap.Engine.Hosting;

namespace Snipsnap.Engine.Input;

/// <summary>
/// The input of this frame: one finger, the pointer, the back key and the selected UI element. A source (the window,
/// a script, a test) feeds it through <see cref="Press"/>, <see cref="MoveTo"/>, <see cref="Release"/> and
/// <see cref="PressBack"/> before the frame; the frame then reads a stable picture. Points are kept inside the game
/// view: a finger fed far outside it (or at no number at all) would carry everything that follows it there.
/// </summary>
public sealed class InputState
{
    private readonly ScreenInfo? _view;
    private bool _down;
    private bool _wasDown;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    private Vector2 _pending;
    private Vector2 _last;
    private bool _backQueued;

    /// <summary>Input with points kept inside <paramref name="view"/> (none: points pass as they come).</summary>
    public InputState(ScreenInfo? view = null) => _view = view;

    /// <summary>Writes every input fed, as a script that replays it (the --record flag); null records nothing.</summary>
    public ScriptRecorder? Recorder { get; set; }

    /// <summary>True while a finger is down or was lifted this frame.</summary>
    public int TouchCount { get; private set; }

    /// <summary>The finger of this frame (valid when <see cref="TouchCount"/> is 1).</summary>
    public Touch Touch { get; private set; }

    /// <summary>The pointer position in screen pixels (origin bottom left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the finger (the mouse button) is held.</summary>
    public bool PointerHeld => _down;

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The name of the UI element that took the last touch, or null.</summary>
    public string? SelectedElement { get; set; }

    /// <summary>True when the UI took this frame's touch; the blade then does not see it.</summary>
    public bool TouchOverUi { get; set; }

    /// <summary>The finger goes down at a screen point.</summary>
    public void Press(Vector2 position)
    {
        _pending = Inside(position);
        Recorder?.Down(_pending);
        if (!_down)
        {
            _down = true;
            _pressedThisFrame = true;
        }
    }

    /// <summary>The pointer moves (with or without the finger down).</summary>
    public void MoveTo(Vector2 position)
    {
        _pending = Inside(position);
        Recorder?.Move(_pending);
    }

    /// <summary>The finger is lifted.</summary>
    public void Release()
    {
        Recorder?.Up();
        if (_down)
        {
            _down = false;
            _releasedThisFrame = true;
        }
    }

    /// <summary>The back key is pressed.</summary>
    public void PressBack()
    {
        Recorder?.Back();
        _backQueued = true;
    }

    /// <summary>
    /// The point held within one view's size of the view; a coordinate that is not a finite number keeps the last
    /// one. A finger in the letterbox bars keeps its place outside the view (the game ignores a touch that begins
    /// there), while a wild value can no longer carry the finger to where nothing finds it again.
    /// </summary>
    private Vector2 Inside(Vector2 p)
    {
        float x = float.IsFinite(p.X) ? p.X : _pending.X;
        float y = float.IsFinite(p.Y) ? p.Y : _pending.Y;
        return _view == null
            ? new Vector2(x, y)
            : new Vector2(Math.Clamp(x, -_view.Width, 2f * _view.Width), Math.Clamp(y, -_view.Height, 2f * _view.Height));
    }

    /// <summary>The first touch of the frame, if any: the frame's stable view, for code that polls.</summary>
    public bool TryGetTouch(out Touch touch)
    {
        touch = Touch;
        return TouchCount > 0;
    }

    /// <summary>Turns what the source fed since the last frame into this frame's picture.</summary>
    internal void BeginFrame()
    {
        Recorder?.FrameBegins();
        BackPressed = _backQueued;
        _backQueued = false;
        PointerPosition = _pending;
        Vector2 delta = _pending - _last;
        TouchOverUi = false;

        if (_pressedThisFrame && _releasedThisFrame && !_down)
        {
            // Down and up within one frame: show the press now and the release next frame, so a tap is never lost.
            Touch = new Touch(TouchPhase.Began, _pending, Vector2.Zero);
            TouchCount = 1;
            _pressedThisFrame = false;
            _wasDown = true;
            _last = _pending;
            return;
        }

        if (_pressedThisFrame)
        {
            Touch = new Touch(TouchPhase.Began, _pending, Vector2.Zero);
            TouchCount = 1;
        }
        else if (_releasedThisFrame || (_wasDown && !_down))
        {
            Touch = new Touch(TouchPhase.Ended, _pending, delta);
            TouchCount = 1;
        }
        else if (_down)
        {
            Touch = new Touch(delta.LengthSquared() > 0f ? TouchPhase.Moved : TouchPhase.Stationary, _pending, delta);
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }

        _wasDown = _down;
        _pressedThisFrame = false;
        _releasedThisFrame = false;
        _last = _pending;
    }
}
