/*
 * Checks the text scripts that drive pointer and back input: which lines are refused, how points
 * are scaled, when lines apply, and whether a recording replays identically. Most tests follow one
 * path: ScriptedInput.Parse reads the text against a ScreenInfo, Feed applies what is due up to a
 * time to an InputState, and BeginFrame comes before the pointer is read. The recording test runs
 * that path backwards first, letting a ScriptRecorder write the script that is then parsed. Script
 * y counts down from the top, while pointer positions count up from the bottom, so expected y
 * values are flipped.
 */
using System.Numerics;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;

namespace Snipsnap.Engine.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// Shared by the tests and never changed by them; the test that resizes its view builds its own
    /// ScreenInfo.
    /// </summary>
    private static readonly ScreenInfo View = new() { Width = 540, Height = 960 };

    /// <summary>
    /// 1e39 fits a double but exceeds the largest float, about 3.4e38, so it gets the longer
    /// message. 1e400 already overflows the double to infinity and is refused with the shorter one,
    /// like NaN and Infinity.
    /// </summary>
    [Theory]
    [InlineData("at 1 tap 1e39 500", "'1e39' is not a finite number (beyond the float range)")]
    [InlineData("at 1 drag 100 500 440 -1e39 0.5", "'-1e39' is not a finite number (beyond the float range)")]
    [InlineData("at 1 move NaN 500", "'NaN' is not a finite number")]
    [InlineData("at Infinity up", "'Infinity' is not a finite number")]
    [InlineData("at 1 drag 100 500 440 500 1e400", "'1e400' is not a finite number")]
    public void Values_that_are_no_finite_float_are_refused_with_file_and_line(string line, string message)
    {
        FormatException ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse("# hostile\n" + line + "\n", View, "hostile.txt"));
        Assert.StartsWith("hostile.txt:2: " + message, ex.Message);
    }

    /// <summary>
    /// Worked through for the third row: x is 100 · 1080/540 = 200, and y is (960 − 900) · 1920/960
    /// = 120, the flip being done in the script's own view before scaling.
    /// </summary>
    [Theory]
    [InlineData(360, 640, 270, 480, 180, 320)] // two thirds: the centre stays the centre
    [InlineData(360, 640, 540, 0, 360, 640)] // the top-right corner stays the corner
    [InlineData(1080, 1920, 100, 900, 200, 120)]
    [InlineData(540, 1200, 270, 480, 270, 600)] // each axis by its own ratio
    public void Points_of_the_named_view_are_scaled_to_the_game_view_as_they_apply(int width, int height, double x, double y, float ex, float ey)
    {
        ScreenInfo view = new() { Width = 540, Height = 960 };
        // The drag starts and ends at the same point, so the position at 0.05 s, halfway through
        // the stroke, is that point and no interpolation enters the result.
        ScriptedInput s = ScriptedInput.Parse(FormattableString.Invariant($"view 540 960\nat 0 drag {x} {y} {x} {y} 0.1\n"), view);
        view.Width = width; // the window changed size after the script was read
        view.Height = height;
        InputState input = new(view);
        s.Feed(input, 0.05);
        input.BeginFrame();
        Assert.Equal(new Vector2(ex, ey), input.PointerPosition);
    }

    [Fact]
    public void A_view_the_size_of_the_game_view_leaves_every_point_the_very_float_it_was()
    {
        // The fixed seed keeps the points the same from run to run, and the R format writes
        // doubles so that they parse back to the same value.
        Random r = new(3);
        string lines = string.Concat(Enumerable.Range(1, 300).Select(i => FormattableString.Invariant($"at {i / 90.0:R} move {r.NextDouble() * 540:R} {r.NextDouble() * 960:R}\n")));
        ScriptedInput plain = ScriptedInput.Parse(lines, View), framed = ScriptedInput.Parse("view 540 960\n" + lines, View);
        InputState a = new(View), b = new(View);
        for (int frame = 1; frame <= 300; frame++)
        {
            // The same division as in the script text, so one move falls due exactly on each
            // frame. The comparison below has no tolerance: scaling by a ratio of 1 must not
            // change a single bit.
            plain.Feed(a, frame / 90.0);
            framed.Feed(b, frame / 90.0);
            a.BeginFrame();
            b.BeginFrame();
            Assert.Equal(a.PointerPosition, b.PointerPosition);
        }
    }

    [Theory]
    [InlineData("view 0 960", 1, "the view's width '0' is no size: it must be 1 pixel or more")]
    [InlineData("view 540 -960", 1, "the view's height '-960' is no size: it must be 1 pixel or more")]
    [InlineData("view NaN 960", 1, "'NaN' is not a finite number")]
    [InlineData("view 540 1e400", 1, "'1e400' is not a finite number")]
    [InlineData("view 540", 1, "expected 'view WIDTH HEIGHT'")]
    [InlineData("view 540 960\n# again\nview 360 640", 3, "a second 'view' line (the first is line 1)")]
    [InlineData("at 0.5 tap 10 10\nview 540 960", 2, "'view' must come before the first 'at' line (line 1)")]
    public void A_bad_view_line_is_refused_with_file_and_line(string text, int line, string message)
    {
        FormatException ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text + "\n", View, "frame.txt"));
        Assert.StartsWith($"frame.txt:{line}: {message}", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_drag_of_months_costs_no_more_than_its_line_and_moves_as_time_reaches_it()
    {
        // Counts what this thread allocates in parsing and 900 feeds together. Even one stored
        // step per second of the stroke would mean ten million entries, far beyond the 4 MB
        // allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ScriptedInput s = ScriptedInput.Parse("at 0 drag 100 500 440 500 10000000\nat 1 back", View);
        InputState input = new(View);
        for (int frame = 1; frame <= 900; frame++)
        {
            s.Feed(input, frame / 90.0);
        }

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4_000_000, "the drag was expanded ahead of time");
        // The end comes from the line that finishes last, not from the last line: the drag
        // outlasts the 'back' at 1 s, and the hold time is added to it.
        Assert.Equal(10000000 + ScriptCommands.Hold, s.EndTime, 6);
        input.BeginFrame();
        Assert.True(input.PointerHeld);
        // 340 pixels · 10 s / 10,000,000 s is 0.00034 pixels, so the finger has barely left 100.
        Assert.InRange(input.PointerPosition.X, 100f, 100.01f); // ten seconds into a 10,000,000 s stroke
    }

    [Fact]
    public void Lines_due_at_the_same_time_apply_in_their_order()
    {
        // Twenty lines at one time: a sort that is not stable would scramble them.
        string text = string.Concat(Enumerable.Range(0, 20).Select(static i => $"at 0.5 move {i} 10\n"));
        // Twenty is above the 16 elements up to which List.Sort uses insertion sort, which keeps
        // equal items in order; a shorter script could pass with an unstable sort.
        ScriptedInput s = ScriptedInput.Parse(text, View);
        InputState input = new(View);
        s.Feed(input, 0.5);
        input.BeginFrame();
        // The last line wins with x = 19, and y is 960 − 10 = 950.
        Assert.Equal(new Vector2(19, 950), input.PointerPosition);
    }

    [Fact]
    public void The_finger_stays_within_a_view_of_the_game_view()
    {
        InputState input = new(View);
        // The finger may go one view size past an edge: x stops at 540 + 540 = 1080 and y at 0 −
        // 960 = −960.
        input.Press(new Vector2(1e10f, -1e10f));
        input.BeginFrame();
        Assert.Equal(new Vector2(1080, -960), input.Touch.Position);
        // Coordinates that are not finite leave the finger where it was; infinity is not clamped
        // to the upper limit.
        input.MoveTo(new Vector2(float.NaN, float.PositiveInfinity));
        input.BeginFrame();
        Assert.Equal(new Vector2(1080, -960), input.Touch.Position);
        // A point slightly outside the view is within the limit and passes unchanged.
        input.MoveTo(new Vector2(-30, 480));
        input.BeginFrame();
        Assert.Equal(new Vector2(-30, 480), input.Touch.Position);
    }
    [Fact]
    public void A_recording_replays_to_the_same_points_on_the_same_frames()
    {
        StringWriter text = new();
        double now = 0;
        InputState live = new(View);
        // The recorder reads the clock through this closure, so now must be set before input is
        // fed in a frame.
        live.Recorder = new ScriptRecorder(text, () => now, View);
        List<(double, Vector2, TouchPhase, bool)> seen = [];
        Random r = new(7);
        for (int frame = 1; frame <= 400; frame++)
        {
            // The replay loop computes its time with the same expression, so a recorded time and
            // its frame compare as equal and no event slips to the next frame.
            now = frame * (double)(1f / 90f);
            Feed(live, r);
            live.BeginFrame();
            seen.Add((now, live.PointerPosition, live.Touch.Phase, live.BackPressed));
        }

        Assert.Contains("\nview 540 960\n", text.ToString(), StringComparison.Ordinal); // the view it was recorded in
        ScriptedInput replay = ScriptedInput.Parse(text.ToString(), View, "recorded");
        InputState again = new(View);
        for (int frame = 1; frame <= 400; frame++)
        {
            now = frame * (double)(1f / 90f);
            replay.Feed(again, now);
            again.BeginFrame();
            // Exact equality of floats, phase and back state: one lost digit in the recorded text
            // would fail here.
            Assert.Equal(seen[frame - 1], (now, again.PointerPosition, again.Touch.Phase, again.BackPressed));
        }
    }

    /// <summary>
    /// Half of the draws move the finger, to x from −30 to 570 and y from −20 to 980, so points
    /// outside the view are recorded too. Presses and releases come in any order, including a
    /// release with no finger down.
    /// </summary>
    private static void Feed(InputState input, Random r)
    {
        switch (r.Next(6))
        {
            case 0:
                input.Press(new Vector2((float)(r.NextDouble() * 540), (float)(r.NextDouble() * 960)));
                break;
            case 1:
                input.Release();
                break;
            case 2:
                input.PressBack();
                break;
            default:
                input.MoveTo(new Vector2((float)(r.NextDouble() * 600) - 30, (float)(r.NextDouble() * 1000) - 20));
                break;
        }
    }
}
