using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The shop of the play scene: keeps the 45 blade records in shop order, dresses the slots, answers taps (equip,
/// buy, unlock by video), grants the reward knife, puts the chosen blade in hand, pages the panel, pays the
/// more-coins video and opens and closes the shop screen. See the other parts of this class for each of those.
/// </summary>
public sealed partial class ShopManager : Component
{
    /// <summary>Width of one page of slots in the panel's local units.</summary>
    public const float PageWidth = 1417f;

    /// <summary>Slots on one page.</summary>
    public const int PerPage = 9;

    private static readonly EnumType.KnifeUnLockType[] ShopKinds =
    [
        EnumType.KnifeUnLockType.Free, EnumType.KnifeUnLockType.Gold, EnumType.KnifeUnLockType.Level,
        EnumType.KnifeUnLockType.Sign, EnumType.KnifeUnLockType.Lottery,
    ];

    /// <summary>The shop of the running scene.</summary>
    public static ShopManager? instance
    {
        get => GameSession.Current.Managers.Get<ShopManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The blade records; in shop order (id = position) after the first refresh.</summary>
    public List<KnifeSlot> Knifes = [];

    /// <summary>The shop screen.</summary>
    public Entity? ShopScreen;

    /// <summary>Parent of the slot views; its local x is moved to page.</summary>
    public Entity? shopPanel;

    /// <summary>The active children of the panel in child order; slot i shows blade i.</summary>
    public List<Entity> slots = [];

    /// <summary>The scrollable panel; its value change drives the page dots.</summary>
    public UiScrollView? ShopPanel;

    /// <summary>The page dots.</summary>
    public UiImage[] pages = [];

    /// <summary>Local position of the panel at start.</summary>
    public Vector3 currentPanelPos;

    /// <summary>Page shown, from 1.</summary>
    public int currentPage = 1;

    /// <summary>Marker sitting on the current page dot.</summary>
    public Entity? Select;

    /// <summary>Page button to the left.</summary>
    public Entity? Left;

    /// <summary>Page button to the right.</summary>
    public Entity? Right;

    /// <summary>Message popup; its child 0 is the text.</summary>
    public Entity? noCoins;

    /// <summary>The blades earned by level progress (Level kind, video currency), in list order; RV_KNIFECOUNT indexes the next one.</summary>
    public List<KnifeSlot> RVKnifes = [];

    /// <summary>The more-coins video button; its child 0 is the gain label.</summary>
    public Entity? MoreCoinsButton;

    /// <summary>The gain label's text.</summary>
    public UiText? MoreCoinsText;

    /// <summary>Record of the floating bonus blade.</summary>
    public KnifeSlot? bonusKnife;

    /// <summary>Sorting buffer.</summary>
    public KnifeSlot?[] newKnifes = [];

    /// <summary>Fill index of the sorting buffer.</summary>
    public int skinIndex;

    /// <summary>Position of the blade whose video unlock is running.</summary>
    public int tempknifeID;

    /// <summary>The screen the widget fields above belong to; it shows the pages and words the slots.</summary>
    public IShopView? View;

    private static LevelManager Levels => LevelManager.instance!;

    /// <summary>Holder index of a shop position: eight blades keep their model elsewhere in the holder.</summary>
    public static int ChangeID(int id) => KnifeCatalogue.ChangeID(id);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // The box cutter is every player's first blade.
        KnifeOwnership.SetOwned(0);
        SetSlots();
        CheckSlot();
        if (shopPanel != null)
        {
            shopPanel.GetComponent<UiRect>()?.SyncChain();
            currentPanelPos = shopPanel.LocalPosition;
        }

        ShopPanel?.OnValueChanged.AddListener(UpdatePageScroll);
    }

    /// <summary>Collects the slots and rebuilds the derived lists: the reward knives, the lottery and the sign-in blades.</summary>
    public void SetSlots()
    {
        slots.Clear();
        int children = shopPanel?.ChildCount ?? 0;
        for (int i = 0; i < children; i++)
        {
            Entity c = shopPanel!.GetChild(i);
            if (c.ActiveSelf)
            {
                slots.Add(c);
            }
        }

        // As long as the panel has children, and never shorter than the list, so no record falls out of the sort.
        newKnifes = new KnifeSlot?[Math.Max(children, Knifes.Count)];
        RVKnifes.Clear();
        RVKnifes.AddRange(Knifes.Where(static k => k.currencyType == CurrencyType.RewardedVideo && k.knifeUnLockType == EnumType.KnifeUnLockType.Level));
        ShopLinks.LotteryKnifes2LotterySlotKnifes([.. Knifes.Where(static k => k.knifeUnLockType == EnumType.KnifeUnLockType.Lottery)]);
        ShopLinks.Knifes2SignInSlotKnifes([.. Knifes.Where(static k => k.knifeUnLockType == EnumType.KnifeUnLockType.Sign)]);
    }

    /// <summary>The refresh: applies the catalogue, groups the records by kind, dresses the slots and puts the blade in hand.</summary>
    public void CheckSlot()
    {
        WeaponConfiguration.Init(Knifes);
        if (newKnifes.Length < Knifes.Count)
        {
            newKnifes = new KnifeSlot?[Knifes.Count];
        }

        skinIndex = 0;
        foreach (EnumType.KnifeUnLockType kind in ShopKinds)
        {
            foreach (KnifeSlot k in Knifes)
            {
                if (k.knifeUnLockType == kind)
                {
                    newKnifes[skinIndex++] = k;
                }
            }
        }

        // A record of another kind (none in the catalogue) goes last instead of being lost.
        foreach (KnifeSlot k in Knifes)
        {
            if (Array.IndexOf(ShopKinds, k.knifeUnLockType) < 0)
            {
                newKnifes[skinIndex++] = k;
            }
        }

        for (int i = 0; i < Knifes.Count; i++)
        {
            Knifes[i] = newKnifes[i]!;
        }

        SetWeaponInfo();
        EnableKnife();
        CoinCounter?.EnableNotification();
    }

    /// <summary>Puts the last chosen blade in hand: its model shown, every other model hidden.</summary>
    public void EnableKnife()
    {
        LevelManager lm = Levels;
        lm.CURRENTKNIFE = PlayerPrefMgr.inst.GetLastCurrentknife();
        int current = lm.CURRENTKNIFE;
        DataMgr_dre.knifeIDPartical = current;
        for (int i = 0; i < Knifes.Count; i++)
        {
            if (i == current)
            {
                Knifes[i].knife?.SetActive(true);
                if (InputManager.instance != null)
                {
                    InputManager.instance.knifeID = ChangeID(current);
                }
            }
            else
            {
                Knifes[i].knife?.SetActive(false);
            }
        }
    }

    // The three steps every way of choosing a blade shares.
    private static void Equip(KnifeSlot k)
    {
        LevelManager lm = Levels;
        lm.CURRENTKNIFE = k.id;
        PlayerPrefMgr.inst.SetLastCurrentknife(lm.CURRENTKNIFE);
        DataMgr_dre.knifePreId = lm.CURRENTKNIFE;
    }
}
