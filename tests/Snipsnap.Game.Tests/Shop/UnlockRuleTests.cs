using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class UnlockRuleTests
{
    private const int RazorBlade = 23;

    [Theory]
    [InlineData(2, true, "关卡 5", false, false)]
    [InlineData(4, true, "", true, true)]
    [InlineData(4, false, "", false, false)]
    public void ALevelBladeShowsItsLevelThenTheVideoBadgeWhileAVideoIsReady(int levelOrder, bool ready, string lockText, bool badge, bool tappable)
    {
        using GameRun f = new(ShopSlots.Options(("levelOrder", levelOrder)));
        f.Native.Ready = ready;
        f.Shop.CheckSlot();

        Assert.Equal(!badge, f.Shown(RazorBlade, SlotView.Lock));
        Assert.Equal(lockText, SlotView.Label(f.Slot(RazorBlade), SlotView.Lock));
        Assert.Equal(badge, f.Shown(RazorBlade, SlotView.Ad));
        Assert.False(f.Shown(RazorBlade, SlotView.Price));
        Assert.Equal(tappable, SlotView.Tappable(f.Slot(RazorBlade)));
    }

    [Theory]
    [InlineData(35, "签到可使用")]
    [InlineData(39, "抽奖可使用")]
    public void SignAndLotteryBladesAreLockedUntilOwnedThenTappable(int position, string lockText)
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.OpenCloseShop(true);
        Assert.Equal(lockText, SlotView.Label(f.Slot(position), SlotView.Lock));
        Assert.True(f.Shown(position, SlotView.Lock));
        f.TapSlot(position);
        Assert.Equal(0, f.Levels.CURRENTKNIFE);

        KnifeOwnership.SetOwned(position);
        f.Shop.CheckSlot();
        Assert.False(f.Shown(position, SlotView.Lock));
        Assert.True(SlotView.Tappable(f.Slot(position)));
        f.TapSlot(position);
        Assert.Equal(position, f.Levels.CURRENTKNIFE);
        Assert.True(f.Shown(position, SlotView.Mark));
        Assert.False(f.Shown(0, SlotView.Mark));
    }

    [Fact]
    public void AGoldBladeShowsItsPriceUntilOwned()
    {
        using GameRun f = new(ShopSlots.Options());
        Assert.Equal("1500", SlotView.Label(f.Slot(10), SlotView.Price));
        KnifeOwnership.SetOwned(10);
        f.Shop.CheckSlot();
        Assert.False(f.Shown(10, SlotView.Price));
        Assert.Equal(0, f.Shop.Knifes[10].coins);
        Assert.False(f.Shown(10, SlotView.Mark));
    }

    [Fact]
    public void ThePassMarksOnlyTheOwnedBladeInHandAndLeavesUnownedMarksAlone()
    {
        using GameRun f = new(ShopSlots.Options(("Knife1", 1), ("Knife3", 1), ("LastCurrentknife", 3)));
        f.Slot(1).GetChild(SlotView.Mark).SetActive(true);
        f.Slot(4).GetChild(SlotView.Mark).SetActive(true);
        f.Shop.CheckSlot();
        Assert.Equal([3, 4], Enumerable.Range(0, 45).Where(i => f.Shown(i, SlotView.Mark)));
        Assert.Equal(3, DataMgr_dre.knifePreId);
    }

    [Fact]
    public void ABladeWithoutAnIconKeepsItsSlotAsBuilt()
    {
        using GameRun f = new(ShopSlots.Options(("levelOrder", 2)));
        foreach (int i in new[] { RazorBlade + 1, 36, 40 })
        {
            // Back to the slot as the screen builds it, then the blade loses its icon.
            f.Slot(i).GetChild(SlotView.Lock).SetActive(false);
            SlotView.SetLabel(f.Slot(i), SlotView.Lock, string.Empty);
            SlotView.SetTappable(f.Slot(i), true);
            f.Shop.Knifes[i].shopIcon = null;
        }

        f.Shop.CheckSlot();
        Assert.Equal("关卡 5", SlotView.Label(f.Slot(RazorBlade), SlotView.Lock));
        Assert.Equal("签到可使用", SlotView.Label(f.Slot(35), SlotView.Lock));
        Assert.All(new[] { RazorBlade + 1, 36, 40 }, i =>
        {
            Assert.Equal(string.Empty, SlotView.Label(f.Slot(i), SlotView.Lock));
            Assert.False(f.Shown(i, SlotView.Lock));
            Assert.True(SlotView.Tappable(f.Slot(i)));
        });
    }

    [Fact]
    public void EnglishLevelLinesTurnIntoGuanQia()
    {
        using GameRun f = new(ShopSlots.Options());
        Snipsnap.Engine.UI.UiText t = f.Slot(3).FindChild("Lock")!.GetChild(0).GetComponent<Snipsnap.Engine.UI.UiText>()!;
        t.Text = "Level 12";
        f.Shop.SetLevel2GuanQia();
        Assert.Equal("关卡 12", t.Text);
    }
}
