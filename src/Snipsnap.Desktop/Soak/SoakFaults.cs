using Snipsnap.Engine;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Desktop.Soak;

/// <summary>
/// What went wrong during a soak: every exception thrown on the way (even one the game catches), every warning and
/// error of the log (a line the log writes once a run counts as often as it came up), and the soak's own findings.
/// </summary>
public sealed class SoakFaults : IDisposable
{
    private readonly EngineContext _ctx;
    private readonly Dictionary<string, (LogLevel Level, int Count)> _lines = new(StringComparer.Ordinal);
    private readonly List<string> _exceptions = [];

    /// <summary>Starts watching the log of <paramref name="ctx"/> and the exceptions of the process.</summary>
    public SoakFaults(EngineContext ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        _ctx = ctx;
        ctx.Log.LineWritten += OnLine;
        AppDomain.CurrentDomain.FirstChanceException += OnException;
    }

    /// <summary>The first thousand exceptions thrown, each as type, frame and message.</summary>
    public IReadOnlyList<string> Exceptions
    {
        get
        {
            lock (_exceptions)
            {
                return [.. _exceptions];
            }
        }
    }

    /// <summary>Exceptions thrown in all.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The soak's own findings (a level that never ended, a quit asked for, ...).</summary>
    public List<string> Findings { get; } = [];

    /// <summary>The distinct warning and error lines with their counts, in the order they first came.</summary>
    public IEnumerable<(LogLevel Level, int Count, string Line)> Lines =>
        _lines.Select(kv => (kv.Value.Level, Math.Max(kv.Value.Count, _ctx.Log.TimesSeen(kv.Key)), kv.Key));

    /// <inheritdoc/>
    public void Dispose()
    {
        _ctx.Log.LineWritten -= OnLine;
        AppDomain.CurrentDomain.FirstChanceException -= OnException;
    }

    private void OnLine(LogLevel level, string line)
    {
        if (level < LogLevel.Warn)
        {
            return;
        }

        _lines[line] = _lines.TryGetValue(line, out (LogLevel Level, int Count) seen) ? (seen.Level, seen.Count + 1) : (level, 1);
    }

    private void OnException(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
    {
        // Any thread may throw; a soak that throws on every frame must not fill the memory with them.
        lock (_exceptions)
        {
            ExceptionCount++;
            if (_exceptions.Count < 1000)
            {
                _exceptions.Add($"{e.Exception.GetType().Name} at frame {_ctx.Time.FrameCount}: {e.Exception.Message}");
            }
        }
    }
}
