using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The plain HUD of the play scene: the screens and labels the level flow shows and hides.</summary>
public static class PlayHud
{
    /// <summary>Builds the HUD objects and the UI controller that holds them.</summary>
    public static UIController Build()
    {
        Entity root = new("UI");
        UIController ui = root.AddComponent<UIController>();
        ui.MainMenuScreen = Screen(root, "Main Menu Screen", true);
        ui.GamePlayScreen = Screen(root, "Game Play Screen", false);
        ui.EndScreen = Screen(root, "End Screen", false);
        ui.GameOverScreen = Screen(root, "Game Over Screen", false);
        ui.chestScreen = Screen(root, "Chest Screen", false);
        ui.shopButton = Screen(ui.MainMenuScreen, "Shop", true);
        ui.level = Screen(ui.GamePlayScreen, "Level Label", true);
        ui.coinText = Screen(ui.GamePlayScreen, "Coin Text", false);
        ui.miniGameText = Screen(ui.GamePlayScreen, "Mini Game Text", false);
        ui.levelCompleted = Screen(ui.EndScreen, "Level Completed", false);
        ui.endCoinText = Screen(ui.EndScreen, "End Coin Text", false);
        return ui;
    }

    private static Entity Screen(Entity parent, string name, bool active)
    {
        Entity e = new(name);
        e.SetParent(parent);
        e.SetActive(active);
        return e;
    }
}
