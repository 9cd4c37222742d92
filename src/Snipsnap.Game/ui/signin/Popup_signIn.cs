using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The daily sign-in popup: seven days, each with a common reward (a tap) and an advanced one (a video). Each time
/// it opens it reads the open days from the first launch and the claims from the two comma lists; closing it
/// looks at the menu's sign-in badge again.
/// </summary>
public sealed class Popup_signIn : UiScreen
{
    /// <summary>The seven days in order.</summary>
    public Day_SignInPanel[] days = [];

    /// <summary>The coin counter at the top, following the main UI's.</summary>
    public UiText? coins;

    private static LevelFlow Flow => GameSession.Current.Flow;

    /// <summary>The open and close buttons: the click statistics, then the popup shows or goes.</summary>
    public void OpenCloseSignIn(bool value)
    {
        TJ_Excute.CustomEvent("clickevent", value ? TJNames.gift : TJNames.closeGift);
        if (value)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <inheritdoc/>
    public override void Hide()
    {
        bool wasShown = IsShown;
        base.Hide();
        if (wasShown)
        {
            UIController.instance?.CheckSignInNotification();
            Flow.SetPlayState(GamePlayState.Menu);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (SignInManager.instance is not { } manager)
        {
            return;
        }

        int passed = SignInManager.DaysSinceFirstLaunch();
        int open = SignInManager.OpenDays(passed);
        string[] common = SignInManager.CommonEntries();
        string[] gaoJi = SignInManager.GaoJiEntries();
        for (int i = 0; i < days.Length; i++)
        {
            Day_SignInPanel day = days[i];
            day.itemDay?.img_lock?.SetActive(true);
            if (day.itemDay?.txt_day is { } label)
            {
                label.Text = SignInWords.Day(i + 1);
            }

            Dress(day.common_welfare, manager.signInCommonSlotKnifes, i, common);
            Dress(day.gaoJi_welfare, manager.signInGaoJiSlotKnifes, i, gaoJi);
        }

        SignInManager.NoteOpened(passed);
        for (int i = 0; i < open && i < days.Length; i++)
        {
            days[i].itemDay?.img_lock?.SetActive(false);
            days[i].common_welfare?.Open(common[i] == "1");
            days[i].gaoJi_welfare?.Open(gaoJi[i] == "1");
        }

        Flow.SetPlayState(GamePlayState.Sign);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (coins != null && UIController.instance is { } ui)
        {
            coins.Text = ui.ShownCoins;
        }
    }

    private static void Dress(Welfare? panel, List<SignInSlot> row, int i, string[] entries)
    {
        if (panel != null && i < row.Count)
        {
            panel.Dress(row[i], entries[i] == "1");
        }
    }
}
