using System.Text.Json;
using Snipsnap.Engine;

namespace Snipsnap.Game.NativeSide;

/// <summary>
/// The statistics log of the desktop: one JSON object per line in "stats.jsonl" of the data folder (and in the
/// trace), with the game time, the source ("platform" or "publisher"), the event and its arguments.
/// </summary>
public sealed class StatsLog
{
    private readonly EngineContext _ctx;
    private bool _failed;

    /// <summary>A log writing to the context's data folder.</summary>
    public StatsLog(EngineContext ctx)
    {
        _ctx = ctx;
        FilePath = Path.Combine(ctx.DataDirectory, "stats.jsonl");
    }

    /// <summary>The file written.</summary>
    public string FilePath { get; }

    /// <summary>Raised with every line written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Appends one event.</summary>
    public void Write(string source, string name, object? args)
    {
        string line = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = Math.Round(_ctx.Time.UnscaledTime, 3),
            ["source"] = source,
            ["event"] = name,
            ["args"] = args,
        });
        _ctx.Trace.Write("stats", ("source", source), ("name", name), ("args", args));
        LineWritten?.Invoke(line);
        if (_failed)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(_ctx.DataDirectory);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _ctx.Log.Error($"statistics log {FilePath} cannot be written ({ex.Message}); statistics go to the trace only");
        }
    }
}
