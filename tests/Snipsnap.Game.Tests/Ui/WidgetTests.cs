/*
 * Checks small UI parts inside a running game: toast size, stacking and lifetime, a button's
 * bounce, a delayed button, a tap log, and the win screen's banner and coins. Each test starts its
 * own GameRun and disposes it when it ends. Widgets that need a host object are hung under the
 * live UI entity, and the test then moves the game on by frames or seconds before it looks at the
 * result.
 */
using System.Numerics;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The small widgets of the screens, each on a live object of the running game.</summary>
public sealed class WidgetTests
{
    private static Entity OnCanvas(GameRun h, string name)
    {
        Entity e = UiKit.Rect(h.Ui.Entity, name, UiKit.Centre, Vector2.Zero, new Vector2(200f, 200f));
        e.AddComponent<UiImage>().Color = ColorF.White;
        return e;
    }

    /// <summary>
    /// Four letters give a width of 300 and ten give 600. Twenty-five letters stay at 600 and raise
    /// the height from 150 to 250 instead, so long text grows downwards in rows rather than
    /// sideways.
    /// </summary>
    [Theory]
    [InlineData("abcd", 300f, 150f)]
    [InlineData("abcdefghij", 600f, 150f)]
    [InlineData("abcdefghijklmnopqrstuvwxy", 600f, 250f)]
    [InlineData("剪剪乐剪剪乐", 400f, 150f)]
    public void A_toast_is_sized_to_its_text(string text, float width, float height)
    {
        using GameRun h = new();
        h.Step("a toast", () => ToastManager.GetInstance().CreatToast(text));
        ToastHandler toast = Assert.Single(ToastManager.Instance.ToastList);
        Assert.Equal(new Vector2(width, height), toast.image!.Rect!.SizeDelta);
        Assert.Equal(text, toast.text!.Text);
    }

    [Fact]
    public void Three_toasts_stack_newest_lowest_and_each_goes_three_seconds_after_it_came()
    {
        using GameRun h = new();
        List<ToastHandler> made = [];
        for (int i = 0; i < 3; i++)
        {
            h.Step($"toast {i}", () => ToastManager.Instance.CreatToast("toast " + i));
            // The manager keeps the newest toast at the front, so index 0 is the one just made.
            made.Add(ToastManager.Instance.ToastList[0]);
            h.RunSeconds(0.3f);
        }

        Assert.Equal([made[2], made[1], made[0]], ToastManager.Instance.ToastList);
        for (int i = 0; i < 3; i++)
        {
            // Index 0 is expected at 450, then 600 and 750: an older toast sits 150 higher for
            // each one that came after it.
            Assert.Equal(300f + (150f * (i + 1)), ToastManager.Instance.ToastList[i].Entity.LocalPosition.Y, 0.5f);
        }

        h.RunSeconds(2.2f); // 3.1 s after the first
        Assert.True(made[0].IsDestroyed);
        Assert.Equal([made[2], made[1]], ToastManager.Instance.ToastList);
        // The clock is now about 3.8, 3.5 and 3.2 s after the three toasts came, so the last two
        // have also passed their three seconds.
        h.RunSeconds(0.7f);
        Assert.Empty(ToastManager.Instance.ToastList);
    }

    [Fact]
    public void A_bounce_stopped_before_it_ever_played_changes_nothing_and_a_stopped_one_is_back_at_its_scale()
    {
        using GameRun h = new();
        Entity button = OnCanvas(h, "Bouncy");
        button.LocalScale = new Vector3(2f, 2f, 1f);
        ButtonBounce bounce = button.AddComponent<ButtonBounce>();
        h.Run(3);
        // The scale of 2 shows whether a stop with no earlier play writes a default scale over the
        // button's own.
        bounce.Play(false);
        Assert.Equal(new Vector3(2f, 2f, 1f), button.LocalScale);

        bounce.Play(true);
        h.Step("time stops", () => Snipsnap.Engine.App.Time.TimeScale = 0f);
        // Game time stands still here, so a bounce driven by scaled time would leave the scale
        // untouched and fail the next check.
        h.RunSeconds(1.3f);
        Assert.NotEqual(new Vector3(2f, 2f, 1f), button.LocalScale); // it punches on real time
        bounce.Play(false);
        Assert.Equal(new Vector3(2f, 2f, 1f), button.LocalScale);
        Assert.Null(bounce.Running);
    }

