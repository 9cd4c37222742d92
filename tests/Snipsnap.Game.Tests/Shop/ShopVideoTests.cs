/*
 * Runs the shop's two video rewards, coins and a blade, from the button click to the result. The
 * videos take frames to play and close, so each test waits with RunUntil for a visible effect
 * before it checks the outcome.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>The shop's videos through the desktop's test videos, which close themselves once watched.</summary>
public sealed class ShopVideoTests
{
    [Fact]
    public void TheMoreCoinsButtonPlaysItsVideoAndCountsTwoHundredFiftyCoinsIn()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels());
        ShopManager shop = ShopManager.instance!;
        shop.OpenCloseShop(true);
        Assert.True(shop.MoreCoinsButton!.ActiveSelf);
        shop.MoreCoinsButton.GetComponent<UiButton>()!.Click();
        h.RunUntil(() => shop.MoreCoinsText!.Entity.ActiveSelf, "the gain label");
        Assert.Equal("+250", shop.MoreCoinsText!.Text);
        // The button goes once the payment is finished, so the balance is not read before then.
        h.RunUntil(() => !shop.MoreCoinsButton.ActiveSelf, "the button to go");
        Assert.Equal(250, h.Levels.COINSCOUNT);
        // The shop's own counter must agree with the stored balance.
        Assert.Equal("250", shop.ShopScreen!.FindChild("Coins")!.FindChild("Count")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void ALevelBladeTappedAtItsLevelIsUnlockedByTheShopVideo()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs(("levelOrder", 9)));
        ShopManager shop = ShopManager.instance!;
        shop.OpenCloseShop(true);
        // At levelOrder 9 this blade shows its video badge, so the click starts a video.
        Assert.True(shop.slots[24].GetChild(SlotView.Ad).ActiveSelf);
        shop.slots[24].GetComponent<UiButton>()!.Click();
        h.RunUntil(() => KnifeOwnership.IsOwned(24), "the video unlock");
        Assert.Equal("Shark knife", shop.Knifes[24].knifeName);
        // The unlock also puts the blade in hand without a second tap.
        Assert.Equal(24, h.Levels.CURRENTKNIFE);
        Assert.Equal("Shark knife", InputManager.instance!.Record!.knifeName);
    }
}
