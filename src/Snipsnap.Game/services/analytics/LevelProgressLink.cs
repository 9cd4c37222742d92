namespace Snipsnap.Game;

/// <summary>
/// What the statistics and ad layers read from the progress store: the current normal level and the level start
/// type ("new" or "retry"). The progress store binds these to its counters; until then they live here.
/// </summary>
public static class LevelProgressLink
{
    private static string startType = string.Empty;

    /// <summary>The index of the current normal level.</summary>
    public static Func<int> CurrentLevel { get; set; } = static () => 0;

    /// <summary>Reads the level start type.</summary>
    public static Func<string> GetStartType { get; set; } = static () => startType;

    /// <summary>Writes the level start type.</summary>
    public static Action<string> SetStartType { get; set; } = static v => startType = v;

    /// <summary>Back to the values kept here.</summary>
    public static void Reset()
    {
        startType = string.Empty;
        CurrentLevel = static () => 0;
        GetStartType = static () => startType;
        SetStartType = static v => startType = v;
    }
}
