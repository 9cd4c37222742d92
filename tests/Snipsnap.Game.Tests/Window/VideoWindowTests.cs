/*
 * Plays one tap script in two simultaneous program runs that differ only in name and --ad-seconds,
 * then compares the coins each stored at exit.
 */
using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A test video in the real window, closed after its countdown and before it.</summary>
public sealed class VideoWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_test_video_rewards_when_closed_after_its_countdown_and_not_before()
    {
        string script = Path.Combine(_dir, "video.txt");
        // The close tap comes 2 s after the tap that asks for the video: past a countdown of 1.5
        // s, but well short of one of 5 s.
        File.WriteAllText(script, "at 2.0 tap @Shop\nat 3.0 tap @More Coins     # +250 coins for a video\nat 5.0 tap @Video/Close    # close the test video\n");

        ProgramRun[] both = ProgramRun.StartTogether(
            _dir,
            ("watched", ["--window", ProgramRun.SmallWindow, "--ad-seconds", "1.5", "--script", script, "--frames", "540"]),
            ("skipped", ["--window", ProgramRun.SmallWindow, "--ad-seconds", "5", "--script", script, "--frames", "540"]));
        ProgramRun watched = both[0], skipped = both[1];
        Assert.Equal(250, watched.Prefs.GetProperty("Coins").GetInt32());
        // An absent Coins key and a stored zero both count as unpaid.
        Assert.False(skipped.Prefs.TryGetProperty("Coins", out JsonElement c) && c.GetInt32() != 0, "closing early must not pay");
    }
}
