using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The level-end half of the main UI: the chest and reward-knife counters, the win screen's knife bar, the
/// mystery offer, leaving for the next level, retry and skip on the failure screen, cheers and the message popup.
/// </summary>
public sealed partial class UIController
{
    /// <summary>The colour of the "UNLOCKED!" text.</summary>
    public static readonly ColorF UnlockedColor = ColorF.FromBytes(247, 100, 255, 255);

    /// <summary>The power lines a knife may show; anything else shows the first.</summary>
    public static readonly string[] PowerKeys = ["Sharpness", "Speed", "Power"];

    /// <summary>Wins needed for the next reward knife.</summary>
    public static int KnifeRatio(int rvKnifeCount) => ProgressRules.KnifeThreshold(rvKnifeCount);

    /// <summary>Counts a win towards the next chest level.</summary>
    public void CheckBonusLevel() => ProgressRules.CheckBonusLevel(Levels);

    /// <summary>Counts a win towards the next reward knife; a full count hides the shop badges until the knife is decided.</summary>
    public void CheckKnifeCount()
    {
        if (ProgressRules.CheckKnifeCount(Levels))
        {
            HideShopBadges();
        }
    }

    /// <summary>Shows the next reward knife on the win screen's bar, with its power line.</summary>
    public void UpdateKnifeFillUI()
    {
        List<KnifeSlot> rv = RVKnifes;
        int n = Levels.RV_KNIFECOUNT;
        if (n >= rv.Count || n < 0)
        {
            return;
        }

        KnifeSlot slot = rv[n];
        Win?.ShowKnife(slot.shopIcon ?? UiIcons.Knife);

        TJ_Excute.DistLocalArm["arm"] = NumberText.Of(IDChangeReal.ChangeId(slot.id));
        string key = Array.IndexOf(PowerKeys, slot.knifeDescription) >= 0 ? slot.knifeDescription : PowerKeys[0];
        Knife?.ShowPower(App.Localization.Get(key), slot.knifePower);
    }

    /// <summary>Starts the win screen's bar.</summary>
    public void KnifeLoading() => StartRoutine(KnifeLoadingRoutine());

    /// <summary>The win screen: the bar grows by one win; full, it shows the knife and offers it for a video.</summary>
    public IEnumerator KnifeLoadingRoutine()
    {
        LevelManager lm = Levels;
        int ratio = KnifeRatio(lm.RV_KNIFECOUNT);
        knifeUnlocked = lm.KNIFECOUNT >= ratio;
        if (knifeUnlocked)
        {
            nextButton?.SetActive(false);
        }

        float value = (lm.KNIFECOUNT - 1) / (float)ratio;
        Win?.ShowBar(value);
        float target = lm.KNIFECOUNT / (float)ratio;
        yield return Wait.Seconds(0.5f);
        while (value < target)
        {
            // The last step lands on the target, so the bar stops at the true share.
            value = MathF.Min(value + 0.01f, target);
            Win?.ShowBar(value);
            yield return null;
        }

        if (lm.KNIFECOUNT < ratio)
        {
            yield return Wait.Seconds(0.8f);
            NextLevel();
            yield break;
        }

        if (EndScreen?.FindDescendant("AdYuans") is { } holder)
        {
            Vantu.ADManager.Instance?.OpenNativeAd(holder, AdNames.LoadMsg, Entity.Name);
        }

        yield return Wait.Seconds(0.1f);
        List<KnifeSlot> rv = RVKnifes;
        KnifeSlot? knife = lm.RV_KNIFECOUNT < rv.Count ? rv[lm.RV_KNIFECOUNT] : null;
        Win?.ShowKnifeEarned(knife == null ? null : UnlockedTitle(knife));
        Flow.RewardKnifeEarned(knife);

        ActivatAdButton("knifeReward");
    }

    /// <summary>Starts the reward buttons of the screen shown; the decline buttons follow after 3 s.</summary>
    public void ActivatAdButton(string location)
    {
        StopRoutine(adRoutine);
        adRoutine = StartRoutine(ActivatAdButtonRoutine(location));
    }

    /// <summary>The reward-button routine: the video buttons at once (ready ones only), the decline buttons 3 s later.</summary>
    public IEnumerator ActivatAdButtonRoutine(string location)
    {
        AnalyticsManager.RVImpression(location);
        bool mystery = mysteryLevelScreen is { ActiveSelf: true };
        if (mystery)
        {
            Slot(AdButton, 2)?.SetActive(true);
        }
        else
        {
            foreach (Entity b in AdButton)
            {
                b.SetActive(true);
            }
        }

        IsAdReady();
        yield return Wait.Seconds(3f);
        ShowDeclineButtons(mystery);
    }

