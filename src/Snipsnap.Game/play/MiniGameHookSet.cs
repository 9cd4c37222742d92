using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>The run's mini-game hooks: each mini-game registers its start and its cut count for its game type.</summary>
public sealed class MiniGameHookSet
{
    /// <summary>Called by the level's band bookkeeping when the level starts, per game type.</summary>
    public readonly Dictionary<GameType, Action> InitGame = [];

    /// <summary>Called for every counted cut, per game type.</summary>
    public readonly Dictionary<GameType, Action> DecreaseBandCount = [];

    /// <summary>
    /// Where the autoplayer taps now on a level of that type whose blade is off (null: wait); the flag asks for a
    /// mistake on purpose. Types without one are tapped in the middle every few frames.
    /// </summary>
    public readonly Dictionary<GameType, Func<bool, Vector2?>> AutoTap = [];

    /// <summary>
    /// What the autoplayer acts on next in a mini-game, per game type: the band to cut or the object to tap, or
    /// null to wait. The flag asks for a move that loses, where the level has one.
    /// </summary>
    public readonly Dictionary<GameType, Func<bool, Entity?>> AutoPlayTarget = [];
}
