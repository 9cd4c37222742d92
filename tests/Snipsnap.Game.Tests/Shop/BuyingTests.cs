/*
 * Plays through the ways to get a blade in the shop: with coins, by owning it already, or by
 * watching a video. Each test starts a GameRun from chosen saved values, opens the shop, taps a
 * slot and compares the coins, ownership, current blade, slot display and reported events. These
 * are held in separate places, so a change to buying has to keep them in step.
 */
using Snipsnap.Engine;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class BuyingTests
{
    /// <summary>
    /// Index into Shop.Knifes and also the id that is saved, equipped and reported. Its price is
    /// 300.
    /// </summary>
    private const int KitchenKnife = 2;

    [Fact]
    public void TooFewCoinsShowTheMessageForASecondAndChangeNothing()
    {
        using GameRun f = new(ShopSlots.Options(("Coins", 250)));
        f.Shop.OpenCloseShop(true);
        f.TapSlot(KitchenKnife);

        Assert.True(f.Shop.noCoins!.ActiveSelf);
        Assert.Equal("Not enough coins", f.Shop.noCoins.GetChild(0).GetComponent<Snipsnap.Engine.UI.UiText>()!.Text);
        // Just over the one second for which the message stays up.
        f.RunSeconds(1.1f);
        Assert.False(f.Shop.noCoins.ActiveSelf);
        // 250 is short of 300, so coins, ownership, current blade and price label all stay as they
        // were.
        Assert.Equal(250, f.Levels.COINSCOUNT);
        Assert.False(KnifeOwnership.IsOwned(KitchenKnife));
        Assert.Equal(0, f.Levels.CURRENTKNIFE);
        Assert.Equal("300", SlotView.Label(f.Slot(KitchenKnife), SlotView.Price));
        Assert.Empty(f.CustomEvents("shop"));
    }

    [Fact]
    public void ExactCoinsBuyTheBladeAndPutItInHand()
    {
        using GameRun f = new(ShopSlots.Options(("Coins", 300)));
        f.Shop.OpenCloseShop(true);
        f.TapSlot(KitchenKnife);

        Assert.Equal("Kitchen Knife", f.Shop.Knifes[KitchenKnife].knifeName);
        // 300 - 300 leaves 0: having exactly the price is enough.
        Assert.Equal(0, f.Levels.COINSCOUNT);
        Assert.True(KnifeOwnership.IsOwned(KitchenKnife));
        Assert.Equal(KitchenKnife, f.Levels.CURRENTKNIFE);
        // The choice is also saved through PlayerPrefMgr, apart from the value held in the running
        // level.
        Assert.Equal(KitchenKnife, PlayerPrefMgr.inst.GetLastCurrentknife());
        Assert.Equal(KitchenKnife, InputManager.instance!.knifeID);
        Assert.True(f.Shop.Knifes[KitchenKnife].knife!.ActiveSelf);
        Assert.False(f.Shop.Knifes[0].knife!.ActiveSelf);
        Assert.True(f.Shown(KitchenKnife, SlotView.Mark));
        // Blade 0 is in hand at the start, so both its model and its mark have to be switched off.
        Assert.False(f.Shown(0, SlotView.Mark));
        Assert.False(f.Shown(KitchenKnife, SlotView.Price));
        // The entry's own price drops to 0 once the blade is bought.
        Assert.Equal(0, f.Shop.Knifes[KitchenKnife].coins);
        object?[] shop = Assert.Single(f.CustomEvents("shop"));
        Assert.Equal(new Dictionary<string, string> { ["skinId"] = "2" }, shop[1]);
        Assert.Equal(KitchenKnife, Assert.Single(f.Publisher.Custom("itemChosen"))["itemIndex"]);
    }

    [Fact]
    public void TappingAnOwnedBladeEquipsItWithoutPaying()
    {
        using GameRun f = new(ShopSlots.Options(("Coins", 1000), ("Knife1", 1)));
        // The saved Knife1 value of 1 makes blade 1 owned from the start, so its slot shows no
        // price and the tap only equips it.
        f.Shop.OpenCloseShop(true);
        Assert.False(f.Shown(1, SlotView.Price));
        f.TapSlot(1);

        Assert.Equal(1000, f.Levels.COINSCOUNT);
        Assert.Equal(1, f.Levels.CURRENTKNIFE);
        Assert.Equal(1, DataMgr_dre.knifePreId);
        Assert.True(f.Shown(1, SlotView.Mark));
        Assert.False(f.Shown(0, SlotView.Mark));
        // The shop event belongs to getting a blade, so equipping an owned one sends none.
        Assert.Empty(f.CustomEvents("shop"));
        Assert.Equal(KnifeType.Light, InputManager.instance!.knifeType);
    }

    [Fact]
    public void AVideoUnlocksALevelBladeOnlyWhenWatched()
    {
        using GameRun f = new(ShopSlots.Options(("levelOrder", 4)));
        f.Shop.OpenCloseShop(true);
        f.TapSlot(23);
        // Only the latest call is compared, as openAd also serves other placements.
        Assert.Equal(new object?[] { "box_hevo" }, f.Native.CallsOf("openAd").Last());
        // The test answers in place of the advert. A result of false unlocks nothing and leaves
        // the slot ready for another try.
        Vantu.ADManager.Instance!.VideoCallBack("box_hevo#false");
        Assert.False(KnifeOwnership.IsOwned(23));

        f.TapSlot(23);
        Vantu.ADManager.Instance!.VideoCallBack("box_hevo#true");
        Assert.True(KnifeOwnership.IsOwned(23));
        Assert.Equal(23, f.Levels.CURRENTKNIFE);
        Assert.Equal(23, InputManager.instance!.knifeID);
        Assert.True(f.Shown(23, SlotView.Mark));
        Assert.False(f.Shown(23, SlotView.Ad));
        Assert.False(f.Shown(0, SlotView.Mark));
        // Two videos were opened but one event is expected, so only the watched one reports the
        // blade.
        Assert.Equal(new Dictionary<string, string> { ["skinId"] = "23" }, Assert.Single(f.CustomEvents("shop"))[1]);
    }
}
