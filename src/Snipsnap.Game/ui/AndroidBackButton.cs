using DRE;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The phone's back key (Escape on the desktop). It closes what is open first: an exit panel, the shop, the
/// settings, the quit screen, the level select, whatever play state they left behind, since a player expects the key to close what is
/// in front of them. Otherwise it opens the quit screen on the menu and in play, and on the level-end screens it
/// leaves only once the offer's decline button shows, so the key never skips an offer a player has not yet been
/// given the way out of. While a level is lost, paused or a popup of its own is up, the key does nothing.
/// </summary>
public sealed class AndroidBackButton : Component
{
    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (App.Input.BackPressed && !KSPManager.OnBackPressed() && !OverlayTakesKey())
        {
            Back();
        }
    }

    /// <summary>
    /// An ad or a publisher page over the game takes the key, as on a phone: a page closes, an ad stays until its own
    /// close; either way nothing under it acts (a back under a rewarded video would leave the level and lose the reward).
    /// </summary>
    private static bool OverlayTakesKey()
    {
        DesktopOverlayModel? overlays = EngineContext.Current.GetService<DesktopActivity>()?.Overlays;
        if (overlays == null)
        {
            return false;
        }

        if (overlays.Panel != null)
        {
            overlays.ClosePanel();
            return true;
        }

        return overlays.IsAdCovering;
    }

    /// <summary>Does what the back key does now.</summary>
    public static void Back()
    {
        UIController? ui = UIController.instance;
        GameManager? game = GameManager.Instance;
        if (ui == null || game == null || CloseOpen(ui))
        {
            return;
        }

        switch (game.CURRENTGAMEPLAYSTATE)
        {
            case GamePlayState.Menu or GamePlayState.Game:
                ui.OpenCloseQuitScreen(true);
                break;
            case GamePlayState.Win:
                LeaveWon(ui);
                break;
        }
    }

    /// <summary>Closes the front-most of the screens the key closes; false when none of them is open.</summary>
    private static bool CloseOpen(UIController ui)
    {
        if (SceneQuery.FindAll<ExitPanelUI>() is [var spawned, ..])
        {
            spawned.Btn_No();
        }
        else if (SceneQuery.FindAll<ExitPanel>() is [var waiting, ..])
        {
            waiting.CancleClick();
        }
        else if (ui.Shop is { IsShown: true } && ShopManager.instance is { } shop)
        {
            shop.OpenCloseShop(false);
        }
        else if (ui.Settings is { IsShown: true })
        {
            ui.OpenCloseSettingPopUp(false);
        }
        else if (ui.Quit is { IsShown: true })
        {
            ui.OpenCloseQuitScreen(false);
        }
        else if (ui.Picker is { IsShown: true })
        {
            ui.LevelSelect(false);
        }
        else
        {
            return false;
        }

        return true;
    }

    private static void LeaveWon(UIController ui)
    {
        if (Live(ui.mysteryLevelScreen))
        {
            if (Live(ui.NoThanks[2]))
            {
                ui.LoadMysterLevel(0);
            }
        }
        else if (Live(ui.EndScreen))
        {
            if (!ui.knifeUnlocked || Live(ui.NoThanks[0]))
            {
                ui.NextLevel();
            }
        }
        else if (Live(ui.chestScreen) && Live(ui.NoThanks[1]))
        {
            ui.NextLevel();
        }
    }

    private static bool Live(Entity? e) => e is { ActiveInHierarchy: true };
}
