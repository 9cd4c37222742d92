/*
 * Boots a whole game in both cases, opens the shop and clicks a real button, so that click, video
 * and reward run together. The harness's videos last one second, so a test only steps frames until
 * the reward shows.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Ui;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>The shop's videos through the desktop's test videos, which close themselves once watched.</summary>
public sealed class ShopVideoTests
{
    [Fact]
    public void TheMoreCoinsButtonPlaysItsVideoAndCountsTwoHundredFiftyCoinsIn()
    {
        using UiHarness h = new(beforeBoot: ctx => ctx.Prefs.DeleteAll());
        ShopManager shop = ShopManager.instance!;
        shop.OpenCloseShop(true);
        Assert.True(shop.MoreCoinsButton!.ActiveSelf);
        shop.MoreCoinsButton.GetComponent<UiButton>()!.Click();
        h.RunUntil(() => shop.MoreCoinsText!.Entity.ActiveSelf, "the gain label");
        Assert.Equal("+250", shop.MoreCoinsText!.Text);
        h.RunUntil(() => !shop.MoreCoinsButton.ActiveSelf, "the button to go");
        Assert.Equal(250, h.Levels.COINSCOUNT);
        Assert.Equal("250", shop.ShopScreen!.FindChild("Coins")!.FindChild("Count")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void ALevelBladeTappedAtItsLevelIsUnlockedByTheShopVideo()
    {
        using UiHarness h = new(beforeBoot: ctx =>
        {
            // The wipe has to come before the write, or the levelOrder of 9 would be lost with the
            // rest.
            ctx.Prefs.DeleteAll();
            ctx.Prefs.SetInt("levelOrder", 9);
        });
        ShopManager shop = ShopManager.instance!;
        shop.OpenCloseShop(true);
        Assert.True(shop.slots[24].GetChild(SlotView.Ad).ActiveSelf);
        shop.slots[24].GetComponent<UiButton>()!.Click();
        h.RunUntil(() => KnifeOwnership.IsOwned(24), "the video unlock");
        Assert.Equal("Shark knife", shop.Knifes[24].knifeName);
        Assert.Equal(24, h.Levels.CURRENTKNIFE);
        Assert.Equal("Shark knife", InputManager.instance!.Record!.knifeName);
    }
}
