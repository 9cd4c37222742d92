using System.Globalization;
using System.Numerics;

namespace Snipsnap.Engine.Input;

/// <summary>
/// The words of one script line after "at SECONDS", with the readers a command needs. Every reader refuses what it
/// cannot use with a message; the script adds the file and line.
/// </summary>
public sealed class ScriptLine
{
    private readonly string[] _words;
    private readonly ScriptView _view;

    internal ScriptLine(string[] words, double time, ScriptView view, string source = "script")
    {
        _words = words;
        Time = time;
        _view = view;
        Source = source;
    }

    /// <summary>The file and line ("tour.txt:3"), for messages at run time.</summary>
    public string Source { get; }

    /// <summary>When the command starts.</summary>
    public double Time { get; }

    /// <summary>The command's name.</summary>
    public string Command => _words[2];

    /// <summary>How many words follow the command's name.</summary>
    public int ArgumentCount => _words.Length - 3;

    /// <summary>The argument at an index (0 is the first after the name).</summary>
    public string Argument(int index) => _words[index + 3];

    /// <summary>Fails unless at least <paramref name="count"/> arguments follow the name.</summary>
    public void Need(int count)
    {
        if (ArgumentCount < count)
        {
            throw new FormatException($"'{Command}' needs {count} numbers");
        }
    }

    /// <summary>A finite number at an argument index.</summary>
    public double Number(int index) => ParseNumber(Argument(index));

    /// <summary>
    /// A point in screen pixels from the top-left corner at two argument indexes; both must fit a float, since a
    /// value that becomes infinity would carry the finger out of every later frame.
    /// </summary>
    public (double X, double Y) Point(int index)
    {
        string xs = Argument(index), ys = Argument(index + 1);
        double x = ParseNumber(xs), y = ParseNumber(ys);
        FitsFloat(x, xs);
        FitsFloat(y, ys);
        return (x, y);
    }

    /// <summary>
    /// Turns a top-left point of the script's view into the input's bottom-left one of the game view, at the time it
    /// is applied (the view may have changed size). Done in double precision so a recorded point comes back to the
    /// very same float.
    /// </summary>
    public Vector2 Flip((double X, double Y) topLeft) => _view.Flip(topLeft);

    /// <summary>An offset of the script's view (x right, y down) as a move in the game view, at the time it is applied.</summary>
    public Vector2 Offset((double X, double Y) by) => _view.Offset(by);

    internal static double ParseNumber(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v)
            ? v
            : throw new FormatException($"'{s}' is not a finite number");

    private static void FitsFloat(double v, string text)
    {
        if (!float.IsFinite((float)v))
        {
            throw new FormatException($"'{text}' is not a finite number (beyond the float range)");
        }
    }
}
