using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Ui;

/// <summary>Points the mini-games' screen links at the main UI, which the mini-games do not name.</summary>
public static class MiniGameScreenLink
{
    /// <summary>Binds the links to <paramref name="ui"/>, the newest main UI.</summary>
    public static void Bind(UIController ui)
    {
        MiniGameScreen s = MiniGameScreen.Current;
        // The HUD's instruction line is written in capitals, as every level's instruction is.
        s.ShowInstruction = text =>
        {
            ui.miniGameText?.SetActive(true);
            UiBits.SetText(ui.miniGameText, text.ToUpperInvariant());
        };
        s.HideInstruction = () => ui.miniGameText?.SetActive(false);
        s.ShowSolution = text =>
        {
            ui.miniGameSolution?.SetActive(true);
            if (text != null)
            {
                UiBits.SetText(ui.miniGameSolution, text);
            }
        };
        s.SetFailureLine = text => UiBits.SetText(ui.LevelFailed, text);
        s.UpdateCoins = ui.UpdateCoins;
        s.ShowPush = ui.ShowPush;
        s.HideShopButton = () => ui.shopButton?.SetActive(false);
        s.ShowShopButton = () => ui.shopButton?.SetActive(true);
        s.DisableAdButtons = ui.DisableAdButtons;
        s.NextLevel = ui.NextLevel;

        // The chest screen's video triples the coins of the pinata that stands; without one it moves straight on.
        UiSeams.MultiplyCoins = static u =>
        {
            if (PinataManager.instance is { IsDestroyed: false } pinata)
            {
                // A pinata whose object was switched off meanwhile still pays: the count runs on the main UI.
                Component runner = pinata.IsActiveAndEnabled ? pinata : u;
                runner.StartRoutine(pinata.MultiplyCoins());
            }
            else
            {
                u.DisableAdButtons();
                u.NextLevel();
            }
        };
    }
}
