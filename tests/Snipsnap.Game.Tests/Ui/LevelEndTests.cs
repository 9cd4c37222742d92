/*
 * Covers what follows the end of a level: the knife progress bar, the knife offer, the mystery
 * offer, and retry or skip after a loss. Saved preferences put each run just before the event
 * under test, and GameplayLoads shows whether the game has moved on to another level. Timings are
 * counted in frames, 90 to the second, with checks on both sides of the expected moment.
 */
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class LevelEndTests
{
    private static string Percent(GameRun h) => h.Ui.chestPercentage!.Text;

    [Fact]
    public void The_first_win_grows_the_bar_from_0_to_25_percent_and_moves_on_by_itself()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels());
        h.Win();
        // The saved count goes up with the win itself, while the bar still opens on the old value
        // and then grows: 0 of 4 to 1 of 4.
        Assert.Equal(1, h.Levels.KNIFECOUNT);
        h.RunUntil(() => h.Ui.EndScreen!.ActiveSelf, "the win screen");
        Assert.Equal("0%", Percent(h));
        int loads = h.GameplayLoads;
        h.RunUntil(() => Percent(h) == "25%", "the bar at 25 %");
        Assert.Equal(0.25f, h.Ui.ChestFill!.FillAmount, 3);
        // 0.8 s on the full bar, then the half-second leave.
        h.Run(100);
        // 0.8 s + 0.5 s = 1.3 s, or 117 frames, so nothing has loaded after 100 and the level has
        // loaded after 130.
        Assert.Equal(loads, h.GameplayLoads);
        h.Run(30);
        Assert.Equal(loads + 1, h.GameplayLoads);
        Assert.False(h.Ui.knifeUnlocked);
    }

    [Fact]
    public void The_fourth_win_fills_the_bar_shows_the_knife_and_offers_it_with_no_thanks_three_seconds_later()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("knifeCount", 3)));
        h.Win();
        h.RunUntil(() => h.Ui.EndScreen!.ActiveSelf, "the win screen");
        // Three earlier wins open the bar at 75%; the fourth win fills it during this screen.
        Assert.Equal("75%", Percent(h));
        Assert.False(h.Ui.nextButton!.ActiveSelf);
        h.RunUntil(() => h.Ui.AdButton[0].ActiveSelf, "the knife offer");
        Assert.True(h.Ui.knifeUnlocked);
        // Filling the bar starts the knife count again at 0 and raises the count of knives
        // offered.
        Assert.Equal((1, 0), (h.Levels.RV_KNIFECOUNT, h.Levels.KNIFECOUNT));
        Assert.EndsWith("\nUNLOCKED!", UiBits.GetText(h.Ui.KnifeUnlocked), StringComparison.Ordinal);
        Assert.True(h.Ui.KnifeDescription!.ActiveSelf);
        Assert.False(h.Ui.chestPercentage!.Entity.ActiveSelf);
        Assert.False(h.Ui.NoThanks[0].ActiveSelf);
        // Three seconds are 270 frames, so the button is still hidden at 260 and visible at 280.
        h.Run(260);
        Assert.False(h.Ui.NoThanks[0].ActiveSelf);
        h.Run(20);
        Assert.True(h.Ui.NoThanks[0].ActiveSelf);
        int loads = h.GameplayLoads;
        h.Ui.NoThanks[0].GetComponent<Engine.UI.UiButton>()!.Click();

        // The declined knife's interstitial covers the game (time stands still under it), then the leave goes on.
        h.Run(200);
        Assert.Equal(loads + 1, h.GameplayLoads);
        // Declining must leave the offered knife unowned.
        Assert.False(KnifeOwnership.IsOwned(h.Ui.RVKnifes[0].id));
    }

    [Fact]
    public void Next_level_called_twice_acts_once()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        int loads = h.GameplayLoads;
        h.Ui.NextLevel();
        // The second call comes before any frame has run, so it must neither count another level
        // nor start another load.
        h.Ui.NextLevel();
        Assert.Equal(1, h.Levels.MYSTERYCOUNT);
        h.Run(60);
        Assert.Equal(loads + 1, h.GameplayLoads);
    }

    /// <summary>
    /// The threshold rises with the number of offers already made: 9, 10, then 11 up to the tenth,
    /// and 12 at the eleventh.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 10)]
    [InlineData(2, 11)]
    [InlineData(10, 11)]
    [InlineData(11, 12)]
    public void The_mystery_offer_comes_at_its_threshold_and_not_before(int offers, int threshold)
    {
        foreach (bool due in new[] { false, true })
        {
            using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("mystertLevelCount", offers), ("mysteryCount", threshold - (due ? 1 : 2))));
            // NextLevel adds one to the stored count before comparing. With a threshold of 9, a
            // stored 8 becomes 9 and brings the offer, while a stored 7 becomes 8 and does not.
            int loads = h.GameplayLoads;
            h.Ui.NextLevel();
            h.Run(60);
            Assert.Equal(due, h.Ui.mysteryLevelScreen!.ActiveSelf);
            // An offer resets the level count to 0 and adds one to the offers made; otherwise only
            // the level count moves.
            Assert.Equal(due ? (offers + 1, 0) : (offers, threshold - 1), (h.Levels.MYSTERYLEVELCOUNT, h.Levels.MYSTERYCOUNT));
            // While the offer is up the next level is held back, so the number of loads does not
            // change.
            Assert.Equal(due ? loads : loads + 1, h.GameplayLoads);
        }
    }

    [Fact]
    public void Declining_the_mystery_offer_clears_the_mark_hides_the_video_button_and_moves_on()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("mysteryCount", 8)));
        // With no offers made the threshold is 9, and this call lifts the stored 8 to it.
        h.Ui.NextLevel();
        h.Run(5);
        Assert.True(h.Ui.AdButton[2].ActiveSelf);
        // Slot 0 belongs to the knife offer and slot 2 to the mystery offer, so only the latter
        // may show here.
        Assert.False(h.Ui.AdButton[0].ActiveSelf);
        Assert.False(h.Ui.NoThanks[2].ActiveSelf);
        h.Run(280);
        Assert.True(h.Ui.NoThanks[2].ActiveSelf);
        int loads = h.GameplayLoads;
        h.Ui.NoThanks[2].GetComponent<Engine.UI.UiButton>()!.Click();
        // No frame is run after the click: the mark, the button and the screen are all cleared
        // within it.
        Assert.Equal(0, h.Levels.MYSTERYLEVEL);
        Assert.False(h.Ui.AdButton[2].ActiveSelf);
        Assert.False(h.Ui.mysteryLevelScreen!.ActiveSelf);
        h.WaitForLevel();
        Assert.Equal(loads + 1, h.GameplayLoads);
        Assert.NotEqual(LevelKind.Mystery, h.Levels.LoadedKind);
    }

    [Fact]
    public void Retry_marks_a_mystery_level_failed_once_and_skip_reports_it_as_failed()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("MysteryLevel", 1)));
        Assert.Equal(LevelKind.Mystery, h.Levels.LoadedKind);
        List<string> stats = [];
        h.Activity.Stats.LineWritten += stats.Add;
        // Two losses in a row show that the failed mark stays at 1 and does not count up, and that
        // a retry keeps the mystery level loaded.
        for (int i = 0; i < 2; i++)
        {
            h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose;
            h.RunUntil(() => h.Ui.GameOverScreen!.ActiveSelf, "the failure screen");
            Assert.True(h.Ui.GameOverScreen!.FindDescendant("Skip Button")!.ActiveSelf);
            h.Ui.Retry();
            Assert.Equal(1, h.Levels.MLFAILED);
            h.WaitForLevel();
            Assert.Equal(LevelKind.Mystery, h.Levels.LoadedKind);
        }

        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose;
        h.RunUntil(() => h.Ui.GameOverScreen!.ActiveSelf, "the failure screen");
        h.Ui.SkipML();
        Assert.Contains(stats, l => l.Contains("mysteryLevelSkipped", StringComparison.Ordinal) && l.Contains("\"fail\"", StringComparison.Ordinal));
        // Skipping moves on to the next mystery level even though this one was failed, and clears
        // both marks.
        Assert.Equal((1, 0, 0), (h.Levels.CURRENTMYSTERYLEVEL, h.Levels.MYSTERYLEVEL, h.Levels.MLFAILED));
        h.WaitForLevel();
        Assert.NotEqual(LevelKind.Mystery, h.Levels.LoadedKind);
    }

    [Fact]
    public void A_normal_level_loss_sounds_and_offers_retry_but_no_skip()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        var device = (Snipsnap.Engine.Audio.HeadlessAudioDevice)Snipsnap.Engine.Audio.AudioSystem.Of(h.Context).Device;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose;
        // The sound is played within the state change, so it is the last entry before any frame
        // has run.
        Assert.Equal("lose", device.Played[^1]);
        h.RunUntil(() => h.Ui.GameOverScreen!.ActiveSelf, "the failure screen");
        Assert.False(h.Ui.GameOverScreen!.FindDescendant("Skip Button")!.ActiveSelf);
        Assert.True(h.Ui.retryButton!.Entity.ActiveInHierarchy);
    }
}
