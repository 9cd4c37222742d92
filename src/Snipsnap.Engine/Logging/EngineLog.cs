namespace Snipsnap.Engine.Logging;

/// <summary>
/// Levelled log lines to stderr and to a log file. A line is "LEVEL message", with the message as the caller wrote it,
/// so the plain lines the game prints can be searched for as they stand.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _file;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines go to stderr.</summary>
    public bool ToStderr { get; set; } = true;

    /// <summary>Counts of lines written per level, so a run can be judged by its errors.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Count of warnings written.</summary>
    public int WarnCount { get; private set; }

    /// <summary>Every line is also handed here (tests read the log this way).</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Also writes every line to a file (appending); a file that cannot be opened is reported once on stderr.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WARN  log file {path} cannot be opened ({ex.Message}); logging to stderr only");
        }
    }

    /// <summary>Writes a debug line.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an info line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public void Warn(string message) => Write(LogLevel.Warn, message);

    /// <summary>Writes an error.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at a level.</summary>
    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }
        else if (level == LogLevel.Warn)
        {
            WarnCount++;
        }

        LineWritten?.Invoke(level, message);
        if (level < MinimumLevel)
        {
            return;
        }

        string line = $"{Tag(level)} {message}";
        lock (_gate)
        {
            if (ToStderr)
            {
                Console.Error.WriteLine(line);
            }

            _file?.WriteLine(line);
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warn => "WARN ",
        _ => "ERROR",
    };

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
