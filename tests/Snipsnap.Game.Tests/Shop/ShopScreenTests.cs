/*
 * Drives ShopManager mostly by direct calls and checks what opening, paging and closing do to the
 * panel, the game state and the cutter. OpenCloseShop(true) turns the cutter's input off and picks
 * the page; OpenCloseShop(false) normally undoes this, but a waiting chest result or certain level
 * types change the outcome. The remaining tests cover the coin video button and the debug unlock.
 * Scroll checks rely on the page count being five.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Shop;

public sealed class ShopScreenTests
{
    [Fact]
    public void OpeningGoesToThePageOfTheBladeInHandAndClosingGivesTheBladeBack()
    {
        using GameRun f = new(ShopSlots.Options(("Knife20", 1), ("LastCurrentknife", 20)));
        // Two numberings meet here: shop position 20 is knifeID 27, which is also the index of the
        // model under scissor.
        Assert.Equal(27, InputManager.instance!.knifeID);
        Assert.True(InputManager.instance.scissor!.GetChild(27).ActiveSelf);
        Assert.Equal("Lighter", InputManager.instance.Record!.knifeName);
        Vector3 start = f.Shop.currentPanelPos;

        f.Shop.OpenCloseShop(true);
        // The blade is on the third page, two page steps of 1417 to the left of the start.
        Assert.Equal(start.X - 2834f, f.Shop.shopPanel!.LocalPosition.X, 3);
        Assert.Equal(3, f.Shop.currentPage);
        Assert.Equal(f.Shop.pages[2].Entity.LocalPosition, f.Shop.Select!.LocalPosition);
        Assert.True(f.Shop.ShopScreen!.ActiveSelf);
        Assert.Equal(GamePlayState.ShopMgr, GameManager.Instance!.CURRENTGAMEPLAYSTATE);
        Assert.True(InputManager.instance.inputDisable);
        Assert.Equal(new object?[] { "clickevent", "shop" }, Assert.Single(f.CustomEvents("clickevent")));
        Assert.Equal("knives_menu", Assert.Single(f.Publisher.Custom("ui_interaction"))["button_name"]);
        // Some frames pass to show that the scroll view keeps the page it was opened on; page 3 of
        // five rests at (3 - 1) / 4 = 0.5.
        f.Run(10);
        Assert.Equal(3, f.Shop.currentPage);
        Assert.Equal(0.5f, f.Shop.ShopPanel!.HorizontalNormalizedPosition, 3);

        f.Shop.OpenCloseShop(false);
        Assert.False(f.Shop.ShopScreen.ActiveSelf);
        Assert.Equal(GamePlayState.Menu, GameManager.Instance.CURRENTGAMEPLAYSTATE);
        Assert.False(InputManager.instance.inputDisable);
        // Opening logged the first click event, so the closing one is at index 1.
        Assert.Equal(new object?[] { "clickevent", "closeShop" }, f.CustomEvents("clickevent")[1]);
    }

    /// <summary>
    /// Each fifth of the scroll range belongs to one page, lower edge included: 0.19 is still page
    /// 1 and 0.2 is page 2. The end, 1, stays on page 5 instead of starting a sixth. The last two
    /// values say whether the left and right arrows show.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, false, true)]
    [InlineData(0.19f, 1, false, true)]
    [InlineData(0.2f, 2, true, true)]
    [InlineData(0.79f, 4, true, true)]
    [InlineData(0.8f, 5, true, false)]
    [InlineData(1f, 5, true, false)]
    public void TheScrollPositionPicksThePageDot(float x, int page, bool left, bool right)
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.UpdatePageScroll(new Vector2(x, 0f));
        Assert.Equal(page, f.Shop.currentPage);
        Assert.Equal((left, right), (f.Shop.Left!.ActiveSelf, f.Shop.Right!.ActiveSelf));
    }

    [Fact]
    public void ThePageButtonsMoveThePanelAPageAndTheDotsFollow()
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.OpenCloseShop(true);
        f.Shop.RightPage();
        // The second call comes before any frame has run, so both moves must add up: 2 x 1417 =
        // 2834.
        f.Shop.RightPage();
        f.Run(3);
        Assert.Equal(f.Shop.currentPanelPos.X - 2834f, f.Shop.shopPanel!.LocalPosition.X, 3);
        Assert.Equal(3, f.Shop.currentPage);
        f.Shop.LeftPage();
        f.Run(3);
        Assert.Equal(2, f.Shop.currentPage);
    }

    [Fact]
    public void ClosingWhileTheChestResultWaitsGoesOnToTheNextLevel()
    {
        using GameRun f = new(new GameRunOptions { RecordNative = true }.WithFixtureLevels().WithPrefs(("EnableChest", 1)));
        // With EnableChest stored as 1, the win leads to the chest result, the state in which
        // closing the shop behaves differently.
        f.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        f.RunUntil(() => f.Ui.chestScreen!.ActiveSelf, "the chest result");
        GameManager first = GameManager.Instance!;
        f.Shop.OpenCloseShop(true);

        f.Shop.OpenCloseShop(false);
        // Here closing neither hides the shop nor gives the cutter back. It moves on to the next
        // level, seen below as a new GameManager.
        Assert.True(f.Shop.ShopScreen!.ActiveSelf);
        Assert.True(InputManager.instance!.inputDisable);
        f.WaitForLevel();
        Assert.NotSame(first, GameManager.Instance);
    }

    /// <summary>
    /// Pinata levels keep the input off without asking the hook. FindObject levels keep it off only
    /// while the hook reports the intro as running, and a normal level gives the input back.
    /// </summary>
    [Theory]
    [InlineData(GameType.Pinata, null, true)]
    [InlineData(GameType.FindObject, true, true)]
    [InlineData(GameType.FindObject, false, false)]
    [InlineData(GameType.Normal, null, false)]
    public void ClosingKeepsTheCutterOffDuringTheFindObjectIntroAndInPinataLevels(GameType type, bool? anim, bool stillOff)
    {
        using GameRun f = new(ShopSlots.Options());
        BandManger.instance!.currentGameType = type;
        ShopLinks.FindObjectAnimEnabled = () => anim;
        f.Shop.OpenCloseShop(true);
        f.Shop.OpenCloseShop(false);
        Assert.Equal(stillOff, InputManager.instance!.inputDisable);
        Assert.False(f.Shop.ShopScreen!.ActiveSelf);
    }

    [Fact]
    public void TheMoreCoinsButtonShowsOnlyWithAReadyVideoAndPaysTwoHundredFifty()
    {
        using GameRun f = new(ShopSlots.Options(("Coins", 40)));
        f.Native.Ready = false;
        f.Shop.OpenCloseShop(true);
        Assert.False(f.Shop.MoreCoinsButton!.ActiveSelf);
        f.Shop.OpenCloseShop(false);
        f.Native.Ready = true;
        // The shop is closed and opened again so that the button is set up with the video now
        // ready.
        f.Shop.OpenCloseShop(true);
        Assert.True(f.Shop.MoreCoinsButton.ActiveSelf);

        UIController.instance!.GetMoreCoins(250);
        Assert.True(f.Shop.MoreCoinsButton.GetChild(0).ActiveSelf);
        Assert.Equal("+250", f.Shop.MoreCoinsText!.Text);
        // The button stays visible with its gain label but cannot be pressed again while the
        // payment is pending.
        Assert.False(f.Shop.MoreCoinsButton.GetComponent<Snipsnap.Engine.UI.UiButton>()!.Interactable);
        f.RunSeconds(2.1f);
        // 40 + 250 = 290, read after the delay, when the button has gone too.
        Assert.Equal(290, f.Levels.COINSCOUNT);
        Assert.False(f.Shop.MoreCoinsButton.ActiveSelf);
    }

    [Fact]
    public void UnlockAllWorksOnlyInADebugBuild()
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.UnlockAllItems();
        Assert.False(KnifeOwnership.IsOwned(44));
        Assert.Null(f.Shop.ShopScreen!.FindChild("Unlock All"));

        // The flag is static and outlives this run, so it is set back at the end to keep other
        // tests in a normal build.
        DataMgr_dre.isDebugVer = true;
        f.Shop.UnlockAllItems();
        Assert.All(Enumerable.Range(0, 45), i => Assert.True(KnifeOwnership.IsOwned(i)));
        Assert.Equal(100, f.Levels.RV_KNIFECOUNT);
        // The Unlock All entry is looked for in the shop of the newly loaded level, since the
        // first shop was built without it.
        f.WaitForLevel();
        Assert.NotNull(ShopManager.instance!.ShopScreen!.FindChild("Unlock All"));
        DataMgr_dre.isDebugVer = false;
    }
}
