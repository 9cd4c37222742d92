using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Ui;

/// <summary>Points the shooting levels' screen links at the main UI.</summary>
public static class ShootingScreenLink
{
    /// <summary>The failure screen's child that only a shooting level shows.</summary>
    public const int BombFailureChild = 4;

    /// <summary>Binds the links to <paramref name="ui"/>, the newest main UI.</summary>
    public static void Bind(UIController ui)
    {
        ShootingScreen s = ShootingScreen.Current;
        s.ShowTutorial = show => ui.mysteryTutorial?.SetActive(show);
        s.ShowBombFailure = () =>
        {
            if (ui.GameOverScreen is { } screen && screen.ChildCount > BombFailureChild)
            {
                screen.GetChild(BombFailureChild).SetActive(true);
            }
        };
    }
}
