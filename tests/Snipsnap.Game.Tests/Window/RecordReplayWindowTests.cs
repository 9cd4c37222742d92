namespace Snipsnap.Game.Tests.Window;

/// <summary>A player's session recorded in the window is a file that reproduces it headless.</summary>
public sealed class RecordReplayWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-record-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_recorded_window_session_replays_headless_to_the_same_trace()
    {
        string recording = Path.Combine(_dir, "session.txt");
        // The 540x960 script scaled to a smaller window; the recording names that window's view, and a headless run of
        // the same size replays it exactly.
        ProgramRun.Start(_dir, "window", "--window", ProgramRun.SmallWindow, "--ads", "none", "--script", ProgramRun.Script("cut_first_level.txt"), "--record", recording, "--frames", "520");
        ProgramRun replay = ProgramRun.Start(_dir, "replay", "--headless", "--window", ProgramRun.SmallWindow, "--ads", "none", "--script", recording, "--frames", "520");

        Assert.Contains("\nview 360 640\n", File.ReadAllText(recording), StringComparison.Ordinal);

        Assert.Contains(replay.Events, static e => e.GetProperty("event").GetString() == "win");
        byte[] window = File.ReadAllBytes(Path.Combine(_dir, "window.trace"));
        byte[] headless = File.ReadAllBytes(Path.Combine(_dir, "replay.trace"));
        Assert.True(window.AsSpan().SequenceEqual(headless), "the replayed trace differs from the recorded session's");
    }
}
