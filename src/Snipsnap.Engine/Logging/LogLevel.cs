namespace Snipsnap.Engine.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Detail for developers.</summary>
    Debug,

    /// <summary>Normal progress.</summary>
    Info,

    /// <summary>Something odd that the game recovered from.</summary>
    Warn,

    /// <summary>Something failed.</summary>
    Error,
}
