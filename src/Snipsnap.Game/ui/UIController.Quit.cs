using Snipsnap.Game.Core;
using Snipsnap.Game.Services;
using Vantu;

namespace Snipsnap.Game.Ui;

/// <summary>The quit screen: opened and closed by the back key, its confirm button leaves the game.</summary>
public sealed partial class UIController
{
    /// <summary>
    /// Opens or closes the quit screen. A platform with an exit dialog of its own shows that instead; either way an
    /// opening also asks for the exit interstitial, shown only when one is ready.
    /// </summary>
    public void OpenCloseQuitScreen(bool value)
    {
        if (!value)
        {
            Quit?.Hide();
            ADManager.Instance?.CloseAd(AdNames.LoadMsg);
            return;
        }

        if (PayManager.Instance is { } pay && pay.IsSupportExit())
        {
            pay.OpenExitGame();
        }
        else if (Quit != null)
        {
            Quit.Show();
            if (Quit.Entity.FindChild("AdYuans") is { } rect)
            {
                ADManager.Instance?.OpenNativeAd(rect, AdNames.LoadMsg, Name);
            }
        }

        MyAD.OpenPlaque(AdNames.Plaque_Exit);
    }

    /// <summary>The quit screen's confirm button: the platform is asked to end the application.</summary>
    public void QuitGame()
    {
        // Every preference is written by the time its setter returns, so nothing is left to save here.
        Flow.SetPlayState(GamePlayState.Game);
        ToolManager.Instance?.ApplicationExit();
        ADManager.Instance?.CloseAd(AdNames.LoadMsg);
    }
}
