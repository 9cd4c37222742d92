using Snipsnap.Engine.Hosting;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Timed input read from a script. One command a line, '#' starts a comment; times are seconds since the start,
/// points are screen pixels from the top-left corner (as in a screenshot). A line "view W H" before the first input
/// says the points (and the offsets of named lines) are pixels of a W×H view, scaled to the game view's size as they
/// apply (<see cref="ScriptView"/>):
/// <code>
/// view 540 960
/// at 1.0 down 270 480
/// at 1.2 move 300 500
/// at 1.5 up
/// at 2.0 tap 270 480
/// at 3.0 drag 100 500 440 500 0.5
/// at 4.0 back
/// at 5.0 tap @Play Button
/// at 6.0 drag @Level 12 -320 0 0.25
/// </code>
/// "@Name" stands for the centre of the live UI element of that name, label or path end, found when the line's
/// input is due (see <see cref="ScriptTargets"/>).
/// Commands come from <see cref="ScriptCommands"/>. Each line's input is produced only when the run reaches it, so
/// the memory a script takes follows its number of lines, whatever durations it names. Inputs due at the same time
/// apply in the order of their lines.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<ScriptCommand> _commands;
    private readonly PriorityQueue<(IEnumerator<ScriptEvent> Events, int Line), (double Time, int Line)> _running = new();
    private int _next;

    private ScriptedInput(List<ScriptCommand> commands)
    {
        _commands = commands;
        EndTime = commands.Count == 0 ? 0 : commands.Max(static c => c.End);
    }

    /// <summary>The time of the last input, so a run can stop after it.</summary>
    public double EndTime { get; }

    /// <summary>Parses a script for the game view <paramref name="view"/>; errors name the source and the line.</summary>
    public static ScriptedInput Parse(string text, ScreenInfo view, string sourceName = "script")
    {
        ArgumentNullException.ThrowIfNull(text);
        List<ScriptCommand> commands = [];
        ScriptView frame = new(view);
        int viewLine = 0, firstAt = 0;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }

            string[] w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0)
            {
                continue;
            }

            try
            {
                if (w[0] == "view")
                {
                    // Every point of the script reads in one frame, so it is named once, before the first input.
                    if (viewLine > 0)
                    {
                        throw new FormatException($"a second 'view' line (the first is line {viewLine})");
                    }

                    if (firstAt > 0)
                    {
                        throw new FormatException($"'view' must come before the first 'at' line (line {firstAt})");
                    }

                    (double width, double height) = ScriptView.ParseFrame(w);
                    frame = new ScriptView(view, width, height);
                    viewLine = i + 1;
                    continue;
                }

                firstAt = firstAt == 0 ? i + 1 : firstAt;
                commands.Add(ParseLine(w, frame, $"{sourceName}:{i + 1}"));
            }
            catch (FormatException ex)
            {
                throw new FormatException($"{sourceName}:{i + 1}: {ex.Message} in \"{lines[i].Trim()}\"");
            }
        }

        // A stable sort: lines with the same start keep their order.
        return new ScriptedInput([.. commands.OrderBy(static c => c.Start)]);
    }

    /// <summary>Reads a script file.</summary>
    public static ScriptedInput Load(string path, ScreenInfo view)
    {
        try
        {
            return Parse(Content.TextFiles.ReadUtf8(path), view, path);
        }
        catch (InvalidDataException ex)
        {
            throw new FormatException(ex.Message, ex);
        }
    }

    private static ScriptCommand ParseLine(string[] w, ScriptView view, string source)
    {
        if (w[0] != "at" || w.Length < 3)
        {
            throw new FormatException("expected 'at SECONDS COMMAND ...' or, before it, 'view WIDTH HEIGHT'");
        }

        ScriptLine line = new(w, ScriptLine.ParseNumber(w[1]), view, source);
        return ScriptCommands.Parse(line);
    }

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
        double due = time + 1e-9;
        while (_next < _commands.Count && _commands[_next].Start <= due)
        {
            Queue(_commands[_next].Events.GetEnumerator(), _next);
            _next++;
        }

        while (_running.TryPeek(out (IEnumerator<ScriptEvent> Events, int Line) run, out (double Time, int Line) at) && at.Time <= due)
        {
            _running.Dequeue();
            run.Events.Current.Apply(input);
            Queue(run.Events, run.Line);
        }
    }

    private void Queue(IEnumerator<ScriptEvent> events, int line)
    {
        if (events.MoveNext())
        {
            _running.Enqueue((events, line), (events.Current.Time, line));
        }
        else
        {
            events.Dispose();
        }
    }
}
