namespace Snipsnap.Engine.Input;

/// <summary>
/// The commands a script knows, by name. Each turns its line into a <see cref="ScriptCommand"/>; a new command is
/// one more entry in the table.
/// </summary>
public static class ScriptCommands
{
    /// <summary>How long a tap holds the finger down: two frames.</summary>
    public const double Hold = 2.0 / 90.0;

    private static readonly Dictionary<string, Func<ScriptLine, ScriptCommand>> Table = new(StringComparer.Ordinal)
    {
        ["down"] = Down,
        ["move"] = Move,
        ["up"] = static l => One(l.Time, static i => i.Release()),
        ["tap"] = Tap,
        ["drag"] = Drag,
        ["back"] = static l => One(l.Time, static i => i.PressBack()),
    };

    /// <summary>The command of a line; fails on an unknown name.</summary>
    public static ScriptCommand Parse(ScriptLine line) =>
        Table.TryGetValue(line.Command, out Func<ScriptLine, ScriptCommand>? parse)
            ? parse(line)
            : throw new FormatException($"unknown command '{line.Command}' ({string.Join(", ", Table.Keys)})");

    /// <summary>A command of one input change.</summary>
    public static ScriptCommand One(double time, Action<InputState> apply) => new(time, time, [new ScriptEvent(time, apply)]);

    private static ScriptCommand Down(ScriptLine l)
    {
        if (ScriptTargets.Named(l))
        {
            return ScriptTargets.Point(l, down: true);
        }

        l.Need(2);
        (double X, double Y) p = l.Point(0);
        return One(l.Time, i => i.Press(l.Flip(p)));
    }

    private static ScriptCommand Move(ScriptLine l)
    {
        if (ScriptTargets.Named(l))
        {
            return ScriptTargets.Point(l, down: false);
        }

        l.Need(2);
        (double X, double Y) p = l.Point(0);
        return One(l.Time, i => i.MoveTo(l.Flip(p)));
    }

    private static ScriptCommand Tap(ScriptLine l)
    {
        if (ScriptTargets.Named(l))
        {
            return ScriptTargets.Tap(l);
        }

        l.Need(2);
        (double X, double Y) p = l.Point(0);
        double t = l.Time;
        return new ScriptCommand(t, t + Hold, [new ScriptEvent(t, i => i.Press(l.Flip(p))), new ScriptEvent(t + Hold, static i => i.Release())]);
    }

    private static ScriptCommand Drag(ScriptLine l)
    {
        if (ScriptTargets.Named(l))
        {
            return ScriptTargets.Drag(l);
        }

        l.Need(5);
        (double X, double Y) a = l.Point(0);
        (double X, double Y) b = l.Point(2);
        double duration = Math.Max(l.Number(4), 1.0 / 90.0);
        return new ScriptCommand(l.Time, l.Time + duration + Hold, DragEvents(l, a, b, duration));
    }

    /// <summary>Down, one move a frame in a straight line, up: made as the run reaches each step.</summary>
    private static IEnumerable<ScriptEvent> DragEvents(ScriptLine l, (double X, double Y) a, (double X, double Y) b, double duration)
    {
        double t = l.Time;
        yield return new ScriptEvent(t, i => i.Press(l.Flip(a)));
        double steps = Math.Max(2, Math.Ceiling(duration * 90.0));
        for (double k = 1; k <= steps; k++)
        {
            double f = k / steps;
            (double X, double Y) q = (a.X + ((b.X - a.X) * f), a.Y + ((b.Y - a.Y) * f));
            yield return new ScriptEvent(t + (duration * f), i => i.MoveTo(l.Flip(q)));
        }

        yield return new ScriptEvent(t + duration + Hold, static i => i.Release());
    }
}
