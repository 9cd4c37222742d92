/*
 * Pins down the exact frame on which routines, waits and timed calls resume. The tests start work
 * on an empty Runner component, step a TestGame by a known number of frames, and compare logged
 * frame numbers or flags. A frame lasts 1/90 s, so the expected numbers follow from the wait's
 * length. Routine bodies run up to their first yield as soon as they are started, before any frame
 * is stepped.
 */
using System.Collections;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Engine.Tests.Timing;

public sealed class RoutineTests
{
    private sealed class Runner : Component;

    /// <summary>
    /// Logs the frame before and after a single wait, so one helper can measure any kind of yielded
    /// value.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string tag, object? wait)
    {
        log.Add($"{tag}:start@{App.Time.FrameCount}");
        yield return wait;
        log.Add($"{tag}:end@{App.Time.FrameCount}");
    }

    [Fact]
    public void Waits_resume_on_the_right_frame()
    {
        using TestGame g = new();
        Runner r = new Entity("r").AddComponent<Runner>();
        List<string> log = [];
        g.Frames(1); // frame 1 done
        r.StartRoutine(Mark(log, "next", null));
        r.StartRoutine(Mark(log, "sec", Wait.Seconds(0.4f)));
        g.Frames(40);

        // Started outside a frame after frame 1: resumes on frame 2; 0.4 s at 1/90 s is 36 frames later.
        Assert.Contains("next:end@2", log);
        Assert.Contains("sec:end@37", log);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_but_not_real_time_ones()
    {
        using TestGame g = new();
        Runner r = new Entity("r").AddComponent<Runner>();
        bool game = false;
        bool real = false;
        bool tween = false;
        // The timed call, the real-time wait and the tween all last 0.1 s, so only the clock each
        // one follows can set them apart.
        r.CallAfter(0.1f, () => game = true);
        r.StartRoutine(Flag(Wait.RealSeconds(0.1f), () => real = true));
        App.Tweens.Number(0, 1, 0.1f, _ => { }).OnComplete(() => tween = true);
        g.Context.Time.TimeScale = 0f;
        g.Frames(30);
        Assert.True(real);
        Assert.False(game);
        Assert.False(tween);

        g.Context.Time.TimeScale = 1f;
        // 0.1 s is 9 frames, so 12 are enough once game time runs again.
        g.Frames(12);
        Assert.True(game);
        Assert.True(tween);
    }

    private static IEnumerator Flag(object wait, Action set)
    {
        yield return wait;
        set();
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_the_end_of_the_frame()
    {
        using TestGame g = new();
        Runner r = new Entity("r").AddComponent<Runner>();
        List<string> log = [];
        Routine inner = r.StartRoutine(Mark(log, "inner", Wait.Seconds(0.05f)));
        r.StartRoutine(Outer(inner, log));
        r.StartRoutine(Mark(log, "eof", Wait.EndOfFrame));
        g.Frames(10);
        // 0.05 s is 4.5 frames, so the inner wait ends on frame 5. The outer routine continues in
        // that same frame, not one later.
        Assert.Equal(["inner:start@0", "eof:start@0", "eof:end@1", "inner:end@5", "outer:after@5"], log);
    }

    private static IEnumerator Outer(Routine inner, List<string> log)
    {
        yield return inner;
        log.Add($"outer:after@{App.Time.FrameCount}");
    }

    [Fact]
    public void Routines_stop_by_handle_and_when_their_object_is_hidden_or_destroyed()
    {
        using TestGame g = new();
        Runner a = new Entity("a").AddComponent<Runner>();
        Runner b = new Entity("b").AddComponent<Runner>();
        Runner c = new Entity("c").AddComponent<Runner>();
        // The weights 1, 100 and 10000 make the sum show which routine ticked and how often.
        int ticks = 0;
        Routine ra = a.StartRoutine(Forever(() => ticks += 1));
        Routine rb = b.StartRoutine(Forever(() => ticks += 100));
        Routine rc = c.StartRoutine(Forever(() => ticks += 10000));
        g.Frames(1);
        Component.StopRoutine(ra);
        // Hiding the entity ends its routine without a call to stop it.
        b.Entity.SetActive(false);
        Entity.Destroy(c.Entity);
        int before = ticks;
        g.Frames(5);
        Assert.True(ra.IsDone && rb.IsDone && rc.IsDone);
        Assert.Equal(before + 10000, ticks); // c's object lives to the end of the frame it was destroyed in
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Timed_calls_fire_once_repeat_and_cancel()
    {
        using TestGame g = new();
        Runner r = new Entity("r").AddComponent<Runner>();
        List<long> once = [];
        List<long> rep = [];
        r.CallAfter(0.1f, () => once.Add(App.Time.FrameCount));
        // The first call comes after 0.1 s, on frame 9, and the next ones every 0.2 s, or 18
        // frames: 27 and 45. The one after would fall on frame 63, so cancelling at 60 and
        // stepping 60 more proves that it is gone.
        TimedCall repeating = r.CallRepeating(0.1f, 0.2f, () => rep.Add(App.Time.FrameCount));
        g.Frames(60);
        repeating.Cancel();
        g.Frames(60);
        Assert.Equal([9L], once);
        Assert.Equal([9L, 27L, 45L], rep);
    }
}
