using Xunit.Abstractions;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// The real program heard through a sound server: what a player hears while playing, nothing with the sound switched
/// off, and many level changes with the music streaming. Each test records a null sink of its own.
/// </summary>
[Collection(SoundCollection.Name)]
public sealed class SoundWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-sound-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SoundFact]
    public void Music_plays_and_each_cut_bursts_out_with_sound_on_and_nothing_sounds_with_it_off()
    {
        using SoundServer server = SoundServer.Open("heard");
        ProgramRun? on = null;
        float[] heard = server.Record(() => on = ProgramRun.Start(_dir, "on", server.Environment, "--ads", "none", "--autoplay", "--frames", "1500"));
        Assert.Contains("Sound device opened", on!.Log, StringComparison.Ordinal);

        Loudness l = new(heard, SoundServer.Rate);
        int cuts = Clusters([.. on.Events.Where(static e => e.GetProperty("event").GetString() == "cut").Select(static e => e.GetProperty("frame").GetInt32())]);
        int bursts = l.Bursts();
        output.WriteLine($"sound on: {l.Seconds:F1} s, {l.AudibleShare:P0} audible, peak {l.Peak:F2}, {bursts} bursts for {cuts} strokes that cut");
        Assert.True(cuts >= 4, $"the autoplay cut only {cuts} times");
        Assert.True(l.AudibleShare > 0.5f, $"only {l.AudibleShare:P0} of the recording is audible: no music?");
        // The tune alone sets off about one in five seconds; silent cuts would leave far fewer than this.
        Assert.True(bursts >= cuts * 7 / 10, $"{bursts} bursts heard for {cuts} strokes that cut");
        Assert.True(l.Peak <= 0.82f, $"the mix peaks at {l.Peak:F2}");

        ProgramRun? off = null;
        float[] quiet = server.Record(() => off = ProgramRun.Start(_dir, "off", server.Environment, "--ads", "none", "--autoplay", "--frames", "1500", "--set-pref", "Mute=1"));
        Assert.Contains("Sound device opened", off!.Log, StringComparison.Ordinal);
        Loudness q = new(quiet, SoundServer.Rate);
        output.WriteLine($"sound off: {q.Seconds:F1} s, peak {q.Peak:F4}");
        Assert.Contains(off.Events, static e => e.GetProperty("event").GetString() == "cut");
        Assert.True(q.Peak < 1e-3f, $"the sound was switched off, yet the recording peaks at {q.Peak:F4}");
    }

    [SoundFact]
    public void Five_level_changes_with_the_music_streaming_end_cleanly()
    {
        using SoundServer server = SoundServer.Open("reloads");
        // The first-run guide and its wheel would take a level's time; a player who has seen them plays on.
        ProgramRun run = ProgramRun.Start(_dir, "reloads", server.Environment, "--autoplay", "--frames", "7500", "--set-pref", "hasGuide=1");
        Assert.Contains("Sound device opened", run.Log, StringComparison.Ordinal);
        int loads = run.Events.Count(static e => e.GetProperty("event").GetString() == "sceneLoaded" && e.GetProperty("scene").GetString() == "Gameplay");
        Assert.True(loads >= 6, $"the play scene loaded {loads} times: fewer than five level changes");
    }

    // Cuts of one stroke come a few frames apart and sound as one burst (bursts closer than 200 ms are one).
    private static int Clusters(List<int> frames)
    {
        int n = 0, last = int.MinValue;
        foreach (int f in frames)
        {
            if (f - last > 18)
            {
                n++;
            }

            last = f;
        }

        return n;
    }
}
