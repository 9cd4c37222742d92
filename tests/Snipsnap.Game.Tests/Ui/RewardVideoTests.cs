/*
 * Checks what a watched reward video gives, and what happens when it is closed early, not ready or
 * not allowed to open. OfferShown puts a run on the mystery offer; the remaining tests build their
 * own runs from saved values. Buttons are clicked and UI methods called directly, and frames are
 * then stepped, because videos and level loads take several of them.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class RewardVideoTests
{
    private static GameRun OfferShown(AdsMode ads)
    {
        // With mysteryCount at 8, NextLevel stops at the mystery offer instead of loading a level.
        // The caller disposes the run.
        GameRun h = new(new GameRunOptions { Ads = ads }.WithFixtureLevels().WithPrefs(("mysteryCount", 8)));
        h.Ui.NextLevel();
        h.Run(5);
        Assert.True(h.Ui.mysteryLevelScreen!.ActiveSelf);
        return h;
    }

    [Fact]
    public void A_watched_mystery_video_loads_the_mystery_level()
    {
        using GameRun h = OfferShown(AdsMode.All);
        h.Ui.AdButton[2].GetComponent<UiButton>()!.Click();
        h.Run(2);
        Assert.NotNull(h.Activity.Overlays.Video);
        // Nothing closes the video here, so it plays to its end and the level loads after that.
        h.WaitForLevel();
        Assert.Equal(1, h.Levels.MYSTERYLEVEL);
        Assert.Equal(LevelKind.Mystery, h.Levels.LoadedKind);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_shows_the_offer_with_its_no_thanks()
    {
        using GameRun h = OfferShown(AdsMode.All);
        h.Ui.ShowVideoAd("mysteryLevelReward");
        h.Run(2);
        h.Activity.Overlays.CloseTop();
        // Leaves plenty of frames for a late reward, so a MYSTERYLEVEL of 0 afterwards means that
        // none was granted.
        h.Run(400);
        Assert.Equal(0, h.Levels.MYSTERYLEVEL);
        Assert.True(h.Ui.mysteryLevelScreen!.ActiveSelf);
        Assert.True(h.Ui.AdButton[2].ActiveSelf);
        Assert.True(h.Ui.NoThanks[2].ActiveSelf);
        Assert.Null(h.Ui.AdRoutine);
    }

    [Fact]
    public void An_unready_placement_leaves_its_button_hidden_and_no_thanks_still_comes()
    {
        using GameRun h = OfferShown(AdsMode.None);
        Assert.False(h.Ui.AdButton[2].ActiveSelf);
        // The decline button comes after a delay even with no video to offer; 275 frames cover it.
        h.Run(3 * 90 + 5);
        Assert.True(h.Ui.NoThanks[2].ActiveSelf);
    }

    [Fact]
    public void The_floating_knife_video_is_not_asked_for_while_the_settings_are_open()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels());
        h.Ui.OpenCloseSettingPopUp(true);
        // This call must be ignored while the settings are open. The same call after closing them
        // opens the video, which shows that the settings were what held it back.
        h.Ui.ShowVideoAd("floatingKnifeReward");
        h.Run(2);
        Assert.Null(h.Activity.Overlays.Video);
        h.Ui.OpenCloseSettingPopUp(false);
        h.Ui.ShowVideoAd("floatingKnifeReward");
        h.Run(2);
        Assert.Equal("fast_hevo", h.Activity.Overlays.Video?.Placement);
        h.Run(200);
        Assert.Equal(1, h.Levels.BONUSKNIFE);
    }

    [Fact]
    public void A_watched_knife_video_gives_the_knife_in_hand_and_moves_on()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("knifeCount", 3)));
        h.Win();
        h.RunUntil(() => h.Ui.AdButton[0].ActiveSelf, "the knife offer");
        // Kept before the click, so both checks below are about the knife that was on offer.
        KnifeSlot knife = h.Ui.RVKnifes[0];
        h.Ui.AdButton[0].GetComponent<UiButton>()!.Click();
        h.WaitForLevel();
        Assert.True(KnifeOwnership.IsOwned(knife.id));
        Assert.Equal(knife.id, h.Levels.CURRENTKNIFE);
    }

    [Fact]
    public void A_chest_win_offers_triple_coins_and_no_thanks_moves_on()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("EnableChest", 1)));
        Assert.Equal(LevelKind.Chest, h.Levels.LoadedKind);
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        h.RunUntil(() => h.Ui.chestScreen!.ActiveSelf, "the chest screen");
        Assert.True(h.Ui.AdButton[1].ActiveSelf);
        h.RunUntil(() => h.Ui.NoThanks[1].ActiveSelf, "no thanks");
        // Declines the triple coins; the level that follows must not be another chest.
        h.Ui.pinataNext!.Click();
        h.WaitForLevel();
        Assert.NotEqual(LevelKind.Chest, h.Levels.LoadedKind);
    }
}
