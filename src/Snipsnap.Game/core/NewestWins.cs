using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// How the game's managers register: the newest one wins, and the older one's object is destroyed. The sound tables
/// and the banner keep the first one instead and do not use this.
/// </summary>
public static class NewestWins
{
    /// <summary>Makes <paramref name="self"/> the registered instance, destroying the object of the one before it.</summary>
    public static void Claim<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot != null && slot != self && !slot.IsDestroyed)
        {
            Entity.Destroy(slot.Entity);
        }

        slot = self;
    }

    /// <summary>Clears the registration if <paramref name="self"/> still holds it.</summary>
    public static void Release<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot == self)
        {
            slot = null;
        }
    }
}
