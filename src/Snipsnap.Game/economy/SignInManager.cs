using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The daily sign-in of the play scene: builds the common and the advanced row of seven rewards from the shop's
/// Sign blades, counts the open days from the first launch and pays a claimed reward (coins or a blade), marking
/// it in both rows' comma lists. The popup shows what these rows and lists say.
/// </summary>
public sealed class SignInManager : Component
{
    /// <summary>Days on the calendar.</summary>
    public const int Days = 7;

    /// <summary>The catalogue id the statistics report for a coin reward.</summary>
    public const string CoinItem = "46";

    /// <summary>The sign-in of the running scene.</summary>
    public static SignInManager? instance
    {
        get => GameSession.Current.Managers.Get<SignInManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The Sign-kind blades of the shop in shop order.</summary>
    public List<KnifeSlot> knifeSlot = [];

    /// <summary>One slot per Sign blade.</summary>
    public List<SignInSlot> SignInSlotKnifes = [];

    /// <summary>The common row, day 1 to day 7.</summary>
    public List<SignInSlot> signInCommonSlotKnifes = [];

    /// <summary>The advanced row, day 1 to day 7.</summary>
    public List<SignInSlot> signInGaoJiSlotKnifes = [];

    /// <summary>Icon of the coin rewards.</summary>
    public Sprite? goldIcon;

    /// <summary>The common row's reward names.</summary>
    public string[] signInCommonItemNames1 = ["Gold100", "Gold200_0", "Gold200_1", "Gold300_0", "Gold300_1", "Gold400", "Gold500_0"];

    /// <summary>The advanced row's reward names.</summary>
    public string[] signInGaoJiItemNames = ["Love Knife", "Gold500_0", "Batrang", "Gold700", "Chain Saw", "Gold1000", "M16"];

    /// <summary>The reward being claimed.</summary>
    public SignInSlot? tempSignInKnifeSlot;

    /// <summary>The reward popup.</summary>
    public Entity? popup_CongratulationInSignIn;

    /// <summary>The reward popup's coin-flight target, shown for coin rewards.</summary>
    public Entity? coinsFlyTarget;

    private static readonly string[] Blades = ["Love Knife", "Batrang", "Chain Saw", "M16"];

    /// <summary>Whole days from the first launch to today (negative when the clock reads an earlier date).</summary>
    public static int DaysSinceFirstLaunch() =>
        (int)Math.Floor((App.Calendar.Today - PlayerPrefMgr.inst.GetSignInLastDateValue().Date).TotalDays);

    /// <summary>How many days of the calendar are open after <paramref name="days"/> whole days: none before the first launch, all seven from the seventh day on.</summary>
    public static int OpenDays(int days) => days < 0 ? 0 : Math.Min(days + 1, Days);

    /// <summary>Whether a reward name is one of the four sign-in blades.</summary>
    public static bool IsBlade(string name) => Array.IndexOf(Blades, name) >= 0;

    /// <summary>The coins a reward name pays: "Gold100" … "Gold700" with their "_0"/"_1" forms and "Gold1000"; 0 for anything else.</summary>
    public static int CoinValue(string name)
    {
        if (name == "Gold1000")
        {
            return 1000;
        }

        string stem = name.EndsWith("_0", StringComparison.Ordinal) || name.EndsWith("_1", StringComparison.Ordinal) ? name[..^2] : name;
        return stem is "Gold100" or "Gold200" or "Gold300" or "Gold400" or "Gold500" or "Gold600" or "Gold700"
            ? int.Parse(stem.AsSpan(4), CultureInfo.InvariantCulture)
            : 0;
    }

    /// <summary>The claim entries of a row's comma list, always seven ("0" where the stored list is short or empty).</summary>
    public static string[] Entries(string list)
    {
        string[] parts = list.Split(',');
        string[] seven = new string[Days];
        for (int i = 0; i < Days; i++)
        {
            seven[i] = i < parts.Length && parts[i].Length > 0 ? parts[i] : "0";
        }

        return seven;
    }

    /// <summary>The common row's claim entries as stored.</summary>
    public static string[] CommonEntries() => Entries(PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());

    /// <summary>The advanced row's claim entries as stored.</summary>
    public static string[] GaoJiEntries() => Entries(PlayerPrefMgr.inst.GetSignInGaoJiSlotKnifesUnLocks());

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        ShopLinks.Knifes2SignInSlotKnifes = Knifes2SignInSlotKnifes;
        SignInRowsLink.GetCommon = () => [.. signInCommonSlotKnifes.Select(ToData)];
        SignInRowsLink.GetGaoJi = () => [.. signInGaoJiSlotKnifes.Select(ToData)];
        SignInRowsLink.SetCommon = rows => signInCommonSlotKnifes = FromData(rows);
        SignInRowsLink.SetGaoJi = rows => signInGaoJiSlotKnifes = FromData(rows);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
        if (ShopLinks.Knifes2SignInSlotKnifes == Knifes2SignInSlotKnifes)
        {
            ShopLinks.Knifes2SignInSlotKnifes = static _ => { };
        }
    }

