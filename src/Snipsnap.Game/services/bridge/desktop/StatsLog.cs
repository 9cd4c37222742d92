using System.Text.Json;
using Snipsnap.Engine;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Game.NativeSide;

/// <summary>
/// The statistics log of the desktop: one JSON object per line in "stats.jsonl" of the data folder (and in the
/// trace), with the game time, the source ("platform" or "publisher"), the event and its arguments. The file is
/// rotated at a size (stats.jsonl.1, .2, .3), so a long run keeps the newest events without filling the disk.
/// </summary>
public sealed class StatsLog : IDisposable
{
    /// <summary>Size at which the file is rotated.</summary>
    public const long FileBytes = 2 * 1024 * 1024;

    /// <summary>Old files kept beside it.</summary>
    public const int FilesKept = 3;

    private readonly EngineContext _ctx;
    private RotatingFile? _file;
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
            _file ??= new RotatingFile(FilePath, FileBytes, FilesKept);
            _file.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Dispose();
            _ctx.Log.Error($"statistics log {FilePath} cannot be written ({ex.Message}); statistics go to the trace only");
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
