using System.Globalization;
using System.Numerics;
using Snipsnap.Engine.Hosting;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Writes the input of a run as a script that <see cref="ScriptedInput"/> replays to the same frames: each input is
/// stamped with the time of the frame that takes it, and points are written so they read back to the same floats.
/// The script names the view it was recorded in ("view W H"): replayed in a view of that size every point is the very
/// float it was, and in a view of another size the points scale with it, so the taps still find their buttons.
/// Feeds that change nothing (the same point again, a lift with no finger down) are left out.
/// </summary>
public sealed class ScriptRecorder : IDisposable
{
    private readonly TextWriter _out;
    private readonly Func<double> _frameTime;
    private readonly ScreenInfo _view;
    private readonly List<string> _waiting = [];
    private bool _down;
    private Vector2 _at;

    /// <summary>
    /// A recorder writing to <paramref name="output"/> the input of the game view <paramref name="view"/>; the clock
    /// gives the time of the frame that begins. The header lines (how the run was started) are written as comments
    /// first, then the view's size.
    /// </summary>
    public ScriptRecorder(TextWriter output, Func<double> frameTime, ScreenInfo view, params string[] header)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(header);
        _out = output;
        _frameTime = frameTime;
        _view = view;
        _out.WriteLine("# Recorded input; replay it with --script.");
        foreach (string line in header)
        {
            _out.WriteLine("# " + line);
        }

        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"view {view.Width} {view.Height}"));
    }

    internal void Down(Vector2 p)
    {
        if (_down && p == _at)
        {
            return;
        }

        _waiting.Add(_down ? "move " + Point(p) : "down " + Point(p));
        _down = true;
        _at = p;
    }

    internal void Move(Vector2 p)
    {
        if (p == _at)
        {
            return;
        }

        _waiting.Add("move " + Point(p));
        _at = p;
    }

    internal void Up()
    {
        if (_down)
        {
            _waiting.Add("up");
            _down = false;
        }
    }

    internal void Back() => _waiting.Add("back");

    /// <summary>The frame that takes what was fed begins: stamp it with the frame's time.</summary>
    internal void FrameBegins()
    {
        if (_waiting.Count == 0)
        {
            return;
        }

        string at = "at " + _frameTime().ToString("R", CultureInfo.InvariantCulture) + " ";
        foreach (string command in _waiting)
        {
            _out.WriteLine(at + command);
        }

        _waiting.Clear();
        _out.Flush();
    }

    private string Point(Vector2 p)
    {
        // Top-left as in a screenshot; in double, so the replay's flip gives back this very float.
        double top = _view.Height - (double)p.Y;
        return p.X.ToString("R", CultureInfo.InvariantCulture) + " " + top.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    public void Dispose() => _out.Dispose();
}
