/*
 * Checks which lock, price, badge and mark each kind of blade shows, and when its slot can be
 * tapped. Most tests change preferences, ownership or video readiness, call CheckSlot to refresh
 * the slots, and read them through SlotView. The last class follows the AK47 around the level that
 * opens it, using real taps.
 */
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Shop;

public sealed class UnlockRuleTests
{
    private const int RazorBlade = 23;

    /// <summary>
    /// levelOrder counts from 0, so the blade of Level 5 opens at 4. Without a ready video the open
    /// blade keeps its lock with an empty text and cannot be tapped.
    /// </summary>
    [Theory]
    [InlineData(2, true, "Level 5", false, false)]
    [InlineData(4, true, "", true, true)]
    [InlineData(4, false, "", false, false)]
    public void ALevelBladeShowsItsLevelThenTheVideoBadgeWhileAVideoIsReady(int levelOrder, bool ready, string lockText, bool badge, bool tappable)
    {
        using GameRun f = new(ShopSlots.Options(("levelOrder", levelOrder)));
        f.Native.Ready = ready;
        f.Shop.CheckSlot();

        // Lock and video badge exclude each other, so exactly one of them shows.
        Assert.Equal(!badge, f.Shown(RazorBlade, SlotView.Lock));
        Assert.Equal(lockText, SlotView.Label(f.Slot(RazorBlade), SlotView.Lock));
        Assert.Equal(badge, f.Shown(RazorBlade, SlotView.Ad));
        Assert.False(f.Shown(RazorBlade, SlotView.Price));
        Assert.Equal(tappable, SlotView.Tappable(f.Slot(RazorBlade)));
    }

    [Theory]
    [InlineData(35, "Daily gift")]
    [InlineData(39, "Lucky wheel")]
    public void SignAndLotteryBladesAreLockedUntilOwnedThenTappable(int position, string lockText)
    {
        using GameRun f = new(ShopSlots.Options());
        f.Shop.OpenCloseShop(true);
        Assert.Equal(lockText, SlotView.Label(f.Slot(position), SlotView.Lock));
        Assert.True(f.Shown(position, SlotView.Lock));
        f.TapSlot(position);
        // The tap on the locked slot had no effect: blade 0 is still in hand.
        Assert.Equal(0, f.Levels.CURRENTKNIFE);

        KnifeOwnership.SetOwned(position);
        // Setting the ownership only stores it; this pass brings the slot up to date.
        f.Shop.CheckSlot();
        Assert.False(f.Shown(position, SlotView.Lock));
        Assert.True(SlotView.Tappable(f.Slot(position)));
        f.TapSlot(position);
        Assert.Equal(position, f.Levels.CURRENTKNIFE);
        Assert.True(f.Shown(position, SlotView.Mark));
        // The mark moves with the blade in hand, so the starting blade loses it.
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
        // An owned blade's record has its price set to 0, not just its price label hidden.
        Assert.Equal(0, f.Shop.Knifes[10].coins);
        // Owning a blade does not put it in hand.
        Assert.False(f.Shown(10, SlotView.Mark));
    }

    [Fact]
    public void ThePassMarksOnlyTheOwnedBladeInHandAndLeavesUnownedMarksAlone()
    {
        using GameRun f = new(ShopSlots.Options(("Knife1", 1), ("Knife3", 1), ("LastCurrentknife", 3)));
        // Both marks are planted wrongly on purpose. Blade 1 is owned but not in hand, so its mark
        // must go. Blade 4 is not owned, so the pass leaves its mark as it is. Blade 3, in hand,
        // gains one, which gives 3 and 4.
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
        // One blade each from the video, sign-in and lottery groups. Their neighbours 23 and 35
        // keep their icons and show that the pass still ran.
        foreach (int i in new[] { RazorBlade + 1, 36, 40 })
        {
            // Back to the slot as the screen builds it, then the blade loses its icon.
            f.Slot(i).GetChild(SlotView.Lock).SetActive(false);
            SlotView.SetLabel(f.Slot(i), SlotView.Lock, string.Empty);
            SlotView.SetTappable(f.Slot(i), true);
            f.Shop.Knifes[i].shopIcon = null;
        }

        // A null icon makes the pass skip the slot, so the label, lock and tappable state set
        // above must survive.
        f.Shop.CheckSlot();
        Assert.Equal("Level 5", SlotView.Label(f.Slot(RazorBlade), SlotView.Lock));
        Assert.Equal("Daily gift", SlotView.Label(f.Slot(35), SlotView.Lock));
        Assert.All(new[] { RazorBlade + 1, 36, 40 }, i =>
        {
            Assert.Equal(string.Empty, SlotView.Label(f.Slot(i), SlotView.Lock));
            Assert.False(f.Shown(i, SlotView.Lock));
            Assert.True(SlotView.Tappable(f.Slot(i)));
        });
    }

