using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// What only the shooting levels change on the screens: the first level's tap hint and the part of the failure
/// screen that a bomb shows. The main UI points these at itself when it is made.
/// </summary>
public sealed class ShootingScreen
{
    /// <summary>Shows (true) or hides (false) the first mystery level's hint.</summary>
    public Action<bool> ShowTutorial = static _ => { };

    /// <summary>Shows the failure screen's shooting part.</summary>
    public Action ShowBombFailure = static () => { };

    /// <summary>The links of the running session.</summary>
    public static ShootingScreen Current => GameSession.Current.Part<ShootingScreen>();
}
