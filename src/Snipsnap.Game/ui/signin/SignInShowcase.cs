using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The still states the screenshot showcase puts the sign-in and the weapon-try offer in.</summary>
public static class SignInShowcase
{
    /// <summary>The calendar on the third day, with the first day's two rewards taken.</summary>
    public static void Calendar(UIController ui)
    {
        ThirdDay();
        UiSeams.OpenSignIn();
    }

    /// <summary>The reward popup after the third day's free coins were claimed.</summary>
    public static void Reward(UIController ui)
    {
        ThirdDay();
        UiSeams.OpenSignIn();
        SceneQuery.FindAll<Popup_signIn>().FirstOrDefault()?.days[2].common_welfare?.OnClick_GetReward();
    }

    /// <summary>The free weapon-try offer of the second level.</summary>
    public static void WeaponTryFree(UIController ui) => StartAt(ui, Popup_WeaponManager.FreeLevel);

    /// <summary>The video weapon-try offer of level 8.</summary>
    public static void WeaponTryVideo(UIController ui) => StartAt(ui, 7);

    private static void StartAt(UIController ui, int level)
    {
        LevelManager.instance!.LEVELORDER = level;
        ui.StartGame();
    }

    private static void ThirdDay()
    {
        PlayerPrefMgr.inst.SetSignInLastDate(App.Calendar.Today.AddDays(-2));
        PlayerPrefMgr.inst.SetSignInCommonSlotKnifesUnLocks("1,0,0,0,0,0,0");
        PlayerPrefMgr.inst.SetSignInGaoJiSlotKnifesUnLocks("1,0,0,0,0,0,0");
    }
}
