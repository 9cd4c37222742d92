namespace Snipsnap.Game.Tests.Window;

/// <summary>A new player's way to the lucky wheel in the real window: the guide, the free spin, a spin for a video.</summary>
public sealed class LotteryWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_new_player_wins_follows_the_guide_to_the_wheel_and_spins_free_then_for_a_video()
    {
        // Every tap of the script finds its button: one that finds nothing is an ERROR line, which fails the run.
        ProgramRun run = ProgramRun.Start(_dir, "wheel", "--window", ProgramRun.SmallWindow, "--ads", "all", "--ad-seconds", "1", "--script", ProgramRun.Script("lottery_guide_and_spins.txt"), "--frames", "2300");
        System.Text.Json.JsonElement prefs = run.Prefs;
        Assert.Equal(2, prefs.GetProperty("lotteryCount").GetInt32());
        Assert.True(prefs.TryGetProperty("hasGuide", out _));
        Assert.Equal(44, prefs.GetProperty("CurrentKnife").GetInt32());
        Assert.Contains("Lottery", run.PlayStates);
    }
}
