/*
 * Compiles a timed text script into a flat list of actions and plays them into an `InputState` as
 * time passes. `Load` and `Parse` are the ways to get an instance; `AddLine` turns each line into
 * one or more timed closures, and the finished list is sorted by time. `Feed` then walks it with a
 * cursor that only moves forward, so an instance plays once and expects times that do not go back.
 */
using System.Globalization;
using System.Numerics;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Timed input read from a script. One command a line, '#' starts a comment; times are seconds since the start,
/// points are screen pixels from the top-left corner (as in a screenshot):
/// <code>
/// at 1.0 down 270 480
/// at 1.2 move 300 500
/// at 1.5 up
/// at 2.0 tap 270 480
/// at 3.0 drag 100 500 440 500 0.5
/// at 4.0 back
/// </code>
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(double Time, Action<InputState> Apply)> _events = [];
    /// <summary>
    /// Called when an event is applied, not while parsing, so the flip uses the height at that
    /// moment.
    /// </summary>
    private readonly Func<float> _screenHeight;
    private int _next;

    private ScriptedInput(Func<float> screenHeight) => _screenHeight = screenHeight;

    /// <summary>The time of the last command, so a run can stop after it.</summary>
    public double EndTime => _events.Count == 0 ? 0 : _events[^1].Time;

    /// <summary>Parses a script; errors name the line.</summary>
    public static ScriptedInput Parse(string text, Func<float> screenHeight, string sourceName = "script")
    {
        ScriptedInput s = new(screenHeight);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            // A null separator splits on any whitespace, which also drops the '\r' left by Windows
            // line ends.
            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0)
            {
                continue;
            }

            try
            {
                s.AddLine(w);
            }
            catch (FormatException ex)
            {
                // Quotes the untouched line, comment included, with a line number counted from 1.
                throw new FormatException($"{sourceName}:{i + 1}: {ex.Message} in \"{lines[i].Trim()}\"");
            }
        }

        // `Feed` stops at the first event not yet due and `EndTime` reads the last one, so both
        // need time order; script lines may come in any order.
        s._events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return s;
    }

    /// <summary>Reads a script file.</summary>
    public static ScriptedInput Load(string path, Func<float> screenHeight) => Parse(File.ReadAllText(path), screenHeight, path);

    private void AddLine(string[] w)
    {
        if (w[0] != "at" || w.Length < 3)
        {
            throw new FormatException("expected 'at SECONDS COMMAND ...'");
        }

        double t = Num(w[1]);
        string cmd = w[2];
        const double Hold = 2.0 / 90.0;
        switch (cmd)
        {
            case "down":
                Need(w, 5);
                Vector2 d = Point(w[3], w[4]);
                Add(t, i => i.Press(Flip(d)));
                break;
            case "move":
                Need(w, 5);
                Vector2 m = Point(w[3], w[4]);
                Add(t, i => i.MoveTo(Flip(m)));
                break;
            case "up":
                Add(t, static i => i.Release());
                break;
            case "tap":
                Need(w, 5);
                Vector2 p = Point(w[3], w[4]);
                Add(t, i => i.Press(Flip(p)));
                Add(t + Hold, static i => i.Release());
                break;
            case "drag":
                Need(w, 8);
                Vector2 a = Point(w[3], w[4]);
                Vector2 b = Point(w[5], w[6]);
                // A zero or negative duration becomes 1/90 s, which gives two moves.
                double dur = Math.Max(Num(w[7]), 1.0 / 90.0);
                // A 0.5 s drag gives 45 moves; the last lands exactly on the end point, before the
                // release.
                int steps = Math.Max(2, (int)Math.Ceiling(dur * 90.0));
                Add(t, i => i.Press(Flip(a)));
                for (int k = 1; k <= steps; k++)
                {
                    Vector2 q = Vector2.Lerp(a, b, k / (float)steps);
                    Add(t + dur * k / steps, i => i.MoveTo(Flip(q)));
                }

                Add(t + dur + Hold, static i => i.Release());
                break;
            case "back":
                Add(t, static i => i.PressBack());
                break;
            default:
                throw new FormatException($"unknown command '{cmd}' (down, move, up, tap, drag, back)");
        }
    }

    private void Add(double t, Action<InputState> a) => _events.Add((t, a));

    /// <summary>
    /// Turns y-down script points into y-up ones: y 480 on a screen 800 high becomes 320.
    /// </summary>
    private Vector2 Flip(Vector2 topLeft) => new(topLeft.X, _screenHeight() - topLeft.Y);

    /// <summary>
    /// `n` counts every word, including "at", the time and the command, hence `n - 3` in the
    /// message; extra words are ignored.
    /// </summary>
    private static void Need(string[] w, int n)
    {
        if (w.Length < n)
        {
            throw new FormatException($"'{w[2]}' needs {n - 3} numbers");
        }
    }

    private static Vector2 Point(string x, string y) => new((float)Num(x), (float)Num(y));

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point on every machine. NaN is refused
    /// because a NaN time never counts as due and would block the queue.
    /// </summary>
    private static double Num(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a number");

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
        // Applies every event that is due, so a long frame catches up in order; the small margin
        // absorbs rounding in summed times.
        while (_next < _events.Count && _events[_next].Time <= time + 1e-9)
        {
            _events[_next].Apply(input);
            _next++;
        }
    }
}
