namespace Snipsnap.Game.Services;

/// <summary>
/// The run's statistics: one text dictionary per topic, the level last entered, and what the statistics read from
/// the progress store (the current normal level, the level start type; the store may bind these).
/// </summary>
public sealed class StatisticsState
{
    /// <summary>A state whose start type is kept here.</summary>
    public StatisticsState()
    {
        GetStartType = () => StartType;
        SetStartType = v => StartType = v;
    }

    /// <summary>The topics by event name ("inGame", "localArm" …), made on first use.</summary>
    public Dictionary<string, Dictionary<string, string>> Topics { get; } = new(StringComparer.Ordinal);

    // The mission and custom events' parameters, filled again for each event.
    internal readonly Dictionary<string, object> MissionParams = new(2, StringComparer.Ordinal);

    /// <summary>The level last entered.</summary>
    public string currLevelName = string.Empty;

    /// <summary>The level start type kept here until the progress store binds the links.</summary>
    public string StartType { get; private set; } = string.Empty;

    /// <summary>The index of the current normal level.</summary>
    public Func<int> CurrentLevel { get; set; } = static () => 0;

    /// <summary>Reads the level start type.</summary>
    public Func<string> GetStartType { get; set; }

    /// <summary>Writes the level start type.</summary>
    public Action<string> SetStartType { get; set; }

    /// <summary>The dictionary of a topic, made on first use.</summary>
    public Dictionary<string, string> Topic(string name)
    {
        if (!Topics.TryGetValue(name, out Dictionary<string, string>? t))
        {
            t = [];
            Topics[name] = t;
        }

        return t;
    }
}