    /// <summary>Shows the decline buttons: the mystery offer's, or those of the win and chest screens.</summary>
    public void ShowDeclineButtons(bool mystery)
    {
        if (mystery)
        {
            Slot(NoThanks, 2)?.SetActive(true);
        }
        else
        {
            for (int i = 0; i < AdButton.Length; i++)
            {
                Slot(NoThanks, i)?.SetActive(true);
            }
        }
    }

    /// <summary>Hides every decline button.</summary>
    public void HideDeclineButtons()
    {
        foreach (Entity? b in NoThanks)
        {
            b?.SetActive(false);
        }
    }

    /// <summary>Hides each video button whose placement is not ready.</summary>
    public void IsAdReady()
    {
        HideUnless(1, AdNames.double_hevo);
        HideUnless(0, AdNames.gift_hevo);
        HideUnless(2, AdNames.mission_hevo);
    }

    /// <summary>Hides every video button.</summary>
    public void DisableAdButtons()
    {
        foreach (Entity b in AdButton)
        {
            b.SetActive(false);
        }
    }

    /// <summary>Leaves the win or chest screen; acts once per level.</summary>
    public void NextLevel() => Flow.NextLevel();

    /// <summary>Counts a completed level towards the mystery offer and shows it when due; otherwise leaves.</summary>
    public void CheckMysterLevel() => Flow.CheckMysterLevel();

    /// <summary>The mystery offer's answer: 0 declined, 1 accepted (after its video).</summary>
    public void LoadMysterLevel(int value) => Flow.LoadMysterLevel(value);

    /// <summary>The failure screen's retry: the same level again (a mystery level is marked failed once).</summary>
    public void Retry() => Flow.Retry();

    /// <summary>The failure screen's skip of a mystery level.</summary>
    public void SkipML() => Flow.SkipML();

    /// <summary>A cheer word for half a second.</summary>
    public void Cheer() => StartRoutine(CheerRoutine());

    /// <summary>The cheer routine.</summary>
    public IEnumerator CheerRoutine()
    {
        if (Cheers.Length == 0)
        {
            yield break;
        }

        Hud?.ShowCheer(Cheers[App.Random.Range(0, Cheers.Length)]);
        yield return Wait.Seconds(0.5f);
        Hud?.HideCheer();
    }

    /// <summary>The end cheer: a translated cheer word that stays.</summary>
    public void CheerEnd()
    {
        if (Cheers.Length > 0)
        {
            Hud?.ShowCheer(App.Localization.Get(Cheers[App.Random.Range(0, Cheers.Length)]));
        }
    }

    /// <summary>Shows a message for one second of real time.</summary>
    public void MessagePopUP(string message) => StartRoutine(MessagePopUPRoutine(message));

    /// <summary>The message routine.</summary>
    public IEnumerator MessagePopUPRoutine(string message)
    {
        if (Message is not { } popup)
        {
            yield break;
        }

        popup.Show(message);
        yield return Wait.RealSeconds(1f);
        popup.Hide();
    }

    /// <summary>The display name of a knife in the current language.</summary>
    public static string KnifeName(KnifeSlot knife) =>
        App.Localization.CurrentLanguage == "ChineseSimplified" && Knife2CN.GetKnifeCNName(knife.knifeName) is { Length: > 0 } cn
            ? cn
            : App.Localization.Get(knife.knifeName);

    /// <summary>The knife offer's name line: the knife's display name over an upper-case "UNLOCKED!".</summary>
    public static string UnlockedTitle(KnifeSlot knife) => KnifeName(knife) + "\n" + App.Localization.Get("UNLOCKED!").ToUpperInvariant();

    // Leaving a level end (the pooled objects are back already): fade, lock the next buttons, then reload.
    private void Leave(bool chestLevel)
    {
        Fade?.FadeIn();
        foreach (Entity? d in NoThanks)
        {
            if (d?.GetComponent<UiButton>() is { } decline)
            {
                decline.Interactable = false;
            }
        }

        if (nextButton != null && nextButton.ChildCount > 2 && nextButton.GetChild(2).GetComponentInChildren<UiButton>(includeInactive: true) is { } b)
        {
            b.Interactable = false;
        }

        if (pinataNext != null)
        {
            pinataNext.Interactable = false;
        }

        leavingPinata = chestLevel;
        StartRoutine(Next());
    }

    /// <summary>The last step of leaving: a tap, half a second, then the play scene again (a chest level asks for its interstitial first).</summary>
    public IEnumerator Next()
    {
        ShopLinks.LightTap();
        if (Continue != null)
        {
            Continue.Interactable = false;
        }

        yield return Wait.Seconds(0.5f);
        LevelFlow.Reload(leavingPinata);
    }

    private bool leavingPinata;

    private void HideUnless(int index, string placement)
    {
        if (Slot(AdButton, index) is { } b && !MyAD.IsVideoReady(placement, true))
        {
            b.SetActive(false);
        }
    }

    private static Entity? Slot(Entity[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;
}
