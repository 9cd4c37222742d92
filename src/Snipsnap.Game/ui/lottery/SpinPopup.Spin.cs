using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tweens;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The popup's spins: the free, video and grand-prize spins, the eased turn to the prize and the payout.</summary>
public sealed partial class SpinPopup
{
    /// <summary>Seconds the wheel turns.</summary>
    public const float SpinSeconds = 3f;

    /// <summary>Whole turns before the wheel settles.</summary>
    public const int Turns = 8;

    private Tween? _spinning;

    /// <summary>True while the wheel turns.</summary>
    public bool IsSpinning => _spinning is { IsComplete: false, IsActive: true };

    private static LevelFlow Flow => GameSession.Current.Flow;

    /// <summary>Opens (state Lottery, the wheel and buttons shown, the guide taken on) or closes (state Menu) the popup.</summary>
    public void OpenCloseLottery(bool value)
    {
        TJ_Excute.CustomEvent("clickevent", value ? TJNames.lottery : TJNames.closeLottery);
        Entity.SetActive(value);
        if (!value)
        {
            // A guide left standing would block every touch; it comes back on the menu while "hasGuide" is unset.
            if (GuideManager.inst.isShowing)
            {
                GuideManager.inst.HideGuide();
                handClick.SetActive(false);
            }

            popup_congratulation.Hide();
            Flow.SetPlayState(GamePlayState.Menu);
            return;
        }

        Flow.SetPlayState(GamePlayState.Lottery);
        ShowWheel();
        SetButtons();
        if (!PlayerPrefMgr.inst.HasKey(PlayerPreKey.hasGuide))
        {
            StartGuide();
        }
    }

    /// <summary>The free first spin: always onto the 300 coins.</summary>
    public void DoFreeSpin()
    {
        TJ_Excute.CustomEvent("freeLottery", TJNames.free);
        Interactable(btn_freeSpin, false);
        EndGuide();
        DoSpin(3);
    }

    /// <summary>A spin for a video: where it lands follows the spins made so far.</summary>
    public void DoVideoSpin()
    {
        popup_congratulation.Hide();
        TJ_Excute.Distlottery[TJNames.draw] = "1";
        MyAD.OpenVideo(AdNames.level_up_hevo, watched =>
        {
            if (watched && lottery != null && !IsSpinning)
            {
                Interactable(btn_videoSpin, false);
                DoSpin(lottery.VideoSpinPosition());
            }
        });
    }

    /// <summary>The grand-prize spin for a video: always onto the first blade prize.</summary>
    public void DoDaJiangSpin()
    {
        popup_congratulation.Hide();
        TJ_Excute.CustomEvent("freeLottery", TJNames.mustWinning);
        MyAD.OpenVideo(AdNames.level_up_hevo, watched =>
        {
            if (watched && !IsSpinning)
            {
                Interactable(btn_videoSpin, false);
                DoSpin(0);
            }
        });
    }

    /// <summary>Turns the wheel eight times and a little over, to a point within 25° of position <paramref name="index"/>'s centre.</summary>
    public void DoSpin(int index)
    {
        Interactable(btn_close, false);
        Interactable(btn_back, false);
        SoundManager_ZOBAK._soundManager?.play("ChouJiangZhuanPan");
        btn_close.SetActive(false);
        DataMgr_dre.lotteryGiftIndex = index;
        float angle = App.Random.Range(index * 60f - 25f, index * 60f + 25f);
        spin.LocalRotation = Quaternion.Identity;

        // Every degree is turned (not the short way round), so the wheel spins its eight turns clockwise.
        _spinning = App.Tweens.LocalRotate(spin, new Vector3(0f, 0f, angle - 360f * Turns), SpinSeconds, RotateMode.Full)
            .SetEase(curve)
            .OnComplete(() => Payout(index));
    }

    /// <summary>The rectangle the guide points at: the free-spin button.</summary>
    public void StartGuide()
    {
        GuideManager.inst.HideGuide();
        Entity hand = handClick;
        hand.SetActive(true);

        // The hand stands above the shade; the guide gives it back to the button when it goes.
        GuideManager.inst.SetGuide(btn_freeSpin).SetGuideContent(hand).ShowGuide(true);
    }

    private void EndGuide()
    {
        if (PlayerPrefMgr.inst.HasKey(PlayerPreKey.hasGuide) && !GuideManager.inst.isShowing)
        {
            return;
        }

        GuideManager.inst.HideGuide();
        handClick.SetActive(false);
        PlayerPrefMgr.inst.SetHasGuide(true);
        UIController.instance?.btn_lotteryGuide?.SetActive(false);

        // The guide is over but the wheel is still up: the state stays Lottery (not Menu) until it closes, so
        // nothing that acts on the menu (its play button, the back key) acts under the popup.
        if (!IsShown)
        {
            Flow.SetPlayState(GamePlayState.Menu);
        }
    }

    private void Payout(int index)
    {
        _spinning = null;
        SoundManager_ZOBAK._soundManager?.play("ZhongJiang");
        foreach (Entity b in new[] { btn_freeSpin, btn_videoSpin, btn_close, btn_back })
        {
            Interactable(b, true);
        }

        if (lottery == null)
        {
            return;
        }

        LotterySlot slot = lottery.Payout(index);
        SetButtons();
        btn_close.SetActive(true);
        bool blade = LotteryConfiguration.IsBlade(slot.knifeName);
        popup_congratulation.Show(IconOf(slot), NameOf(slot), coins: !blade);
        if (blade)
        {
            ShowWheel();
            Flow.SetPlayState(GamePlayState.Lottery);
        }
    }

    /// <summary>Shows each wheel position's icon and text on its sector.</summary>
    public void ShowWheel()
    {
        if (lottery == null)
        {
            return;
        }

        for (int p = 0; p < spinItems.Length && p < lottery.lottery6Knifes.Count; p++)
        {
            LotterySlot s = lottery.lottery6Knifes[p];
            spinItems[p].GetChild(0).GetComponent<UiImage>()!.Sprite = IconOf(s);
            UiBits.SetText(spinItems[p].GetChild(1), NameOf(s));
        }
    }

    /// <summary>The free spin before the first spin; the video spin and close after it. Then the menu's badge.</summary>
    public void SetButtons()
    {
        bool first = LotteryManager.Count == 0;
        btn_freeSpin.SetActive(first);
        btn_videoSpin.SetActive(!first);
        btn_close.SetActive(!first);
        UIController.instance?.CheckLotteryNotification();
    }

    /// <summary>A prize's text in the current language: the wheel's Chinese text, or the blade's English name.</summary>
    public static string NameOf(LotterySlot s) =>
        App.Localization.CurrentLanguage.StartsWith("Chinese", StringComparison.Ordinal) || !LotteryConfiguration.IsBlade(s.knifeName)
            ? s.txtName
            : s.knifeName;

    // The blade's icon may be drawn after the wheel was built; the shop's record has it then.
    private Sprite IconOf(LotterySlot s) =>
        s.shopIcon
        ?? lottery?.lotteryKnifes.FirstOrDefault(k => k.id == s.id && k.knifeName == s.knifeName)?.shopIcon
        ?? (LotteryConfiguration.IsBlade(s.knifeName) ? UiIcons.Knife : UiIcons.Coin);

    private static void Interactable(Entity b, bool on)
    {
        if (b.GetComponent<UiButton>() is { } button)
        {
            button.Interactable = on;
        }
    }
}
