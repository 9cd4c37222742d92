/*
 * Checks the order in which a win or a loss is announced to the managers of the session. Probe
 * implements the three notify interfaces and writes each call, with its arguments, to Heard. A
 * test registers it once the run has started, drives the level to its end and compares the whole
 * list, so a missing, extra or swapped call fails.
 */
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_listener_beside_the_screens_hears_a_win_in_order_after_the_counters_have_moved()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        Probe probe = new();
        // Must follow the creation of the run, whose session is the current one, and come before
        // the win.
        GameSession.Current.Managers.Set(probe);

        h.Win();
        // LevelLeaving is the last call expected, so the list is complete once it has been heard.
        h.Until("the level is left", () => probe.Heard.Contains("LevelLeaving(False)"));
        Assert.Equal(["LevelWon(True, 0)", "WinCounted(False) at level order 1", "WinCelebrated(Normal, 20)", "WinScreenDue", "LevelLeaving(False)"], probe.Heard);
        h.WaitForLevel();
        Assert.Equal(LevelKind.MiniGame, h.Levels.LoadedKind);
    }

    [Fact]
    public void A_loss_then_retry_is_heard_in_order_and_plays_the_same_level_again()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        Probe probe = new();
        GameSession.Current.Managers.Set(probe);
        // The name is kept, not the object, to compare with the level loaded after the retry.
        string first = h.Levels.loadedLevel!.Name;

        h.Step("lose the level", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose);
        h.Until("the game-over screen", () => h.Ui.GameOverScreen!.ActiveSelf);
        h.Tap("Retry Button");
        h.WaitForLevel();
        // LevelLeaving is absent: a retry is announced by LevelRetried alone.
        Assert.Equal(["LevelLost", "GameOverDue", "LevelRetried"], probe.Heard);
        Assert.Equal(first, h.Levels.loadedLevel!.Name);
        Assert.Equal("retry", h.Levels.LEVELSTARTTYPE);
    }

    // Hears the flow as the screens do, being a registered manager of the session.
    private sealed class Probe : INotifyLevelWon, INotifyLevelLost, INotifyLevelLeft
    {
        public List<string> Heard { get; } = [];

        public void BandsCleared() => Heard.Add("BandsCleared");

        public void LevelWon(bool pickupInScene, int levelCoins) => Heard.Add($"LevelWon({pickupInScene}, {levelCoins})");

        /// <summary>
        /// Reads the order at the moment of the call, so the text shows that the counter had
        /// already gone from 0 to 1.
        /// </summary>
        public void WinCounted(bool knifeBarFull) => Heard.Add($"WinCounted({knifeBarFull}) at level order {LevelManager.instance!.LEVELORDER}");

        public void WinCelebrated(GameType type, int payout) => Heard.Add($"WinCelebrated({type}, {payout})");

        public void WinScreenDue() => Heard.Add("WinScreenDue");

        public void ChestResultDue() => Heard.Add("ChestResultDue");

        public void RewardKnifeUnlocked() => Heard.Add("RewardKnifeUnlocked");

        public void LevelLost() => Heard.Add("LevelLost");

        public void GameOverDue() => Heard.Add("GameOverDue");

        public void MysteryOfferDue() => Heard.Add("MysteryOfferDue");

        public void MysteryOfferClosed(bool taken) => Heard.Add($"MysteryOfferClosed({taken})");

        public void LevelLeaving(bool chestLevel) => Heard.Add($"LevelLeaving({chestLevel})");

        public void LevelRetried() => Heard.Add("LevelRetried");
    }
}
