using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>
/// How the game's managers register: the newest one wins, and the older one's object is destroyed. The sound tables
/// and the banner keep the first one instead and do not use this.
/// </summary>
public static class NewestWins
{
    /// <summary>Makes <paramref name="self"/> the run's registered manager of its type, destroying the object of the one before it.</summary>
    public static void Claim<T>(T self)
        where T : Component => GameSession.Current.Managers.Claim(self);

    /// <summary>Clears the registration if <paramref name="self"/> still holds it.</summary>
    public static void Release<T>(T self)
        where T : Component => GameSession.Current.Managers.Release(self);
}