    [Fact]
    public void A_delayed_button_shown_again_within_its_delay_waits_the_whole_delay_again()
    {
        using GameRun h = new();
        Entity button = OnCanvas(h, "Later");
        button.SetActive(false);
        button.AddComponent<DelayShowBtn>();
        h.Step("show", () => button.SetActive(true));
        Assert.Equal(Vector3.Zero, button.LocalScale);
        h.RunSeconds(1.5f);
        h.Step("hide and show", () =>
        {
            button.SetActive(false);
            button.SetActive(true);
        });
        // This is 2.7 s after the first show but only 1.2 s after the second. A countdown left
        // over from the first show would have ended by now, since the last check allows at most
        // 2.1 s for a whole delay.
        h.RunSeconds(1.2f);
        Assert.Equal(Vector3.Zero, button.LocalScale);
        h.RunSeconds(0.9f);
        Assert.Equal(Vector3.One, button.LocalScale);
    }

    [Fact]
    public void The_test_panel_logs_the_buttons_press_and_not_the_pictures_click()
    {
        using GameRun h = new();
        Entity panel = UiKit.Rect(h.Ui.Entity, "UI Main Test", UiKit.Centre, Vector2.Zero, new Vector2(600f, 600f));
        Entity button = UiKit.Rect(panel, "Button", UiKit.Centre, new Vector2(0f, 150f), new Vector2(300f, 150f));
        button.AddComponent<UiImage>();
        Entity image = UiKit.Rect(panel, "Image", UiKit.Centre, new Vector2(0f, -150f), new Vector2(300f, 150f));
        image.AddComponent<UiImage>();
        panel.AddComponent<UIMainTest>();
        h.Run(2);
        // The two targets are centred 300 apart and are 150 high, so neither tap can land on the
        // other. Two taps must leave one log line.
        h.Tap("UI Main Test/Button");
        h.Tap("UI Main Test/Image");
        h.Run(2);
        Assert.Single(h.Lines(LogLevel.Info), static l => l.Contains("DoSomeThings", StringComparison.Ordinal));
    }

    [Fact]
    public void The_win_screen_takes_the_banner_away_and_the_next_level_brings_it_back_and_its_coins_fly_to_the_counter()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels());
        // The banner must be up before the win, or the zero height checked later would prove
        // nothing.
        h.RunUntil(() => h.Activity.Overlays.BannerHeight > 0, "the banner", 1500);
        h.Tap("Play Button");
        h.Step("win", () => h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        h.RunUntil(() => h.Ui.EndScreen!.ActiveInHierarchy, "the win screen");
        h.Run(2);
        Assert.Equal(0, h.Activity.Overlays.BannerHeight);

        CoinsFlyTarget fly = h.Ui.Win!.CoinsFly;
        h.RunSeconds(1.2f);
        Vector3 counter = h.Ui.coins[0].Entity.Position;
        // The coins are the children of the first child of the fly object. The counter's depth is
        // set to zero so that the distance measures the miss on the screen plane.
        Assert.All(fly.Entity.GetChild(0).Children.ToList(), c => Assert.True(Vector3.Distance(c.Position, counter with { Z = 0f }) < 1f, $"{c.Name} at {c.Position}, counter at {counter}"));

        h.RunUntil(() => h.Ui.Continue!.Entity.ActiveInHierarchy, "next");
        h.Tap(h.Ui.Continue!.Entity);
        // Both conditions are needed: an interstitial may follow the tap, and the banner counts as
        // back only once none is open.
        h.RunUntil(() => h.Activity.Overlays.Interstitial == null && h.Activity.Overlays.BannerHeight > 0, "the banner again", 900);
    }
}
