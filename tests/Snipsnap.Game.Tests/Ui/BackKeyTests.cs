/*
 * Presses the back key through the Back extension, which also runs two frames, and checks that
 * just the topmost screen reacts. Menu screens open or close at once. Win offers ignore the key
 * until their decline button shows, and a lost level or a running video ignores it altogether.
 * GameplayLoads is noted before a press, so a later rise means that the next level was loaded.
 */
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The back key on each screen, pressed as the window presses it.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void On_the_menu_back_opens_the_quit_screen_and_a_second_back_closes_it()
    {
        using GameRun h = new();
        h.Back();
        Assert.True(h.Ui.Quit!.IsShown);
        Assert.Equal(GamePlayState.Menu, h.Game.CURRENTGAMEPLAYSTATE);
        h.Back();
        Assert.False(h.Ui.Quit.IsShown);

        // Opens the quit screen once more, so that its own button can be tested as the other way
        // out.
        h.Back();
        h.Tap("Keep Playing");
        Assert.False(h.Ui.Quit.IsShown);
        Assert.False(h.Activity.ExitRequested);
    }

    [Fact]
    public void Back_with_the_shop_and_the_settings_open_closes_only_the_shop_then_the_settings()
    {
        using GameRun h = new();
        h.Tap("Settings Button");
        // The shop is opened by a direct call, which puts it over the settings without closing
        // them first.
        h.Step("the shop opens over the settings", () => h.Shop.OpenCloseShop(true));
        h.Run(2);
        h.Back();
        Assert.False(h.Ui.Shop!.IsShown);
        Assert.True(h.Ui.Settings!.IsShown);
        h.Back();
        Assert.False(h.Ui.Settings.IsShown);
        // The second press was used up by the settings and did not go on to open the quit screen.
        Assert.False(h.Ui.Quit!.IsShown);
        Assert.Equal(GamePlayState.Menu, h.Game.CURRENTGAMEPLAYSTATE);
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Level Select Button")]
    public void Back_closes_the_shop_and_the_level_select_opened_from_the_menu(string button)
    {
        using GameRun h = new();
        h.Tap(button);
        h.Run(10);
        h.Back();
        Assert.False(h.Ui.Shop!.IsShown);
        Assert.False(h.Ui.Picker!.IsShown);
        Assert.False(h.Ui.Quit!.IsShown);
        // Back returned to the menu itself, with no quit screen over it.
        Assert.True(h.Ui.MainMenuScreen!.ActiveInHierarchy);
    }

    [Fact]
    public void Back_on_the_win_screen_waits_for_the_knife_offers_decline_button()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("knifeCount", 3)));
        // A stored knifeCount of 3 makes this win bring up the knife offer, which has index 0 in
        // AdButton and NoThanks.
        h.Tap("Play Button");
        h.Step("win", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        h.RunUntil(() => h.Ui.EndScreen!.ActiveInHierarchy && h.Ui.AdButton[0].ActiveInHierarchy, "the win screen with the knife offer");
        Assert.True(h.Ui.knifeUnlocked);
        int loads = h.GameplayLoads;
        h.Back();
        // A long wait, so that a press that was merely delayed would still show up as a new load.
        h.Run(120);
        Assert.Equal(loads, h.GameplayLoads);
        Assert.True(h.Ui.EndScreen!.ActiveInHierarchy);

        h.RunUntil(() => h.Ui.NoThanks[0].ActiveInHierarchy, "no thanks");
        h.Back();
        // Once the decline button shows, back acts like it. An interstitial may come first, so the
        // wait ends when none is open and the load count has risen.
        h.RunUntil(() => h.Activity.Overlays.Interstitial == null && h.GameplayLoads > loads, "the next level", 900);
    }

    [Fact]
    public void Back_while_a_level_is_lost_does_nothing()
    {
        using GameRun h = new(new GameRunOptions().WithFixtureLevels());
        h.Tap("Play Button");
        h.Step("lose", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose);
        h.RunUntil(() => h.Ui.GameOverScreen!.ActiveInHierarchy, "the failure screen");
        h.Back();
        h.Run(30);
        // Back neither leaves the lost state nor opens the quit screen over it.
        Assert.Equal(GamePlayState.Lose, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.False(h.Ui.Quit!.IsShown);
        Assert.True(h.Ui.GameOverScreen!.ActiveInHierarchy);
    }

    /// <summary>
    /// The offer number is the index into AdButton and NoThanks: 1 for the chest, 2 for the
    /// mystery. The stored value makes the win bring up that offer.
    /// </summary>
    [Theory]
    [InlineData(1, "EnableChest", 1)]
    [InlineData(2, "mysteryCount", 8)]
    public void Back_on_the_chest_and_mystery_offers_waits_for_their_decline_buttons(int offer, string key, int value)
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs((key, value)));
        h.Tap(h.Ui.MainMenuScreen!.FindDescendant("Play Button")!);
        h.Step("win", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        h.RunUntil(() => h.Ui.AdButton[offer].ActiveInHierarchy, "the offer");
        int loads = h.GameplayLoads;
        h.Back();
        h.Run(60);
        Assert.Equal(loads, h.GameplayLoads);
        Assert.True(h.Ui.AdButton[offer].ActiveInHierarchy);

        // Same rule as for the knife offer: the key works from the moment the decline button
        // appears.
        h.RunUntil(() => h.Ui.NoThanks[offer].ActiveInHierarchy, "no thanks");
        h.Back();
        h.RunUntil(() => h.Activity.Overlays.Interstitial == null && h.GameplayLoads > loads, "the next level", 900);
    }

    [Fact]
    public void Back_under_a_rewarded_video_or_a_publisher_page_leaves_the_game_below_alone()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All, AdSeconds = 5f }.WithFixtureLevels().WithPrefs(("knifeCount", 3)));
        // The video lasts five seconds, so it is still open when the checks run after the press.
        h.Tap("Play Button");
        h.Step("win", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        // Waiting for the decline button matters: back would now leave the win screen if the press
        // got through the video.
        h.RunUntil(() => h.Ui.NoThanks[0].ActiveInHierarchy, "no thanks");
        int loads = h.GameplayLoads;
        h.Tap(h.Ui.AdButton[0]);
        Assert.NotNull(h.Activity.Overlays.Video);
        h.Back();
        h.Run(30);
        Assert.Equal(loads, h.GameplayLoads);
        Assert.NotNull(h.Activity.Overlays.Video);
    }

    [Fact]
    public void Back_closes_a_publisher_page_and_only_that()
    {
        using GameRun h = new();
        h.Tap("Settings Button");
        h.Tap("Rate us");
        Assert.NotNull(h.Activity.Overlays.Panel);
        h.Back();
        // One press removes the page on top, and the settings below stay open.
        Assert.Null(h.Activity.Overlays.Panel);
        Assert.True(h.Ui.Settings!.IsShown);
    }
}
