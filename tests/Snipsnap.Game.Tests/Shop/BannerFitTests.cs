/*
 * Runs the game with test adverts in several window shapes and checks that the banner and the shop
 * share the view. The banner height is followed through three places that must agree: the
 * KSPBanners event, the native overlay's value and the strip drawn on screen. The shop is opened
 * only once the banner is up, and the window is resized last.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class BannerFitTests
{
    /// <summary>
    /// Each row is view width, view height and expected banner height in pixels.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 90)]
    [InlineData(400, 900, 75)]
    [InlineData(1280, 720, 120)]
    [InlineData(768, 1024, 111)]
    public void The_test_banner_scales_with_the_view_and_the_shop_card_stays_in_sight_above_it(int width, int height, int banner)
    {
        using GameRun g = new(new GameRunOptions { Pilot = true, WaitForLevel = false, Ads = AdsMode.All, ReadyDelay = 1f, AdSeconds = 3f, View = (width, height) });
        g.WaitForLevel();
        // Every reported height is kept, and heard[^1] is the latest one.
        List<int> heard = [];
        KSPBanners.OnStatusChangeEvent += heard.Add;

        // The banner comes ten seconds after the start, as it does for a player.
        g.Host.RunUntil(() => heard.Count > 0, 1200, "the banner");
        DesktopActivity native = g.Context.GetService<DesktopActivity>()!;
        Assert.Equal(banner, heard[^1]);
        Assert.Equal(banner, native.Overlays.BannerHeight);
        g.Run(2);
        Entity strip = native.View!.Entity.FindDescendant("Banner")!;
        // W is the upper edge and Y the lower, measured from the bottom of the view, so a strip
        // resting there has W equal to its height.
        Assert.Equal(banner, strip.GetComponent<UiRect>()!.ScreenBounds().W, 1);

        g.Tap("Shop");
        g.Run(2);
        Entity card = ShopManager.instance!.ShopScreen!.FindDescendant("Shop Card")!;
        foreach (Entity part in new[] { card, card.FindDescendant("Title Band")!, ShopManager.instance.MoreCoinsButton! })
        {
            System.Numerics.Vector4 b = part.GetComponent<UiRect>()!.ScreenBounds();
            // In the 540x960 view, for instance, a part must start at 90 or higher, end at 960 or
            // lower and stay between 0 and 540 across.
            Assert.True(b.Y >= banner && b.W <= height && b.X >= 0 && b.Z <= width, $"{part.Name} at {b} in a {width}x{height} view with a {banner} px banner");
        }

        // The window changes shape: the strip follows and the listeners hear it.
        g.Context.Screen.Height = height / 2;
        g.Run(2);
        Assert.Equal(native.Overlays.BannerHeight, heard[^1]);
        Assert.True(heard[^1] < banner);
    }
}
