/*
 * Exercises two separate exit panels and the strip drawn behind the banner ad. The spawned panel
 * is created by ExitGameManager and destroyed on closing, with static flags and the time scale to
 * restore; the waiting panel is a child of the main UI and is only hidden and shown again. The
 * last two tests read BackgroundController, first with a banner that arrives during play and then
 * with a height reported by hand.
 */
using DRE;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;
using Vantu;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The two exit panels: the one the exit manager puts up and the one waiting under the main UI.</summary>
public sealed class ExitPanelTests
{
    /// <summary>
    /// Sets the exit flag and stops time before spawning, so that a closing test can see both being
    /// put back. The panel is captured from inside the step, and its name and the manager's flag
    /// are checked before it is returned.
    /// </summary>
    private static Entity Spawn(GameRun h)
    {
        Entity? panel = null;
        h.Step("spawn the exit panel", () =>
        {
            DataMgr_dre.isExitGame = true;
            App.Time.TimeScale = 0f;
            panel = ExitGameManager.Instance!.SpawnExitPanel();
        });
        h.Run(2);
        Assert.NotNull(panel);
        Assert.Equal("ExitPanel", panel.Name);
        Assert.True(ExitGameManager.isExistExitPanel);
        return panel;
    }

    [Theory]
    [InlineData("Card/No")]
    [InlineData("Card/Close")]
    [InlineData("back")]
    public void No_close_and_back_take_the_spawned_panel_away_and_clear_its_flags(string way)
    {
        using GameRun h = new();
        Entity panel = Spawn(h);
        if (way == "back")
        {
            h.Back();
        }
        else
        {
            h.RunSeconds(1.1f); // the close button shows a moment after the panel
            h.Tap(way);
            h.Run(2);
        }

        Assert.True(panel.IsDestroyed);
        Assert.False(ExitGameManager.isExistExitPanel);
        Assert.False(DataMgr_dre.isExitGame);
        Assert.Equal(1f, App.Time.TimeScale);
        // One back press must be used up by the panel: it may neither open the quit dialog as well
        // nor end the application.
        Assert.False(h.Ui.Quit!.IsShown);
        Assert.False(h.Activity.ExitRequested);
    }

    [Fact]
    public void Yes_on_the_spawned_panel_ends_the_application_and_the_manager_outlives_the_level()
    {
        using GameRun h = new(new GameRunOptions().WithFixtureLevels());
        ExitGameManager manager = ExitGameManager.Instance!;
        h.WinAndNext();
        Assert.Same(manager, ExitGameManager.Instance);
        // The same instance alone would not rule out a second manager arriving with the new level,
        // so the scene is counted too.
        Assert.Single(SceneQuery.FindAll<ExitGameManager>());

        Spawn(h);
        h.Tap("Card/Yes");
        Assert.True(h.Activity.ExitRequested);
        Assert.True(manager.isGameExit);
        Assert.False(ExitGameManager.isExistExitPanel);
    }

    [Fact]
    public void The_platforms_request_shows_the_waiting_panel_whose_buttons_hide_it_or_quit()
    {
        using GameRun h = new();
        h.Step("the platform asks for the exit panel", () => PayManager.Instance!.ShowExitPanel());
        h.Run(2);
        // The reference stays usable through all three rounds because this panel is hidden, not
        // destroyed.
        Entity waiting = h.Ui.Entity.FindChild("ExitPanel")!;
        Assert.True(waiting.ActiveInHierarchy);
        h.Tap("ExitPanel/Card/No");
        Assert.False(waiting.ActiveInHierarchy);

        h.Step("again", () => PayManager.Instance!.ShowExitPanel());
        h.Run(2);
        h.Back();
        Assert.False(waiting.ActiveInHierarchy);
        Assert.False(h.Ui.Quit!.IsShown);

        h.Step("again", () => PayManager.Instance!.ShowExitPanel());
        h.Run(2);
        h.Tap("ExitPanel/Card/Yes");
        // Yes on this panel is seen through the context's quit request, whereas the spawned
        // panel's Yes sets the activity's ExitRequested.
        Assert.True(h.Context.QuitRequested);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1200)]
    [InlineData(400, 1100)]
    public void The_strip_behind_the_banner_fits_the_banners_real_height_at_every_window_shape(int width, int height)
    {
        using GameRun h = new(new GameRunOptions { Ads = Snipsnap.Game.NativeSide.AdsMode.All, View = (width, height) });
        // The banner comes some time after the start, and its height is 0 until then.
        h.RunUntil(() => h.Activity.Overlays.BannerHeight > 0, "the banner", 1500);
        h.Run(2);
        BackgroundController strip = BackgroundController.Instance!;
        int banner = h.Activity.Overlays.BannerHeight;
        Assert.Equal(banner, BackgroundController.backgroundLastHeight);
        System.Numerics.Vector4 box = strip.backgroundRect!.ScreenBounds();
        // The bounds are left, bottom, right and top with Y growing upwards. The strip starts 10
        // below the view's lower edge and ends 10 above the banner, so a banner of 100 gives -10
        // to 110.
        Assert.Equal(-10f, box.Y, 0.5f);
        Assert.Equal(banner + 10f, box.W, 0.5f);
        Assert.Equal(0f, box.X, 0.5f);
        Assert.Equal(width, box.Z, 0.5f);
    }

    /// <summary>
    /// A banner of 100 gives a height of 100 + 20 = 120 centred at 100 / 2 = 50. A height of 0
    /// collapses the strip to 0 without the extra 20, yet its image stays active.
    /// </summary>
    [Theory]
    [InlineData(100, 120f, 50f)]
    [InlineData(0, 0f, 0f)]
    public void A_banner_height_sets_the_strips_height_and_place_and_the_strip_stays_shown(int banner, float stripHeight, float y)
    {
        using GameRun h = new();
        h.Step("the banner reports", () => KSPBanners.RaiseStatusChange(banner));
        BackgroundController strip = BackgroundController.Instance!;
        Assert.Equal(stripHeight, strip.backgroundRect!.SizeDelta.Y);
        Assert.Equal(y, strip.backgroundRect.AnchoredPosition.Y);
        Assert.True(strip.backgroundImage!.ActiveSelf);
    }
}
