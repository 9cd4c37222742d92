using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The rewarded videos of the level end and the floating bonus knife: the placement of each reward kind and what it grants.</summary>
public sealed partial class UIController
{
    /// <summary>The placement of each reward kind.</summary>
    public static readonly IReadOnlyDictionary<string, string> RewardPlacements = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["bonusReward"] = AdNames.double_hevo,
        ["knifeReward"] = AdNames.gift_hevo,
        ["coinsReward"] = AdNames.gold_hevo,
        ["mysteryLevelReward"] = AdNames.mission_hevo,
        ["floatingKnifeReward"] = AdNames.fast_hevo,
    };

    /// <summary>
    /// Asks for the video of a reward kind. The decline buttons that have not appeared yet still come when their
    /// 3 s of play are up (the video's own time does not count, as it pauses the game), or at once when the video
    /// is closed early: an offer screen always keeps a way out.
    /// </summary>
    public void ShowVideoAd(string value)
    {
        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("videoAsked", ("kind", value));
        }

        if (!RewardPlacements.TryGetValue(value, out string? placement))
        {
            return;
        }

        if (value == "floatingKnifeReward" && GameManager.Instance?.CURRENTGAMEPLAYSTATE is GamePlayState.ShopMgr or GamePlayState.Setting)
        {
            return;
        }

        MyAD.OpenVideo(placement, videoCallBack, value);
        if (value == "bonusReward")
        {
            TJ_Excute.DistInGame["threebouns"] = "1";
        }
    }

    /// <summary>The video's answer: a watched video grants the reward of its kind; a closed one grants nothing.</summary>
    public void videoCallBack(bool isTrue, string value)
    {
        if (instance != this || IsDestroyed)
        {
            return;
        }

        bool offer = value is "bonusReward" or "knifeReward" or "mysteryLevelReward";
        if (!isTrue)
        {
            // Closed early: nothing is granted and the way out shows now.
            if (offer)
            {
                StopRoutine(adRoutine);
                adRoutine = null;
                ShowDeclineButtons(mysteryLevelScreen is { ActiveSelf: true });
            }

            return;
        }

        if (offer)
        {
            // The reward moves the screen on by itself; a decline beside its next button would only be in the way.
            StopRoutine(adRoutine);
            adRoutine = null;
            HideDeclineButtons();
        }

        LevelManager lm = Levels;
        switch (value)
        {
            case "bonusReward":
                UiSeams.MultiplyCoins(this);
                break;
            case "knifeReward":
                TJ_Excute.DistLocalArm["isBuy"] = "1";
                TJ_Excute.DistLocalArm["level"] = lm.LEVELORDER.ToString(CultureInfo.InvariantCulture);
                TJ_Excute.TJ_localArm();
                if (ShopManager.instance != null)
                {
                    UnlockRVKnife();
                }
                else
                {
                    StartRoutine(UnlockRVKnifeWithoutShop());
                }

                break;
            case "coinsReward":
                GetMoreCoins(250);
                break;
            case "mysteryLevelReward":
                Flow.TakeMysteryOffer();
                break;
            case "floatingKnifeReward":
                Flow.FloatingKnifeEarned();
                break;
        }
    }

    /// <summary>The win screen's "no thanks" to the knife, once: reported as not taken, the level-gated interstitial, then on.</summary>
    public void DeclineKnife()
    {
        // Taps while the level is already on its way out (the interstitial covering, the fade) change nothing.
        if (nextButtonClicked)
        {
            return;
        }

        Win?.Entity.GetComponent<Plaque_extra_win>()?.Play_Plaque_extra_win();
        NextLevel();
    }

    // A scene without the shop still hands over the knife the video paid for, then moves on as the shop would.
    private IEnumerator UnlockRVKnifeWithoutShop()
    {
        DisableAdButtons();
        nextButton?.SetActive(true);
        LevelManager lm = Levels;
        List<KnifeSlot> rv = RVKnifes;
        int index = lm.RV_KNIFECOUNT - 1;
        if (index >= 0 && index < rv.Count)
        {
            ShopManager.OwnAndEquip(rv[index]);
        }

        yield return Wait.Seconds(1.5f);
        NextLevel();
    }
}
