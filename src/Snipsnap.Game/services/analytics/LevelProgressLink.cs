using Snipsnap.Game.Core;
namespace Snipsnap.Game.Services;

/// <summary>
/// What the statistics and ad layers read from the progress store: the current normal level and the level start
/// type ("new" or "retry"), through the running session (<see cref="StatisticsState"/>). The progress store binds
/// these to its counters; until then the session keeps them.
/// </summary>
public static class LevelProgressLink
{
    /// <summary>The index of the current normal level.</summary>
    public static Func<int> CurrentLevel { get => Stats.CurrentLevel; set => Stats.CurrentLevel = value; }

    /// <summary>Reads the level start type.</summary>
    public static Func<string> GetStartType { get => Stats.GetStartType; set => Stats.GetStartType = value; }

    /// <summary>Writes the level start type.</summary>
    public static Action<string> SetStartType { get => Stats.SetStartType; set => Stats.SetStartType = value; }

    private static StatisticsState Stats => GameSession.Current.Statistics;
}
