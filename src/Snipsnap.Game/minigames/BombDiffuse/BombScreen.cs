using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// What only the bomb levels change on the screens: the HUD's wire lines (child i per wire colour) and the failure
/// screen (its child 2 holds a line per wire colour, each with its English part and its other-language part). The
/// main UI points these at itself when it is made; without one there is nothing to show.
/// </summary>
public sealed class BombScreen
{
    /// <summary>The HUD's holder of the wire lines.</summary>
    public Func<Entity?> BombText = static () => null;

    /// <summary>The failure screen.</summary>
    public Func<Entity?> GameOverScreen = static () => null;

    /// <summary>The links of the running session.</summary>
    public static BombScreen Current => GameSession.Current.Part<BombScreen>();
}
