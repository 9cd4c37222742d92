using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>
/// Where a mini-game level's manager takes over the counting: each mini-game registers its start and its cut
/// count for its game type in the running session (<see cref="MiniGameHookSet"/>). Types with no registered hooks
/// ignore cuts.
/// </summary>
public static class MiniGameHooks
{
    /// <summary>Called by the level's band bookkeeping when the level starts, per game type.</summary>
    public static Dictionary<GameType, Action> InitGame => GameSession.Current.MiniGames.InitGame;

    /// <summary>Called for every counted cut, per game type.</summary>
    public static Dictionary<GameType, Action> DecreaseBandCount => GameSession.Current.MiniGames.DecreaseBandCount;

    /// <summary>Where the autoplayer taps now on a level whose blade is off, per game type (null: wait).</summary>
    public static Dictionary<GameType, Func<bool, Vector2?>> AutoTap => GameSession.Current.MiniGames.AutoTap;
    /// <summary>What the autoplayer acts on next in a mini-game, per game type (null: wait); the flag asks for a losing move.</summary>
    public static Dictionary<GameType, Func<bool, Entity?>> AutoPlayTarget => GameSession.Current.MiniGames.AutoPlayTarget;
}
