using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The lottery of the play scene: builds the prize lists and the wheel from the shop's lottery blades, decides where
/// a spin lands by the number of spins made so far, and pays the prize. The popup only turns the wheel and shows it.
/// </summary>
public sealed class LotteryManager : Component
{
    /// <summary>Positions on the wheel.</summary>
    public const int WheelSize = 6;

    /// <summary>The statistics' item number of a coin prize.</summary>
    public const string CoinItem = "46";

    /// <summary>The lottery of the running scene.</summary>
    public static LotteryManager? instance
    {
        get => GameSession.Current.Managers.Get<LotteryManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The shop's Lottery blades, in shop order.</summary>
    public List<KnifeSlot> lotteryKnifes = [];

    /// <summary>One slot per lottery blade, then "Gold200" … "Gold1000".</summary>
    public List<LotterySlot> lotterySlotKnifes = [];

    /// <summary>The wheel: six slots by position.</summary>
    public List<LotterySlot> lottery6Knifes = [];

    /// <summary>"Gold200" … "Gold500", for the coins-only draw.</summary>
    public List<LotterySlot> lottery4Golds = [];

    /// <summary>Icon of the 200, 300 and 400 coin prizes.</summary>
    public Sprite? goldIcon;

    /// <summary>Icon of the 500 and 1000 coin prizes.</summary>
    public Sprite? gold500Icon;

    /// <summary>Slots whose ownership flag is set (the coin slots among them), in order.</summary>
    public List<LotterySlot> unLockLotterySlotKnifes = [];

    /// <summary>The blades still to win, in shop order.</summary>
    public List<LotterySlot> lockLotterySlotKnifes = [];

    /// <summary>The "Gold1000" slot.</summary>
    public LotterySlot? tempLotterySlot5;

    private static readonly string[] CoinNames = ["Gold200", "Gold300", "Gold400", "Gold500", "Gold1000"];

    /// <summary>Spins made so far.</summary>
    public static int Count => PlayerPrefMgr.inst.GetLotteryCount();

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        ShopLinks.LotteryKnifes2LotterySlotKnifes = knifes => instance?.LotteryKnifes2LotterySlotKnifes(knifes);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <summary>The sum of the draw weights.</summary>
    public static int GetTotalProb(IReadOnlyList<LotterySlot> lotterySlots) => lotterySlots.Sum(static s => s.prob);

    /// <summary>Rebuilds every prize list and the wheel from the shop's lottery blades.</summary>
    public void LotteryKnifes2LotterySlotKnifes(List<KnifeSlot> knifes)
    {
        lotteryKnifes = knifes;
        lotterySlotKnifes = [.. knifes.Select(static k => new LotterySlot { knifeName = k.knifeName, shopIcon = k.shopIcon, id = k.id })];
        List<LotterySlot> golds = [.. CoinNames.Select(n => new LotterySlot { knifeName = n, shopIcon = n is "Gold500" or "Gold1000" ? gold500Icon : goldIcon })];
        lotterySlotKnifes.AddRange(golds);
        tempLotterySlot5 = golds[4];
        lottery6Knifes = golds[..4];
        lottery4Golds = golds[..4];
        LotteryConfiguration.Init(lotterySlotKnifes);
        unLockLotterySlotKnifes = [.. lotterySlotKnifes.Where(static s => KnifeOwnership.IsOwned(s.id))];
        lockLotterySlotKnifes = [.. lotterySlotKnifes.Where(static s => !KnifeOwnership.IsOwned(s.id))];
        RefreshKnife();
    }

    /// <summary>
    /// Arranges the wheel: a blade prize at positions 0 and 2 between the four coin amounts. On the first two spins the
    /// sixth and the second blade still to win take them; with fewer than six left, the last one left and the second
    /// (or the first, when the last one is the second), so no place reads outside the list.
    /// </summary>
    public void RefreshKnife()
    {
        List<LotterySlot> l = lockLotterySlotKnifes;
        int n = l.Count;
        LotterySlot gold = tempLotterySlot5!;
        (LotterySlot first, LotterySlot second) = (Count, n) switch
        {
            (_, 0) => (gold, gold),
            (_, 1) => (l[0], gold),
            ( <= 1, _) => (l[Math.Min(5, n - 1)], l[Math.Min(5, n - 1) == 1 ? 0 : 1]),
            _ => (l[0], l[1]),
        };

        List<LotterySlot> wheel = [.. lottery6Knifes];
        wheel.Insert(0, first);
        wheel.Insert(2, second);
        lottery6Knifes = [.. LotteryConfiguration.Init(wheel)];
    }

    /// <summary>The first position whose running weight reaches <paramref name="r"/>, or -1.</summary>
    public static int PickWeighted(IReadOnlyList<LotterySlot> slots, int r)
    {
        int sum = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            sum += slots[i].prob;
            if (sum >= r)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A weighted draw over the wheel.</summary>
    public int SpinNormal()
    {
        lottery6Knifes = [.. LotteryConfiguration.Init(lottery6Knifes)];
        int r = App.Random.Range(0, GetTotalProb(lottery6Knifes));
        return Math.Max(0, PickWeighted(lottery6Knifes, r));
    }

    /// <summary>A draw over the four coin amounts, as a wheel position (1, 3, 4 or 5).</summary>
    public int SpinGold()
    {
        int r = App.Random.Range(0, GetTotalProb(lottery4Golds));
        int i = PickWeighted(lottery4Golds, r);
        return i switch
        {
            0 => 1,
            1 => 3,
            2 => 4,
            3 => 5,
            _ => 1,
        };
    }

    /// <summary>Where a watched video spin lands, by the spins made so far.</summary>
    public int VideoSpinPosition()
    {
        int count = Count;
        if (count <= 1)
        {
            return 0;
        }

        return (count % 4) switch
        {
            1 or 2 => SpinNormal(),
            3 => App.Random.Range(0, 2) == 1 ? 2 : 0,
            _ => SpinGold(),
        };
    }

    /// <summary>
    /// Counts the spin that stopped at <paramref name="index"/> and pays its prize: a blade is owned and put in hand,
    /// coins go to the counters. Then the lists are rebuilt and the "lottery" statistics sent. Returns the prize.
    /// </summary>
    public LotterySlot Payout(int index)
    {
        LotterySlot slot = lottery6Knifes[Math.Clamp(index, 0, lottery6Knifes.Count - 1)];
        int count = Count;
        Dictionary<string, string> stats = TJ_Excute.Distlottery;
        stats["time"] = (count + 1).ToString(CultureInfo.InvariantCulture);
        PlayerPrefMgr.inst.SetLotteryCount(count + 1);
        if (LotteryConfiguration.IsBlade(slot.knifeName))
        {
            stats["item"] = IDChangeReal.ChangeId(slot.id).ToString(CultureInfo.InvariantCulture);
            stats["count"] = "1";
            KnifeOwnership.SetOwned(slot.id);
            if (LevelManager.instance is { } lm)
            {
                lm.CURRENTKNIFE = slot.id;
            }

            PlayerPrefMgr.inst.SetLastCurrentknife(slot.id);
            ShopManager.instance?.EnableKnife();
            InputManager.instance?.KnifeProperties();
        }
        else
        {
            int value = LotteryConfiguration.CoinValue(slot.knifeName);
            stats["item"] = CoinItem;
            stats["count"] = value.ToString(CultureInfo.InvariantCulture);
            GameSession.Current.Managers.First<ICoinCounter>()?.UpdateCoins(value);
        }

        // The shop hands its lists over again, which rebuilds the wheel with the new count and ownership.
        if (ShopManager.instance is { } shop)
        {
            shop.SetSlots();
        }
        else
        {
            LotteryKnifes2LotterySlotKnifes(lotteryKnifes);
        }

        TJ_Excute.TJ_lottery();
        return slot;
    }
}
