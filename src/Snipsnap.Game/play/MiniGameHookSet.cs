namespace Snipsnap.Game.Play;

/// <summary>The run's mini-game hooks: each mini-game registers its start and its cut count for its game type.</summary>
public sealed class MiniGameHookSet
{
    /// <summary>Called by the level's band bookkeeping when the level starts, per game type.</summary>
    public readonly Dictionary<GameType, Action> InitGame = [];

    /// <summary>Called for every counted cut, per game type.</summary>
    public readonly Dictionary<GameType, Action> DecreaseBandCount = [];
}
