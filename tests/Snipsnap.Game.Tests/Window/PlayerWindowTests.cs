using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A new player in the real window, driven by the mouse scripts a person would play.</summary>
public sealed class PlayerWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-player-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static List<string> States(ProgramRun run) =>
        [.. run.Events.Where(static e => e.GetProperty("event").GetString() == "playState").Select(static e => e.GetProperty("state").GetString()!)];

    [DisplayFact]
    public void Settings_level_select_a_won_level_and_the_next_one()
    {
        ProgramRun run = ProgramRun.Start(_dir, "tour", "--ads", "none", "--script", ProgramRun.Script("new_player_tour.txt"), "--frames", "1300");

        JsonElement prefs = run.Prefs;
        Assert.Equal(1, prefs.GetProperty("Mute").GetInt32()); // the sound toggle was tapped off
        Assert.Equal(1, prefs.GetProperty("Vibrate").GetInt32()); // and the vibration toggle
        Assert.Equal(1, prefs.GetProperty("levelOrder").GetInt32());
        Assert.Equal(20, prefs.GetProperty("Coins").GetInt32());

        List<string> states = States(run);
        int setting = states.IndexOf("Setting");
        int game = states.IndexOf("Game");
        int win = states.IndexOf("Win");
        Assert.True(setting >= 0 && setting < game && game < win, string.Join(", ", states));
        List<JsonElement> chosen = [.. run.Events.Where(static e => e.GetProperty("event").GetString() == "levelChosen")];
        Assert.Equal(2, chosen.Count); // the first level, then the next one after the win
        Assert.Equal("Levels/L001", chosen[0].GetProperty("path").GetString());
    }

    [DisplayFact]
    public void Paging_the_shop_failing_to_buy_then_buying_and_cutting_with_the_new_blade()
    {
        // The two players run side by side: each has a window and a data folder of its own.
        ProgramRun[] both = ProgramRun.StartTogether(
            _dir,
            ("poor", ["--ads", "none", "--set-pref", "Coins=250", "--script", ProgramRun.Script("shop_pages_and_no_coins.txt"), "--frames", "680"]),
            ("rich", ["--ads", "none", "--set-pref", "Coins=300", "--script", ProgramRun.Script("shop_buy_and_play.txt"), "--frames", "800"]));
        ProgramRun poor = both[0], rich = both[1];
        Assert.Equal(250, poor.Prefs.GetProperty("Coins").GetInt32());
        Assert.False(poor.Prefs.TryGetProperty("Knife2", out _));
        Assert.Contains("ShopMgr", States(poor));

        JsonElement prefs = rich.Prefs;
        Assert.Equal(1, prefs.GetProperty("Knife2").GetInt32());
        Assert.Equal(2, prefs.GetProperty("CurrentKnife").GetInt32());
        Assert.Equal(20, prefs.GetProperty("Coins").GetInt32()); // 300 paid, 20 won back on the level
        List<JsonElement> cuts = [.. rich.Events.Where(static e => e.GetProperty("event").GetString() == "cut")];
        Assert.NotEmpty(cuts);
        Assert.All(cuts, static c => Assert.Equal("Kitchen Knife", c.GetProperty("blade").GetString()));
    }

    [DisplayFact]
    public void A_new_player_wins_follows_the_guide_to_the_wheel_and_spins_free_then_for_a_video()
    {
        // Every tap of the script finds its button: one that finds nothing is an ERROR line, which fails the run.
        ProgramRun run = ProgramRun.Start(_dir, "wheel", "--ads", "all", "--ad-seconds", "1", "--script", ProgramRun.Script("lottery_guide_and_spins.txt"), "--frames", "2800");
        JsonElement prefs = run.Prefs;
        Assert.Equal(2, prefs.GetProperty("lotteryCount").GetInt32());
        Assert.True(prefs.TryGetProperty("hasGuide", out _));
        Assert.Equal(44, prefs.GetProperty("CurrentKnife").GetInt32());
        Assert.Contains("Lottery", States(run));
    }

    [DisplayFact]
    public void A_test_video_rewards_when_closed_after_its_countdown_and_not_before()
    {
        string script = Path.Combine(_dir, "video.txt");
        File.WriteAllText(script, "at 2.0 tap @Shop\nat 3.0 tap @More Coins     # +250 coins for a video\nat 5.0 tap @Video/Close    # close the test video\n");

        ProgramRun[] both = ProgramRun.StartTogether(
            _dir,
            ("watched", ["--ad-seconds", "1.5", "--script", script, "--frames", "540"]),
            ("skipped", ["--ad-seconds", "5", "--script", script, "--frames", "540"]));
        ProgramRun watched = both[0], skipped = both[1];
        Assert.Equal(250, watched.Prefs.GetProperty("Coins").GetInt32());
        Assert.False(skipped.Prefs.TryGetProperty("Coins", out JsonElement c) && c.GetInt32() != 0, "closing early must not pay");
    }
}
