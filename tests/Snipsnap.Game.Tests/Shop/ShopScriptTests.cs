using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>The window scripts of the shop, played headless: the same taps a player makes in the window.</summary>
public sealed class ShopScriptTests
{
    private static ScriptedInput Script(GameHarness h, string name) =>
        ScriptedInput.Load(Path.Combine(ContentPaths.Repository, "tests", "scripts", name), () => h.Context.Screen.Height);

    [Fact]
    public void PagingThroughAndTappingADearBladeShowsTheMessage()
    {
        using GameHarness h = new(ctx =>
        {
            ctx.Prefs.DeleteAll();
            ctx.Prefs.SetInt("Coins", 250);
        });
        ScriptedInput input = Script(h, "shop_pages_and_no_coins.txt");
        using GameHost host = new(h.Context, new HeadlessPlatform(), input);
        host.RunUntil(() => ShopManager.instance?.noCoins?.ActiveSelf == true, (int)((input.EndTime + 1.0) * 90), "the message");
        Assert.Equal("Not enough coins", SlotView.Part(ShopManager.instance!.noCoins!, 0)!.GetComponent<Snipsnap.Engine.UI.UiText>()!.Text);
        Assert.Equal(1, ShopManager.instance.currentPage);
        Assert.Equal(250, h.Levels.COINSCOUNT);
        Assert.Equal(GamePlayState.ShopMgr, GameManager.Instance!.CURRENTGAMEPLAYSTATE);
    }

    [Fact]
    public void BuyingClosingAndPlayingCutsWithTheNewBlade()
    {
        using GameHarness h = new(ctx =>
        {
            ctx.Prefs.DeleteAll();
            ctx.Prefs.SetInt("Coins", 300);
        });
        ScriptedInput input = Script(h, "shop_buy_and_play.txt");
        using GameHost host = new(h.Context, new HeadlessPlatform(), input);
        host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, (int)((input.EndTime + 1.0) * 90), "the first level to be won");
        Assert.True(KnifeOwnership.IsOwned(2));
        Assert.Equal(2, h.Levels.CURRENTKNIFE);
        Assert.Equal("Kitchen Knife", InputManager.instance!.Record!.knifeName);
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }
}
