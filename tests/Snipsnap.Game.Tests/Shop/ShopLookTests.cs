/*
 * Checks what the player sees around the shop: which menu buttons stay visible, and where the coin
 * gain label lands. Both tests open the shop by tapping the menu's button, then read active states
 * or compare screen boxes through Box and Overlap.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Shop;

public sealed class ShopLookTests
{
    /// <summary>
    /// The box holds left, bottom, right and top in X, Y, Z and W, in screen space, so elements
    /// under different parents can be compared.
    /// </summary>
    private static Vector4 Box(Entity e) => e.GetComponent<UiRect>()!.ScreenBounds();

    /// <summary>
    /// Boxes overlap when they cross on both axes. The comparisons are strict, so boxes that only
    /// share an edge do not count.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    [Fact]
    public void The_menu_corner_buttons_hide_behind_the_open_shop_and_come_back_when_it_closes()
    {
        using GameRun g = new();
        Entity menu = UIController.instance!.MainMenuScreen!;
        Entity[] corners = [menu.FindChild("Coins")!, menu.FindChild("Settings Button")!];
        Assert.All(corners, static c => Assert.True(c.ActiveInHierarchy));

        g.Tap(menu.FindDescendant("Shop")!);
        Assert.True(ShopManager.instance!.ShopScreen!.ActiveSelf);
        // ActiveInHierarchy also turns false when a parent is hidden, so the test holds whichever
        // of the two is switched off.
        Assert.All(corners, static c => Assert.False(c.ActiveInHierarchy));

        g.Tap(ShopManager.instance.ShopScreen.FindDescendant("Close")!);
        Assert.False(ShopManager.instance.ShopScreen.ActiveSelf);
        Assert.All(corners, static c => Assert.True(c.ActiveInHierarchy));
    }

    [Fact]
    public void The_more_coins_gain_shows_inside_the_card_clear_of_the_page_dots()
    {
        using GameRun g = new(new GameRunOptions { Ads = AdsMode.All });
        g.Run(120);
        g.Tap(UIController.instance!.MainMenuScreen!.FindDescendant("Shop")!);
        ShopManager shop = ShopManager.instance!;
        g.Tap(shop.MoreCoinsButton!);
        // The label appears only after the video has paid, so its box is measured once it is
        // showing.
        g.Host.RunUntil(() => shop.MoreCoinsText!.Entity.ActiveInHierarchy, 900, "the +250");

        Vector4 gain = Box(shop.MoreCoinsText!.Entity);
        Vector4 card = Box(shop.ShopScreen!.FindDescendant("Shop Card")!);
        Assert.Equal("+250", shop.MoreCoinsText.Text);
        Assert.False(Overlap(gain, Box(shop.ShopScreen.FindDescendant("Page Dots")!)), $"+250 at {gain} lands on the page dots");
        Assert.True(gain.X >= card.X && gain.Z <= card.Z && gain.Y >= card.Y && gain.W <= card.W, $"+250 at {gain} leaves the card {card}");
    }
}