    /// <summary>Rebuilds the blade slots and both rows from the shop's Sign blades.</summary>
    public void Knifes2SignInSlotKnifes(List<KnifeSlot> Knifes)
    {
        knifeSlot = Knifes;
        List<SignInSlot> blades = [.. Knifes.Select(static k => new SignInSlot { shopIcon = k.shopIcon, knifeName = k.knifeName, id = k.id })];
        SignInSlotKnifes = [.. SignInConfiguration.Init(blades)];
        List<SignInSlot> common = [.. signInCommonItemNames1.Select(n => new SignInSlot { shopIcon = goldIcon, knifeName = n })];
        signInCommonSlotKnifes = [.. SignInConfiguration.Init(common)];
        List<SignInSlot> gaoJi = [.. signInGaoJiItemNames.Select(n => SignInSlotKnifes.FirstOrDefault(s => s.knifeName == n) ?? new SignInSlot { shopIcon = goldIcon, knifeName = n })];
        signInGaoJiSlotKnifes = [.. SignInConfiguration.Init(gaoJi)];
    }

    /// <summary>Writes the day and level the popup was opened at into both gift topics.</summary>
    public static void NoteOpened(int days)
    {
        string day = (days + 1).ToString(CultureInfo.InvariantCulture);
        string level = App.Prefs.GetInt("levelOrder").ToString(CultureInfo.InvariantCulture);
        foreach (Dictionary<string, string> d in new[] { TJ_Excute.DistcommonGift, TJ_Excute.DistepicGift })
        {
            d["day"] = day;
            d["level"] = level;
        }
    }

    /// <summary>Pays a claimed reward (a blade into the hand, or coins) and marks it claimed in both rows.</summary>
    public void JudgeGift(SignInSlot signInKnifeSlot)
    {
        tempSignInKnifeSlot = signInKnifeSlot;
        if (IsBlade(signInKnifeSlot.knifeName))
        {
            SendGift(IDChangeReal.ChangeId(signInKnifeSlot.id).ToString(CultureInfo.InvariantCulture));
            SetKnife();
        }
        else if (CoinValue(signInKnifeSlot.knifeName) is > 0 and int value)
        {
            GetCoinRewadrs(value);
        }

        UpdateKnife(signInKnifeSlot);
    }

    /// <summary>The claimed blade becomes the player's and goes into the hand.</summary>
    public void SetKnife()
    {
        if (tempSignInKnifeSlot is not { } slot)
        {
            return;
        }

        KnifeOwnership.SetOwned(slot.id);
        PlayerPrefMgr.inst.SetLastCurrentknife(slot.id);
        if (ShopManager.instance is { } shop)
        {
            shop.EnableKnife();

            // The slots lose the blade's lock; the pass also takes the blade in hand as the one a new scene restores.
            shop.SetWeaponInfo();
        }
    }

    /// <summary>Pays <paramref name="value"/> coins through the counters and shows the coin flight.</summary>
    public void GetCoinRewadrs(int value)
    {
        SendGift(CoinItem);
        coinsFlyTarget?.SetActive(true);
        GameSession.Current.Managers.First<ICoinCounter>()?.UpdateCoins(value);
    }

    /// <summary>Marks every slot of that name claimed in both rows, and stores the rows' comma lists.</summary>
    public void UpdateKnife(SignInSlot signInKnifeSlot)
    {
        PlayerPrefMgr prefs = PlayerPrefMgr.inst;
        prefs.SetSignInCommonSlotKnifesUnLocks(Mark(signInCommonSlotKnifes, signInKnifeSlot.knifeName, prefs.GetSignInCommonSlotKnifesUnLocks()));
        prefs.SetSignInGaoJiSlotKnifesUnLocks(Mark(signInGaoJiSlotKnifes, signInKnifeSlot.knifeName, prefs.GetSignInGaoJiSlotKnifesUnLocks()));
    }

    private static string Mark(List<SignInSlot> row, string name, string list)
    {
        int found = -1;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i].knifeName == name)
            {
                row[i].isUnLock = true;
                found = i;
            }
        }

        string[] entries = Entries(list);
        if (found >= 0 && found < Days)
        {
            entries[found] = "1";
        }

        for (int i = 0; i < row.Count && i < Days; i++)
        {
            row[i].isUnLock = entries[i] != "0";
        }

        return string.Join(",", entries);
    }

    private static void SendGift(string item)
    {
        TJ_Excute.DistcommonGift["item"] = item;
        TJ_Excute.TJ_commonGift();
        TJ_Excute.DistepicGift["item"] = item;
        TJ_Excute.TJ_epicGift();
    }

    private static SignInSlotData ToData(SignInSlot s) => new() { knifeName = s.knifeName, id = s.id, isUnLock = s.isUnLock };

    private List<SignInSlot> FromData(List<SignInSlotData> rows)
    {
        List<SignInSlot> slots = [.. rows.Select(d => new SignInSlot
        {
            knifeName = d.knifeName,
            id = d.id,
            isUnLock = d.isUnLock,
            shopIcon = IsBlade(d.knifeName) ? KnifeCatalogue.RecordAt(d.id)?.shopIcon : goldIcon,
        })];
        return [.. SignInConfiguration.Init(slots)];
    }
}
