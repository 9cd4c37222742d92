using System.Numerics;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Script lines that name a UI element instead of a point: "tap @Shop" taps the centre of the live element of that
/// name (or label, or path end, "Shop Card/Right"); "drag @Level 12 -320 0 0.25" drags from its centre by that many
/// pixels (x right, y down, as in a screenshot) over that many seconds; "down @Play Button" and "move @Play Button 6 -3"
/// put the finger down on, or move it to, the centre (plus an offset; a script's "view" line scales the offsets as it
/// does its points). The name is every word after "@" (up to the numbers that follow it) and is looked up when the
/// line's input is due, so a moved button is still found. A name that matches nothing on screen then is logged with
/// the file and line, and that line's input is skipped.
/// </summary>
public static class ScriptTargets
{
    /// <summary>True when the line's first argument starts with "@".</summary>
    public static bool Named(ScriptLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        return line.ArgumentCount > 0 && line.Argument(0).StartsWith('@');
    }

    /// <summary>"down @Name [DX DY]" or "move @Name DX DY": the finger down on, or moved to, the element's centre plus the offset.</summary>
    public static ScriptCommand Point(ScriptLine l, bool down)
    {
        ArgumentNullException.ThrowIfNull(l);
        int n = l.ArgumentCount;
        bool offset = n >= 3 && double.TryParse(l.Argument(n - 1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _)
            && double.TryParse(l.Argument(n - 2), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
        if (!down && !offset)
        {
            throw new FormatException("'move @Name' needs the name, then DX DY");
        }

        string name = Name(l, offset ? n - 2 : n);
        (double X, double Y) by = offset ? l.Point(n - 2) : (0, 0);
        return ScriptCommands.One(l.Time, i =>
        {
            if (Centre(l, name) is { } at)
            {
                Vector2 shift = l.Offset(by);
                if (down)
                {
                    i.Press(at + shift);
                }
                else
                {
                    i.MoveTo(at + shift);
                }
            }
        });
    }

    /// <summary>"tap @Name": down at the element's centre, up two frames later.</summary>
    public static ScriptCommand Tap(ScriptLine l)
    {
        ArgumentNullException.ThrowIfNull(l);
        string name = Name(l, l.ArgumentCount);
        double t = l.Time;
        bool pressed = false;
        return new ScriptCommand(t, t + ScriptCommands.Hold,
        [
            new ScriptEvent(t, i => pressed = Press(i, l, name) != null),
            new ScriptEvent(t + ScriptCommands.Hold, i =>
            {
                if (pressed)
                {
                    i.Release();
                }
            }),
        ]);
    }

    /// <summary>"drag @Name DX DY SECONDS": down at the element's centre, a straight move by the offset, up.</summary>
    public static ScriptCommand Drag(ScriptLine l)
    {
        ArgumentNullException.ThrowIfNull(l);
        if (l.ArgumentCount < 4)
        {
            throw new FormatException("'drag @Name' needs the name, then DX DY SECONDS");
        }

        int n = l.ArgumentCount;
        string name = Name(l, n - 3);
        (double X, double Y) by = l.Point(n - 3);
        double duration = Math.Max(l.Number(n - 1), 1.0 / 90.0);
        return new ScriptCommand(l.Time, l.Time + duration + ScriptCommands.Hold, DragEvents(l, name, by, duration));
    }

    private static IEnumerable<ScriptEvent> DragEvents(ScriptLine l, string name, (double X, double Y) by, double duration)
    {
        double t = l.Time;
        Vector2? from = null;
        yield return new ScriptEvent(t, i => from = Press(i, l, name));
        double steps = Math.Max(2, Math.Ceiling(duration * 90.0));
        for (double k = 1; k <= steps; k++)
        {
            float f = (float)(k / steps);
            yield return new ScriptEvent(t + (duration * f), i =>
            {
                if (from is { } a)
                {
                    i.MoveTo(a + (l.Offset(by) * f));
                }
            });
        }

        yield return new ScriptEvent(t + duration + ScriptCommands.Hold, i =>
        {
            if (from != null)
            {
                i.Release();
            }
        });
    }

    private static string Name(ScriptLine l, int end)
    {
        string name = string.Join(' ', Enumerable.Range(0, end).Select(l.Argument))[1..].Trim();
        return name.Length > 0 ? name : throw new FormatException("'@' needs the name of a UI element after it");
    }

    // The element's centre, pressed; null when nothing on screen has that name.
    private static Vector2? Press(InputState input, ScriptLine l, string name)
    {
        Vector2? at = Centre(l, name);
        if (at is { } p)
        {
            input.Press(p);
        }

        return at;
    }

    // The element's centre; null (and one log line) when nothing on screen has that name.
    private static Vector2? Centre(ScriptLine l, string name)
    {
        EngineContext ctx = EngineContext.Current;
        try
        {
            return UiTargets.Centre(UiTargets.Resolve(ctx, name));
        }
        catch (KeyNotFoundException ex)
        {
            ctx.Log.Error($"{l.Source}: {ex.Message} at {l.Time.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)} s; the {l.Command} is skipped");
            return null;
        }
    }
}
