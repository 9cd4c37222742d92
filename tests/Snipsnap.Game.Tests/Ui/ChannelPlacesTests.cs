/*
 * Checks which native-side pieces show on the menu, the level-completed banner, the win, chest and
 * level select screens. Each test starts its own run, drives the UI to a screen, and then reads
 * the activity's overlays, which hold the open panel and the current native ad. The ad tests also
 * check that the ad is gone once its screen has been left, so both the appearance and the removal
 * are covered.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The channel buttons and the native-ad places on the screens a player sees.</summary>
public sealed class ChannelPlacesTests
{
    /// <summary>
    /// The flags give the buttons expected for each channel. For "self" both are false, so that
    /// case proves only that the two buttons stay hidden.
    /// </summary>
    [Theory]
    [InlineData("self", false, false)]
    [InlineData("vivo", true, false)]
    [InlineData("oppo", false, true)]
    public void Each_channel_shows_its_own_button_on_the_menu_and_the_win_screen_and_a_tap_reaches_the_native_side(string channel, bool feedback, bool moreGames)
    {
        using GameRun g = new(new GameRunOptions { Channel = channel }.WithFixtureLevels());
        // Both screens are visited in one run, and the menu has to come first because winning
        // leaves it behind.
        foreach (string where in new[] { "Menu", "Win" })
        {
            if (where == "Win")
            {
                g.Win();
                g.Until("the win screen", () => g.Ui.EndScreen!.ActiveSelf, 600);
            }

            Entity screen = where == "Menu" ? g.Ui.MainMenuScreen! : g.Ui.EndScreen!;
            Entity feedbackButton = screen.FindDescendant(where + " Feedback Button")!;
            Entity moreButton = screen.FindDescendant(where + " More Games Button")!;
            Assert.Equal((feedback, moreGames), (feedbackButton.ActiveInHierarchy, moreButton.ActiveInHierarchy));
            if (where == "Menu" && moreGames)
            {
                // The platform's button and the promotion tile beside it read differently at a glance.
                string Caption(Entity e) => e.FindDescendant("Caption")!.GetComponent<UiText>()!.Text;
                Assert.Equal("Game center", Caption(moreButton));
                Assert.Equal("More games", Caption(g.Ui.MainMenuScreen!.FindDescendant("Push Item")!));
            }

            foreach ((Entity button, string page) in new[] { (feedbackButton, "Feedback"), (moreButton, "More games") })
            {
                // A hidden button is not tapped; its absence was already checked by the tuple
                // comparison above.
                if (button.ActiveInHierarchy)
                {
                    g.Tap(button);
                    Assert.Equal(page, g.Activity.Overlays.Panel?.Title);
                    // Closing the panel keeps this page's title from being read again after the
                    // next tap.
                    g.Activity.Overlays.ClosePanel();
                }
            }
        }
    }

    [Fact]
    public void The_level_completed_banner_shows_the_native_ad_once_it_has_landed_and_the_win_screen_takes_it_away()
    {
        using GameRun g = new(new GameRunOptions().WithFixtureLevels());
        g.Win();
        Assert.True(g.Ui.levelCompleted!.ActiveInHierarchy);
        // The ad is not there in the same moment as the banner; it lands a little later, which the
        // next wait allows for.
        Assert.Null(g.Activity.Overlays.NativeAd);
        g.Until("the banner's native ad", () => g.Activity.Overlays.NativeAd is { Placement: "load_msg" }, 60);
        g.Until("the win screen", () => g.Ui.EndScreen!.ActiveSelf, 600);
        // The ad has to be gone by the time the win screen is active, with no further frames run.
        Assert.Null(g.Activity.Overlays.NativeAd);
    }

    [Fact]
    public void The_chest_screen_shows_the_native_ad_at_its_foot_until_no_thanks_moves_on()
    {
        using GameRun g = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("EnableChest", 1)));
        g.Step("win the chest level", () => g.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        g.Until("the chest screen", () => g.Ui.chestScreen!.ActiveSelf, 600);
        // Overlay Y grows downwards, so a large value means the foot of the screen.
        Assert.True(g.Activity.Overlays.NativeAd is { Placement: "load_msg", Y: > 800 }, $"native ad: {g.Activity.Overlays.NativeAd}");
        g.Until("no thanks", () => g.Ui.NoThanks[1].ActiveInHierarchy, 600);
        g.Tap(g.Ui.NoThanks[1]);
        g.WaitForLevel();
        Assert.Null(g.Activity.Overlays.NativeAd);
    }

    [Fact]
    public void The_level_select_shows_the_native_ad_below_its_card_while_open()
    {
        using GameRun g = new(new GameRunOptions().WithFixtureLevels());
        Assert.Null(g.Activity.Overlays.NativeAd);
        g.Tap("Level Select Button");
        NativeAdBox? ad = g.Activity.Overlays.NativeAd;
        Assert.NotNull(ad);
        // The limit is 960 * 0.85 = 816, measured from the top of the view.
        Assert.True(ad.Y > 960 * 0.85f, $"the ad sits at the bottom of the view: {ad}");
        g.Tap(g.Ui.LevelScreen!.FindDescendant("Close")!);
        Assert.Null(g.Activity.Overlays.NativeAd);
    }
}
