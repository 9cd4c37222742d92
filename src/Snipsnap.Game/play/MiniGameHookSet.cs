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
    /// What the autoplayer acts on next in a mini-game, per game type: the band to cut or the object to tap, or
    /// null to wait. The flag asks for a move that loses, where the level has one.
    /// </summary>
    public readonly Dictionary<GameType, Func<bool, Entity?>> AutoPlayTarget = [];
}
