using System.Numerics;

namespace Snipsnap.Engine.Input;

/// <summary>
/// The input of this frame: one finger, the pointer, the back key and the selected UI element. A source (the window,
/// a script, a test) feeds it through <see cref="Press"/>, <see cref="MoveTo"/>, <see cref="Release"/> and
/// <see cref="PressBack"/> before the frame; the frame then reads a stable picture.
/// </summary>
public sealed class InputState
{
    private bool _down;
    private bool _wasDown;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    private Vector2 _pending;
    private Vector2 _last;
    private bool _backQueued;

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
        _pending = position;
        if (!_down)
        {
            _down = true;
            _pressedThisFrame = true;
        }
    }

    /// <summary>The pointer moves (with or without the finger down).</summary>
    public void MoveTo(Vector2 position) => _pending = position;

    /// <summary>The finger is lifted.</summary>
    public void Release()
    {
        if (_down)
        {
            _down = false;
            _releasedThisFrame = true;
        }
    }

    /// <summary>The back key is pressed.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>The first touch of the frame, if any: the frame's stable view, for code that polls.</summary>
    public bool TryGetTouch(out Touch touch)
    {
        touch = Touch;
        return TouchCount > 0;
    }

    /// <summary>Turns what the source fed since the last frame into this frame's picture.</summary>
    internal void BeginFrame()
    {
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
