namespace Snipsnap.Game.Core;

/// <summary>The menu state; only MainMenu is ever used.</summary>
public enum MenuState
{
    MainMenu = 0,
    GamePlay = 1,
    GameOver = 2,
}
