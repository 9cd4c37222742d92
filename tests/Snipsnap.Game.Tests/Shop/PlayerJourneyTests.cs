/*
 * Plays one long session, mostly with finger input: paging both ways, a refused purchase, swipes,
 * a successful purchase, closing the shop and winning a level. Coins, current page and equipped
 * blade carry over from step to step, so moving or removing a step changes the values expected
 * later.
 */
using System.Numerics;

namespace Snipsnap.Game.Tests.Shop;

public sealed class PlayerJourneyTests
{
    [Fact]
    public void ANewPlayerPagesFailsToBuyBuysEquipsClosesAndPlaysWithTheNewBlade()
    {
        using ShopFixture f = new(ctx => ctx.Prefs.SetInt("Coins", 250));
        Finger finger = new(f.Game.Host);
        f.Shop.OpenCloseShop(true);
        f.Game.Run(3);
        Assert.Equal(1, f.Shop.currentPage);
        Assert.False(f.Shop.Left!.ActiveSelf);

        // The shop has five pages, so four taps reach the last one, where the right button
        // disappears just as the left one does on page 1.
        for (int page = 2; page <= 5; page++)
        {
            finger.Tap(f.Shop.Right!);
            Assert.Equal(page, f.Shop.currentPage);
        }

        Assert.False(f.Shop.Right!.ActiveSelf);
        for (int page = 4; page >= 1; page--)
        {
            finger.Tap(f.Shop.Left);
            Assert.Equal(page, f.Shop.currentPage);
        }

        finger.Tap(f.Slot(2));
        Assert.True(f.Shop.noCoins!.ActiveSelf);
        Assert.Equal(250, f.Levels.COINSCOUNT);

        // A swipe to the left turns one page; one to the right comes back.
        Vector2 right = Finger.CentreOf(f.Slot(5));
        Vector2 left = right - new Vector2(300f, 0f);
        finger.Drag(right, left, 10);
        f.Game.Run(40);
        Assert.Equal(2, f.Shop.currentPage);
        // Five pages leave four gaps, so the normalized position moves in steps of 0.25 and page 2
        // sits at 0.25. The 40 frames before this let the panel settle after the release.
        Assert.Equal(0.25f, f.Shop.ShopPanel!.HorizontalNormalizedPosition, 3);
        finger.Drag(left, right, 10);
        f.Game.Run(40);
        Assert.Equal(1, f.Shop.currentPage);

        // 250 + 50 reaches the price of 300 exactly, so the purchase leaves 0.
        f.Levels.COINSCOUNT += 50;
        finger.Tap(f.Slot(2));
        Assert.Equal(0, f.Levels.COINSCOUNT);
        Assert.Equal(2, f.Levels.CURRENTKNIFE);
        finger.Tap(f.Shop.ShopScreen!.FindDescendant("Close")!);
        Assert.False(f.Shop.ShopScreen.ActiveSelf);
        Assert.False(InputManager.instance!.inputDisable);
        Assert.Equal("Kitchen Knife", InputManager.instance.Record!.knifeName);

        f.Game.WinAndNext();
        Assert.Equal(2, f.Levels.CURRENTKNIFE);
        // The instance is read again here instead of being kept from before, since the game has
        // moved on to another level in between.
        Assert.Equal("Kitchen Knife", InputManager.instance!.Record!.knifeName);
        Assert.True(InputManager.instance.Blade!.ActiveSelf);
    }
}
