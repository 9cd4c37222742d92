/*
 * Builds the play scene's HUD under one canvas root and returns the UIController that sits on it.
 * Objects that later code rewrites or switches are stored in the controller's fields, while fixed
 * captions such as the title are only parented to their panel. Only the menu panel is created with
 * true; StartGame then swaps it for the game-play panel, and ShowGameOver turns on the game-over
 * panel.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The plain HUD of the play scene: menu with a start button, level label and coins, end and game-over screens.</summary>
public static class PlayHud
{
    /// <summary>
    /// Anchors are fractions of the parent with y = 1 at the top, so offsets from Top are negative
    /// and offsets from Bottom positive to point inwards.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly ColorF Ink = new(1f, 1f, 1f, 1f);

    /// <summary>Builds the HUD objects and the UI controller that holds them.</summary>
    public static UIController Build()
    {
        Entity root = HudWidgets.Canvas("UI");
        // Must exist before the buttons, whose handlers are bound to this instance.
        UIController ui = root.AddComponent<UIController>();
        // Parented to the root, not a panel, so switching screens leaves it alone; "0" stands
        // until OnUpdate writes the balance.
        ui.coins = HudWidgets.Label(root, "Coins", new Vector2(1f, 1f), new Vector2(-200f, -170f), 52f, "0", new ColorF(1f, 0.85f, 0.2f, 1f));

        ui.MainMenuScreen = HudWidgets.Panel(root, "Main Menu Screen", true);
        HudWidgets.Label(ui.MainMenuScreen, "Title", Top, new Vector2(0f, -330f), 110f, "Snipsnap", Ink);
        ui.startButton = HudWidgets.Button(ui.MainMenuScreen, "Start Button", Bottom, new Vector2(0f, 330f), new Vector2(620f, 170f), "TAP TO START", new ColorF(0.2f, 0.7f, 0.35f, 1f), ui.StartGame);
        ui.shopButton = HudWidgets.Button(ui.MainMenuScreen, "Shop", new Vector2(0f, 1f), new Vector2(150f, -170f), new Vector2(220f, 110f), "SHOP", new ColorF(0.3f, 0.45f, 0.9f, 1f), static () => { }).Entity;

        ui.GamePlayScreen = HudWidgets.Panel(root, "Game Play Screen", false);
        ui.level = HudWidgets.Label(ui.GamePlayScreen, "Level Label", Top, new Vector2(0f, -300f), 72f, string.Empty, Ink);
        ui.coinText = HudWidgets.Label(ui.GamePlayScreen, "Coin Text", Top, new Vector2(0f, -400f), 64f, "+0", new ColorF(1f, 0.85f, 0.2f, 1f));
        // Has its own switch: showing the panel does not reveal it, and SetCoinLabel changes only
        // the text.
        ui.coinText.SetActive(false);
        ui.miniGameText = HudWidgets.Label(ui.GamePlayScreen, "Mini Game Text", Top, new Vector2(0f, -480f), 52f, string.Empty, Ink);

        ui.EndScreen = HudWidgets.Panel(root, "End Screen", false);
        ui.levelCompleted = HudWidgets.Label(ui.EndScreen, "Level Completed", Middle, new Vector2(0f, 200f), 96f, "LEVEL COMPLETE!", Ink);
        // Stays hidden when the end screen is shown until it is activated itself.
        ui.levelCompleted.SetActive(false);
        ui.endCoinText = HudWidgets.Label(ui.EndScreen, "End Coin Text", Middle, Vector2.Zero, 72f, string.Empty, new ColorF(1f, 0.85f, 0.2f, 1f));
        ui.endCoinText.SetActive(false);

        ui.GameOverScreen = HudWidgets.Panel(root, "Game Over Screen", false);
        HudWidgets.Label(ui.GameOverScreen, "Game Over", Middle, new Vector2(0f, 200f), 96f, "TRY AGAIN", Ink);
        ui.retryButton = HudWidgets.Button(ui.GameOverScreen, "Retry Button", Bottom, new Vector2(0f, 330f), new Vector2(520f, 160f), "RETRY", new ColorF(0.85f, 0.35f, 0.2f, 1f), ui.Retry);

        ui.chestScreen = HudWidgets.Panel(root, "Chest Screen", false);
        HudWidgets.Label(ui.chestScreen, "Chest Caption", Middle, Vector2.Zero, 90f, "CHEST OPENED!", Ink);
        return ui;
    }
}
