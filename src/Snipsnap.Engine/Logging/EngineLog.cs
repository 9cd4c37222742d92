namespace Snipsnap.Engine.Logging;

/// <summary>
/// Levelled log lines to stderr and to a log file. A line is "LEVEL message", with the message as the caller wrote it,
/// so the plain lines the game prints can be searched for as they stand. The file is rotated at a size; a condition
/// that can come up every level is written once (<see cref="Once"/>) and counted, and the count closes the run.
/// </summary>
public sealed class EngineLog : IDisposable
{
    /// <summary>Size at which the log file is rotated.</summary>
    public const long FileBytes = 1024 * 1024;

    /// <summary>Old log files kept beside it.</summary>
    public const int FilesKept = 3;

    private readonly object _gate = new();
    private readonly Dictionary<string, (LogLevel Level, int Count)> _repeats = new(StringComparer.Ordinal);
    private RotatingFile? _file;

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

    /// <summary>Also writes every line to a file (appending, rotated at a size); a file that cannot be opened is reported once on stderr.</summary>
    public void OpenFile(string path, long maxBytes = FileBytes, int keep = FilesKept)
    {
        try
        {
            _file = new RotatingFile(path, maxBytes, keep);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WARN  log file {path} cannot be opened ({ex.Message}); logging to stderr only");
        }
    }

    /// <summary>
    /// Writes a line the first time its message comes up in this run; later ones are only counted, and the count is
    /// written when the log closes.
    /// </summary>
    public void Once(LogLevel level, string message)
    {
        if (_repeats.TryGetValue(message, out (LogLevel Level, int Count) seen))
        {
            _repeats[message] = (seen.Level, seen.Count + 1);
            return;
        }

        _repeats[message] = (level, 1);
        Write(level, message);
    }

    /// <summary>How often a message given to <see cref="Once"/> came up so far.</summary>
    public int TimesSeen(string message) => _repeats.TryGetValue(message, out (LogLevel Level, int Count) seen) ? seen.Count : 0;

    /// <summary>Whether a line of <paramref name="level"/> goes anywhere (a listener or the output): a caller may skip building a costly one.</summary>
    public bool Wants(LogLevel level) => LineWritten != null || level >= MinimumLevel;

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

            WriteFile(line);
        }
    }

    private void WriteFile(string line)
    {
        if (_file == null)
        {
            return;
        }

        try
        {
            _file.WriteLine(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A full disk ends the file, not the game.
            string path = _file.FilePath;
            _file.Dispose();
            _file = null;
            Console.Error.WriteLine($"WARN  log file {path} cannot be written ({ex.Message}); logging to stderr only");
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
        foreach ((string message, (LogLevel level, int count)) in _repeats)
        {
            if (count > 1)
            {
                Write(level, $"{count} times in this run: {message}");
            }
        }

        _repeats.Clear();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
