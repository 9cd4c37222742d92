/*
 * Checks how blades that are not bought with coins reach the player and the shop's lists. One test
 * follows a reward from the unlock to the next level; the others rebuild or refresh the lists
 * through SetSlots and CheckSlot and compare ids with the fixed shop order.
 */
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class RewardKnifeTests
{
    [Fact]
    public void TheFirstRewardKnifeIsTheRazorBladeAndGoesInHandBeforeTheNextLevel()
    {
        using GameRun f = new(ShopSlots.Options(("RV_KnifeCount", 1)));
        UIController ui = UIController.instance!;
        // Kept to tell when the next level has replaced this GameManager.
        GameManager first = GameManager.Instance!;
        ui.UnlockRVKnife();

        Assert.True(KnifeOwnership.IsOwned(23));
        Assert.Equal("Razor Blade", f.Shop.Knifes[23].knifeName);
        Assert.Equal(23, f.Levels.CURRENTKNIFE);
        Assert.Equal(23, PlayerPrefMgr.inst.GetLastCurrentknife());
        Assert.Equal(0, f.Shop.Knifes[23].coins);
        Assert.True(f.Shown(23, SlotView.Mark));
        Assert.Equal(23, Assert.Single(f.Publisher.Custom("itemChosen"))["itemIndex"]);
        f.RunSeconds(1.4f);
        // After 1.4 seconds the old level is still running, so the blade is stored and in hand
        // before the change.
        Assert.Same(first, GameManager.Instance);
        f.WaitForLevel();
        Assert.Equal(23, f.Levels.CURRENTKNIFE);
        Assert.Equal("Razor Blade", InputManager.instance!.Record!.knifeName);
    }

    [Fact]
    public void RebuildingTheListsKeepsTheTwelveVideoBladesOnce()
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.SetSlots();
        f.Shop.SetSlots();
        Assert.Equal(12, f.Shop.RVKnifes.Count);
        // Two extra rebuilds must neither append the blades again nor repeat one.
        Assert.Equal(12, f.Shop.RVKnifes.Distinct().Count());
        Assert.Equal(Enumerable.Range(23, 12), f.Shop.RVKnifes.Select(k => k.id));
        Assert.Same(f.Shop.RVKnifes, UIController.instance!.RVKnifes);
    }

    [Fact]
    public void TheListsHandedToTheLotteryAndTheSignInHoldTheirBladesInShopOrder()
    {
        using GameRun f = new(ShopSlots.Options());
        List<KnifeSlot>? lottery = null, sign = null;
        // The hooks are set before SetSlots because that call hands the lists over.
        ShopLinks.LotteryKnifes2LotterySlotKnifes = l => lottery = l;
        ShopLinks.Knifes2SignInSlotKnifes = l => sign = l;
        f.Shop.SetSlots();
        // Range takes a start and a count: 39 to 44 here, 35 to 38 for the sign-in.
        Assert.Equal(Enumerable.Range(39, 6), lottery!.Select(k => k.id));
        Assert.Equal(Enumerable.Range(35, 4), sign!.Select(k => k.id));
    }

    [Fact]
    public void TheRefreshSortsCatalogueOrderIntoShopOrder()
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.Knifes = KnifeCatalogue.CreateRecords();
        // Snake Knife at 5 proves the list starts unsorted; CheckSlot then has to put it in the
        // order of the configuration rows.
        Assert.Equal("Snake Knife", f.Shop.Knifes[5].knifeName);
        f.Shop.CheckSlot();
        Assert.Equal(WeaponConfiguration.Rows.Select(r => r.Name), f.Shop.Knifes.Select(k => k.knifeName));
        Assert.Equal(Enumerable.Range(0, 45), f.Shop.Knifes.Select(k => k.id));
    }
}
