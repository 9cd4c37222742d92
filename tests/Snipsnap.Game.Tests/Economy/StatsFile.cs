using System.Text.Json;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Economy;

/// <summary>The statistics a run wrote to its stats.jsonl, as the desktop native side keeps them.</summary>
public static class StatsFile
{
    /// <summary>The parameter maps of every custom event <paramref name="id"/> in the run's stats.jsonl, in order.</summary>
    public static List<Dictionary<string, string>> Events(this GameRun run, string id)
    {
        string path = Path.Combine(run.DataDirectory, "stats.jsonl");
        List<Dictionary<string, string>> found = [];
        if (!File.Exists(path))
        {
            return found;
        }

        using FileStream file = new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using StreamReader reader = new(file);
        while (reader.ReadLine() is { } line)
        {
            JsonElement e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("event").GetString() == "TJCustomEvent" && e.GetProperty("args") is { ValueKind: JsonValueKind.Array } args
                && args.GetArrayLength() == 2 && args[0].GetString() == id && args[1].ValueKind == JsonValueKind.Object)
            {
                found.Add(args[1].EnumerateObject().ToDictionary(static p => p.Name, static p => p.Value.GetString() ?? string.Empty));
            }
        }

        return found;
    }
}
