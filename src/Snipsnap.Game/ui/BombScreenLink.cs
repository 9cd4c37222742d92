using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Ui;

/// <summary>Points the bomb levels' screen links at the main UI.</summary>
public static class BombScreenLink
{
    /// <summary>Binds the links to <paramref name="ui"/>, the newest main UI.</summary>
    public static void Bind(UIController ui)
    {
        BombScreen s = BombScreen.Current;
        s.BombText = () => ui.BombText;
        s.GameOverScreen = () => ui.GameOverScreen;
    }
}
