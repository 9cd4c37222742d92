using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The weapon-try offer: when play starts at level order 1 (free) or 7, 12, 17 … (a video), it shows a popup
/// lending a blade the player does not own for the coming level. It picks the blade and lends it; the next scene
/// load puts the player's own blade back.
/// </summary>
public sealed class Popup_WeaponManager : Component
{
    /// <summary>The free offer's level order.</summary>
    public const int FreeLevel = 1;

    /// <summary>The free offer's place in the list of unowned blades ("Saw" when only the first blade is owned).</summary>
    public const int FreePick = 13;

    /// <summary>The offer of the running scene.</summary>
    public static Popup_WeaponManager? instance
    {
        get => GameSession.Current.Managers.Get<Popup_WeaponManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The offer is up; the blade ignores the finger meanwhile.</summary>
    public static bool isShowPopup_weaponTry { get => PlayHooks.isShowPopup_weaponTry; set => PlayHooks.isShowPopup_weaponTry = value; }

    /// <summary>The popup.</summary>
    public Entity? popup_weaponTry;

    private static LevelFlow Flow => GameSession.Current.Flow;

    /// <summary>Whether level order <paramref name="level"/> has an offer: 1 (free), and 7, 12, 17 … (by video).</summary>
    public static bool OffersAt(int level) => level == FreeLevel || (level >= 3 && level % 5 == 2);

    /// <summary>The shop's blades split into owned and not owned, in shop order.</summary>
    public static (List<KnifeSlot> Owned, List<KnifeSlot> Locked) Split()
    {
        List<KnifeSlot> owned = [];
        List<KnifeSlot> locked = [];
        foreach (KnifeSlot k in ShopKnifes)
        {
            (KnifeOwnership.IsOwned(k.id) ? owned : locked).Add(k);
        }

        return (owned, locked);
    }

    // Whether a blade is still unowned, asked on each play tap: no lists for the answer.
    private static bool AnyLocked()
    {
        foreach (KnifeSlot k in ShopKnifes)
        {
            if (!KnifeOwnership.IsOwned(k.id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The blade offered at <paramref name="level"/> from the unowned <paramref name="locked"/>: at the free level the
    /// fourteenth (the last when fewer are left), otherwise one at random; null when every blade is owned.
    /// </summary>
    public static KnifeSlot? ChooseOffer(int level, List<KnifeSlot> locked)
    {
        if (locked.Count == 0)
        {
            return null;
        }

        // A first draw comes before the level is looked at; a video offer draws again and shows that one.
        _ = App.Random.Range(0, locked.Count);
        return level == FreeLevel ? locked[Math.Min(FreePick, locked.Count - 1)] : locked[App.Random.Range(0, locked.Count)];
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
        isShowPopup_weaponTry = false;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
        isShowPopup_weaponTry = false;
    }

    /// <summary>As play starts: shows the offer at its levels (a video offer only while its video is ready), else hides it.</summary>
    public void ShowHidePopup_weapon()
    {
        int level = LevelManager.instance?.LEVELORDER ?? 0;
        if (level is 0 or 2)
        {
            return;
        }

        // With every blade owned there is nothing to lend, and the offer stays away.
        if (!OffersAt(level) || !AnyLocked())
        {
            Hide();
            return;
        }

        // Without a video ready the video offer does not come up, and the blade is not held back.
        if (level != FreeLevel && !MyAD.IsVideoReady(AdNames.buff_hevo, true))
        {
            Hide();
            return;
        }

        Flow.SetPlayState(GamePlayState.WeaponTry);
        isShowPopup_weaponTry = true;
        popup_weaponTry?.SetActive(true);
    }

    /// <summary>Closes the offer without a word to the statistics.</summary>
    public void Onclick_close()
    {
        isShowPopup_weaponTry = false;
        Flow.StartPlay();
        popup_weaponTry?.SetActive(false);
    }

    /// <summary>Notes that the offer was shown: the blade offered and the page view.</summary>
    public static void NoteShown(KnifeSlot offer)
    {
        TJ_Excute.DisttryArm["arm"] = Snipsnap.Engine.UI.NumberText.Of(IDChangeReal.ChangeId(offer.id));
        TJ_Excute.DisttryItem["pageShow"] = "1";
    }

    /// <summary>The accept step: play goes on, and when the video was watched (or the offer was free) the blade is lent.</summary>
    public void Lend(KnifeSlot offer, bool watched)
    {
        isShowPopup_weaponTry = false;
        Flow.StartPlay();
        if (!watched)
        {
            return;
        }

        TJ_Excute.DisttryItem["isTry"] = "1";
        TJ_Excute.TJ_tryItem();
        TJ_Excute.DisttryArm["level"] = Snipsnap.Engine.UI.NumberText.Of(LevelManager.instance?.LEVELORDER ?? 0);
        TJ_Excute.TJ_tryArm();

        // Lent, not owned: neither the last chosen blade nor the ownership flag changes.
        LevelManager lm = LevelManager.instance!;
        lm.CURRENTKNIFE = offer.id;
        DataMgr_dre.knifeIDPartical = lm.CURRENTKNIFE;
        List<KnifeSlot> knifes = ShopKnifes;
        for (int i = 0; i < knifes.Count; i++)
        {
            knifes[i].knife?.SetActive(i == lm.CURRENTKNIFE);
        }

        // The lent blade cuts as itself: left with the properties of the blade before it (a gun's stream on a
        // saw that has none), it would cut nothing and the level could not be won.
        if (InputManager.instance is { } input)
        {
            input.knifeID = ShopManager.ChangeID(lm.CURRENTKNIFE);
            input.KnifeProperties();
        }

        popup_weaponTry?.SetActive(false);
    }

    /// <summary>The decline: play goes on, the statistics hear "no", the popup goes.</summary>
    public void Decline()
    {
        isShowPopup_weaponTry = false;
        Flow.StartPlay();
        TJ_Excute.DisttryItem["isTry"] = "0";
        TJ_Excute.TJ_tryItem();
        popup_weaponTry?.SetActive(false);
    }

    private static List<KnifeSlot> ShopKnifes => ShopManager.instance?.Knifes ?? KnifeCatalogue.Knifes;

    private void Hide()
    {
        popup_weaponTry?.SetActive(false);
        isShowPopup_weaponTry = false;
    }
}