    [Theory]
    [InlineData("English", "Level 12")]
    [InlineData("ChineseSimplified", "关卡 12")]
    public void LevelLinesTakeTheWordOfTheInterface(string language, string line)
    {
        using GameRun f = new(ShopSlots.Options());
        f.Context.Localization.SetLanguage(language);
        Snipsnap.Engine.UI.UiText t = f.Slot(3).FindChild("Lock")!.GetChild(0).GetComponent<Snipsnap.Engine.UI.UiText>()!;
        // The label is written by hand so that the result depends only on the conversion: the word
        // is replaced and the number 12 is kept.
        t.Text = "LEVEL 12";
        f.Shop.SetLevel2GuanQia();
        Assert.Equal(line, t.Text);
    }

    [Theory]
    [InlineData("English", "Level 5", "Daily gift", "Lucky wheel", "Not enough coins")]
    [InlineData("ChineseSimplified", "关卡 5", "签到可使用", "抽奖可使用", "金币不足")]
    public void TheShopLinesReadInTheLanguageOfTheInterface(string language, string level, string sign, string lottery, string noCoins)
    {
        using GameRun f = new(ShopSlots.Options());
        // The language changes after the shop was built, so opening it must write the lines anew.
        f.Context.Localization.SetLanguage(language);
        f.Tap("Shop");
        f.Tap(f.Slot(2));
        Assert.True(f.Shop.noCoins!.ActiveSelf);
        Assert.Equal(noCoins, SlotView.Part(f.Shop.noCoins, 0)!.GetComponent<Snipsnap.Engine.UI.UiText>()!.Text);
        Assert.Equal(level, SlotView.Label(f.Slot(RazorBlade), SlotView.Lock));
        Assert.Equal(sign, SlotView.Label(f.Slot(35), SlotView.Lock));
        Assert.Equal(lottery, SlotView.Label(f.Slot(39), SlotView.Lock));
    }
}

public sealed class LastRewardGunTests
{
    private const int Ak47 = 34;

    /// <summary>
    /// 138 and 139 are the two sides of the limit. The label says 140 because levelOrder counts
    /// from 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 140", false)]
    [InlineData(138, "Level 140", false)]
    [InlineData(139, "", true)]
    public void TheAk47OpensAtLevelOrder139(int levelOrder, string lockText, bool unlocks)
    {
        using GameRun f = new(ShopSlots.Options(("levelOrder", levelOrder)));
        Assert.Equal("AK47", f.Shop.Knifes[Ak47].knifeName);
        Assert.Equal(139, f.Shop.Knifes[Ak47].UnlockLevel);

        f.Tap("Shop");
        // Three taps lead from page 1 to page 4. A tap lands at a screen position, so the blade's
        // page must be in view first.
        for (int page = 2; page <= 4; page++)
        {
            f.Tap(f.Shop.Right!);
        }

        Assert.Equal(4, f.Shop.currentPage);
        Assert.Equal(lockText, SlotView.Label(f.Slot(Ak47), SlotView.Lock));
        Assert.Equal(unlocks, f.Shown(Ak47, SlotView.Ad));
        // Counted just before the tap, so earlier openAd calls do not enter the difference.
        int videos = f.Native.CallsOf("openAd").Count();
        f.Tap(f.Slot(Ak47));
        Assert.Equal(unlocks ? 1 : 0, f.Native.CallsOf("openAd").Count() - videos);
    }
}
