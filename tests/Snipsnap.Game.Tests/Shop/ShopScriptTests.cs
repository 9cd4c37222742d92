/*
 * Each test stores a coin balance, plays a recorded script until a condition holds, then checks
 * the state the script left behind. The script files and these asserts belong together: a changed
 * tap sequence can change the expected page, coins or blade.
 */
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>The window scripts of the shop, played headless: the same taps a player makes in the window.</summary>
public sealed class ShopScriptTests
{
    [Fact]
    public void PagingThroughAndTappingADearBladeShowsTheMessage()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs(("Coins", 250)));
        h.PlayScript("shop_pages_and_no_coins.txt", () => ShopManager.instance?.noCoins?.ActiveSelf == true, "the message");
        Assert.Equal("Not enough coins", SlotView.Part(ShopManager.instance!.noCoins!, 0)!.GetComponent<Snipsnap.Engine.UI.UiText>()!.Text);
        // The script ends back on the first page, where the dear blade is.
        Assert.Equal(1, ShopManager.instance.currentPage);
        Assert.Equal(250, h.Levels.COINSCOUNT);
        Assert.Equal(GamePlayState.ShopMgr, GameManager.Instance!.CURRENTGAMEPLAYSTATE);
    }

    [Fact]
    public void BuyingClosingAndPlayingCutsWithTheNewBlade()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs(("Coins", 300)));
        h.PlayScript("shop_buy_and_play.txt", () => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, "the first level to be won");
        Assert.True(KnifeOwnership.IsOwned(2));
        Assert.Equal(2, h.Levels.CURRENTKNIFE);
        Assert.Equal("Kitchen Knife", InputManager.instance!.Record!.knifeName);
        // The blade costs the full 300 coins, so the 20 left come from winning the level.
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }
}
