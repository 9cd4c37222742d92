using Snipsnap.Engine.Logging;

namespace Snipsnap.Desktop.Soak;

/// <summary>Everything a soak found, for its report.</summary>
public sealed class SoakResult
{
    /// <summary>Levels asked for.</summary>
    public int LevelsAsked { get; init; }

    /// <summary>Seed of the run.</summary>
    public int Seed { get; init; }

    /// <summary>Whether the autoplayer lost first tries on purpose.</summary>
    public bool Mistakes { get; init; }

    /// <summary>The plays, counted from the trace.</summary>
    public required SoakTally Tally { get; init; }

    /// <summary>Every listed template with its game type.</summary>
    public required IReadOnlyDictionary<string, string> Templates { get; init; }

    /// <summary>The figures along the run; the warm-up point is the one at <see cref="SoakRun.WarmUpLevels"/> levels.</summary>
    public required IReadOnlyList<SoakCheckpoint> Checkpoints { get; init; }

    /// <summary>Frames run.</summary>
    public long Frames { get; init; }

    /// <summary>Wall-clock seconds of the frames (the checkpoints' collections left out).</summary>
    public double Seconds { get; init; }

    /// <summary>The largest managed heap seen at the end of a frame, collected or not, in MB.</summary>
    public double PeakHeapMb { get; init; }

    /// <summary>The process's largest working set, in MB.</summary>
    public double PeakProcessMb { get; init; }

    /// <summary>Exceptions thrown in all.</summary>
    public int ExceptionCount { get; init; }

    /// <summary>The first exceptions thrown.</summary>
    public required IReadOnlyList<string> Exceptions { get; init; }

    /// <summary>The distinct warning and error lines of the log with their counts.</summary>
    public required IReadOnlyList<(LogLevel Level, int Count, string Line)> LogLines { get; init; }

    /// <summary>What the soak itself found wrong.</summary>
    public required IReadOnlyList<string> Findings { get; init; }

    /// <summary>The data folder, kept when the run failed.</summary>
    public string DataFolder { get; init; } = string.Empty;

    /// <summary>True when nothing went wrong.</summary>
    public bool Passed => ExceptionCount == 0 && LogLines.Count == 0 && Findings.Count == 0;
}
