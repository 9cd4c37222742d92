using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>Taps on slots, the video unlocks, the reward knife, the more-coins reward and the message popup.</summary>
public sealed partial class ShopManager
{
    /// <summary>The message shown when the balance does not cover a price.</summary>
    public const string NotEnoughCoins = ShopWords.NotEnoughCoins;

    /// <summary>A tap on slot <paramref name="knifeID"/>: equip an owned blade, buy a Gold one, or unlock any other by video.</summary>
    public void UnlockKnife(int knifeID)
    {
        if (knifeID < 0 || knifeID >= Knifes.Count)
        {
            return;
        }

        DataMgr_dre.knifeIDPartical = knifeID;
        ShopLinks.LightTap();
        KnifeSlot k = Knifes[knifeID];
        LevelManager lm = Levels;
        if (App.Prefs.GetInt(KnifeOwnership.Key(k.id)) != 0)
        {
            Equip(k);
            CheckSlot();
            InputManager.instance?.KnifeProperties();
            AnalyticsManager.ItemSelect(lm.CURRENTKNIFE, "knife");
        }
        else if (k.knifeUnLockType == EnumType.KnifeUnLockType.Gold)
        {
            if (lm.COINSCOUNT < k.coins)
            {
                StartRoutine(MessagePopUP(ShopWords.Say(NotEnoughCoins)));
            }
            else
            {
                KnifeOwnership.SetOwned(k.id);
                Equip(k);
                Pay(k.coins);
                k.coins = 0;
                CheckSlot();
                InputManager.instance?.KnifeProperties();
                AnalyticsManager.ItemSelect(lm.CURRENTKNIFE, "knife");
                TJ_Excute.TJ_shop_skinId(lm.CURRENTKNIFE.ToString(CultureInfo.InvariantCulture));
            }
        }
        else
        {
            tempknifeID = knifeID;
            MyAD.OpenVideo(AdNames.box_hevo, videoCallBack);
        }

        SetLevel2GuanQia();
    }

    /// <summary>The shop video's answer: a watched video unlocks and equips the blade that asked for it.</summary>
    public void videoCallBack(bool isTrue)
    {
        if (!isTrue || tempknifeID < 0 || tempknifeID >= Knifes.Count)
        {
            return;
        }

        KnifeSlot k = Knifes[tempknifeID];
        KnifeOwnership.SetOwned(k.id);
        Equip(k);
        k.coins = 0;
        if (tempknifeID < slots.Count)
        {
            SlotView.Show(slots[tempknifeID], SlotView.Ad, false);
        }

        // The refresh moves the mark and the model in hand to the new blade at once.
        CheckSlot();
        InputManager.instance?.KnifeProperties();
        LevelManager lm = Levels;
        AnalyticsManager.ItemSelect(lm.CURRENTKNIFE, "knife");
        TJ_Excute.TJ_shop_skinId(lm.CURRENTKNIFE.ToString(CultureInfo.InvariantCulture));
        SetLevel2GuanQia();
        CallAfter(0.2f, SetLevel2GuanQia);
    }

    /// <summary>After the reward-knife video of the win screen: unlocks and equips the knife just earned, then moves on.</summary>
    public IEnumerator UnlockRVKnife()
    {
        GameSession.Current.Flow.RewardKnifeUnlocked();
        LevelManager lm = Levels;
        int index = lm.RV_KNIFECOUNT - 1;
        if (index >= 0 && index < RVKnifes.Count)
        {
            KnifeSlot k = RVKnifes[index];
            OwnAndEquip(k);
            if (k.id >= 0 && k.id < Knifes.Count)
            {
                Knifes[k.id].coins = 0;
            }

            CheckSlot();
            InputManager.instance?.KnifeProperties();
            AnalyticsManager.ItemSelect(lm.CURRENTKNIFE, "knife");
        }

        yield return Wait.Seconds(1.5f);
        GameSession.Current.Flow.NextLevel();
    }

    /// <summary>Makes a knife the player's and puts it in hand (the reward knife, also in a scene without the shop).</summary>
    public static void OwnAndEquip(KnifeSlot k)
    {
        KnifeOwnership.SetOwned(k.id);
        Equip(k);
    }

    /// <summary>The more-coins video's reward: the gain label, the coins counted up, then the button goes away.</summary>
    public IEnumerator GetMoreCoins(int value)
    {
        if (MoreCoinsButton?.GetComponent<UiButton>() is { } b)
        {
            b.Interactable = false;
        }

        if (MoreCoinsText != null)
        {
            MoreCoinsText.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        }

        if (MoreCoinsButton is { ChildCount: > 0 })
        {
            MoreCoinsButton.GetChild(0).SetActive(true);
        }

        AddCoins(value);
        yield return Wait.Seconds(2f);
        if (MoreCoinsButton is { ChildCount: > 0 })
        {
            MoreCoinsButton.GetChild(0).SetActive(false);
        }

        MoreCoinsButton?.SetActive(false);
    }

    /// <summary>Offers the more-coins button only while its video is ready.</summary>
    public void CheckAdButton()
    {
        if (MoreCoinsButton == null)
        {
            return;
        }

        if (MyAD.IsVideoReady(AdNames.gold_hevo, true))
        {
            MoreCoinsButton.SetActive(true);
            if (MoreCoinsButton.GetComponent<UiButton>() is { } b)
            {
                b.Interactable = true;
            }
        }
        else
        {
            MoreCoinsButton.SetActive(false);
        }
    }

    /// <summary>Shows a message for one second of real time.</summary>
    public IEnumerator MessagePopUP(string message)
    {
        if (noCoins == null)
        {
            yield break;
        }

        if (noCoins.ChildCount > 0 && noCoins.GetChild(0).GetComponent<UiText>() is { } t)
        {
            t.Text = message;
        }

        noCoins.SetActive(true);
        yield return Wait.RealSeconds(1f);
        noCoins.SetActive(false);
    }

    /// <summary>Debug builds only: owns every blade, grants every reward knife and reloads the play scene.</summary>
    public void UnlockAllItems()
    {
        if (!DataMgr_dre.isDebugVer)
        {
            return;
        }

        foreach (KnifeSlot k in Knifes)
        {
            KnifeOwnership.SetOwned(k.id);
        }

        Levels.RV_KNIFECOUNT = 100;
        MainManager.SwitchScene("Gameplay");
    }

    private static void Pay(int price)
    {
        if (CoinCounter is { } ui)
        {
            ui.DecreaseCoins(price);
        }
        else
        {
            Levels.COINSCOUNT -= price;
        }
    }

    private static void AddCoins(int value)
    {
        if (CoinCounter is { } ui)
        {
            ui.UpdateCoins(value);
        }
        else
        {
            Levels.COINSCOUNT += value;
        }
    }
}
