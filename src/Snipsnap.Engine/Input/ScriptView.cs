using System.Numerics;
using Snipsnap.Engine.Hosting;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Where a script's points land: the game view they are applied to, and the view the script was written for (its
/// "view W H" line). Without that line a point is a pixel of the game view as it is; with it, a point is a pixel of a
/// W×H view and is scaled to the game view's size at the moment it is applied, so one script drives any window size.
/// The arithmetic is in double precision, so a point of a view the size of the game view comes back as the very same
/// float it would be without the line.
/// </summary>
public sealed class ScriptView
{
    private readonly ScreenInfo _view;

    /// <summary>The game view, with the script's frame when it names one.</summary>
    public ScriptView(ScreenInfo view, double frameWidth = 0, double frameHeight = 0)
    {
        ArgumentNullException.ThrowIfNull(view);
        _view = view;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
    }

    /// <summary>The width of the view the script's points belong to; 0 when they are the game view's own pixels.</summary>
    public double FrameWidth { get; }

    /// <summary>The height of that view; 0 when the script names none.</summary>
    public double FrameHeight { get; }

    /// <summary>
    /// Reads a "view W H" line's two sizes: finite and at least a pixel, since a point scaled by a view of no size
    /// would fly off to infinity.
    /// </summary>
    public static (double Width, double Height) ParseFrame(string[] words)
    {
        ArgumentNullException.ThrowIfNull(words);
        if (words.Length != 3)
        {
            throw new FormatException("expected 'view WIDTH HEIGHT' (the pixels of the view the script's points belong to)");
        }

        return (Size(words[1], "width"), Size(words[2], "height"));
    }

    /// <summary>A top-left script point as the input's bottom-left point of the game view.</summary>
    public Vector2 Flip((double X, double Y) topLeft)
    {
        (double x, double y) = Scale(topLeft);
        return new Vector2((float)x, (float)(_view.Height - y));
    }

    /// <summary>A script offset (x right, y down) as a move in the game view (y up).</summary>
    public Vector2 Offset((double X, double Y) by)
    {
        (double x, double y) = Scale(by);
        return new Vector2((float)x, (float)-y);
    }

    private (double X, double Y) Scale((double X, double Y) p)
    {
        if (FrameWidth == 0 || (FrameWidth == _view.Width && FrameHeight == _view.Height))
        {
            return p;
        }

        return (p.X * _view.Width / FrameWidth, p.Y * _view.Height / FrameHeight);
    }

    private static double Size(string text, string what)
    {
        double v = ScriptLine.ParseNumber(text);
        return v >= 1
            ? v
            : throw new FormatException($"the view's {what} '{text}' is no size: it must be 1 pixel or more");
    }
}
