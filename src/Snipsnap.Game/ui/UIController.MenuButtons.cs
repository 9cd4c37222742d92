using Snipsnap.Engine;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The lottery and sign-in buttons of the main menu: offered after the first level and only while their video is
/// ready; the sign-in badge follows today's premium entry of the calendar.
/// </summary>
public sealed partial class UIController
{
    private TimedCall? lotteryCheck;
    private TimedCall? signInCheck;

    /// <summary>The repeating sign-in button check, or null while none runs.</summary>
    public TimedCall? SignInCheck => signInCheck is { IsFinished: false } ? signInCheck : null;

    /// <summary>Shows the lottery button after the first level while its video is ready.</summary>
    public void CheckLotteryBtnReady() =>
        btn_lottery?.SetActive(GetLevel() > 0 && MyAD.IsVideoReady(AdNames.level_up_hevo, true));

    /// <summary>Shows the sign-in button after the first level while its video is ready.</summary>
    public void CheckSignInBtnReady() =>
        btn_signIn?.SetActive(GetLevel() > 0 && MyAD.IsVideoReady(AdNames.add_energy_hevo, true));

    /// <summary>The lottery badge shows while the free first spin is untaken.</summary>
    public void CheckLotteryNotification() =>
        btn_lotteryNotification?.SetActive(PlayerPrefMgr.inst.GetLotteryCount() == 0);

    /// <summary>The main-menu button rules, on start and whenever the sign-in popup closes.</summary>
    public void CheckSignInNotification()
    {
        if (GetLevel() <= 0)
        {
            btn_lottery?.SetActive(false);
            btn_signIn?.SetActive(false);
            return;
        }

        bool lotteryReady = MyAD.IsVideoReady(AdNames.level_up_hevo, true);
        btn_lottery?.SetActive(lotteryReady);
        btn_signIn?.SetActive(MyAD.IsVideoReady(AdNames.add_energy_hevo, true));
        CheckLotteryNotification();
        PlayerPrefMgr prefs = PlayerPrefMgr.inst;
        // The guide waits on the menu; a chest or mystery level starts play at once, with no menu to guide on.
        bool menuWaits = LevelManager.instance?.LoadedKind is not (LevelKind.Chest or LevelKind.Mystery);
        if (!prefs.HasKey(PlayerPreKey.hasGuide) && lotteryReady && UiSeams.LotteryFinishesGuide && menuWaits)
        {
            Flow.SetPlayState(GamePlayState.Guide);

            Guide();
        }

        int days = (int)Math.Floor((App.Calendar.Today - prefs.GetSignInLastDateValue().Date).TotalDays);
        string[] premium = prefs.GetSignInGaoJiSlotKnifesUnLocks().Split(',');
        for (int i = 0; i <= Math.Min(days, 6); i++)
        {
            isOpenNotification = i >= premium.Length || premium[i] != "1";
        }

        if (btn_signIn?.FindChild("Notification") is { } badge)
        {
            badge.SetActive(isOpenNotification);
        }

        if (days >= 6 && !isOpenNotification)
        {
            btn_signIn?.SetActive(false);
        }

        // One repeating check is enough: a later call while it runs keeps the one there is.
        if (isOpenNotification && SignInCheck == null)
        {
            signInCheck = CallRepeating(50f, 30f, CheckSignInBtnReady);
        }
    }

    /// <summary>The first-run guide on the lottery button.</summary>
    public void Guide()
    {
        if (PlayerPrefMgr.inst.HasKey(PlayerPreKey.hasGuide))
        {
            btn_lotteryGuide?.SetActive(false);
            return;
        }

        btn_lotteryGuide?.SetActive(true);
        if (btn_lotteryGuide != null)
        {
            UiSeams.ShowGuide(btn_lotteryGuide);
        }
    }
}
