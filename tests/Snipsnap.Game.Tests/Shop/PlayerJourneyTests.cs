/*
 * Plays one unbroken shop visit with taps and drags on a single GameRun, so each step starts from
 * the page, coins and blade that the last one left. The player pages to both ends, fails to buy,
 * swipes, buys with just enough coins, closes the shop and wins a level. Reordering steps changes
 * what later asserts see.
 */
using System.Numerics;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class PlayerJourneyTests
{
    [Fact]
    public void ANewPlayerPagesFailsToBuyBuysEquipsClosesAndPlaysWithTheNewBlade()
    {
        using GameRun f = new(ShopSlots.Options(("Coins", 250)));
        f.Shop.OpenCloseShop(true);
        f.Run(3);
        Assert.Equal(1, f.Shop.currentPage);
        Assert.False(f.Shop.Left!.ActiveSelf);

        for (int page = 2; page <= 5; page++)
        {
            f.Tap(f.Shop.Right!);
            Assert.Equal(page, f.Shop.currentPage);
        }

        // The arrow leading past the last page is hidden, as the left one is on page 1.
        Assert.False(f.Shop.Right!.ActiveSelf);
        for (int page = 4; page >= 1; page--)
        {
            f.Tap(f.Shop.Left);
            Assert.Equal(page, f.Shop.currentPage);
        }

        f.Tap(f.Slot(2));
        Assert.True(f.Shop.noCoins!.ActiveSelf);
        Assert.Equal(250, f.Levels.COINSCOUNT);

        // A swipe to the left turns one page; one to the right comes back.
        Vector2 right = UiTargets.Centre(f.Slot(5).GetComponent<UiRect>()!);
        Vector2 left = right - new Vector2(300f, 0f);
        f.Drag(right, left, 10);
        f.Run(40);
        Assert.Equal(2, f.Shop.currentPage);
        // Five pages spread over 0 to 1, so page n rests at (n - 1) / 4 and page 2 at 0.25.
        Assert.Equal(0.25f, f.Shop.ShopPanel!.HorizontalNormalizedPosition, 3);
        f.Drag(left, right, 10);
        f.Run(40);
        Assert.Equal(1, f.Shop.currentPage);

        // 250 + 50 is exactly the price of 300, so the purchase must succeed and leave 0.
        f.Levels.COINSCOUNT += 50;
        f.Tap(f.Slot(2));
        Assert.Equal(0, f.Levels.COINSCOUNT);
        Assert.Equal(2, f.Levels.CURRENTKNIFE);
        f.Tap(f.Shop.ShopScreen!.FindDescendant("Close")!);
        Assert.False(f.Shop.ShopScreen.ActiveSelf);
        Assert.False(InputManager.instance!.inputDisable);
        Assert.Equal("Kitchen Knife", InputManager.instance.Record!.knifeName);

        f.WinAndNext();
        Assert.Equal(2, f.Levels.CURRENTKNIFE);
        Assert.Equal("Kitchen Knife", InputManager.instance!.Record!.knifeName);
        Assert.True(InputManager.instance.Blade!.ActiveSelf);
    }
}
