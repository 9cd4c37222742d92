namespace Snipsnap.Engine;

/// <summary>What a context is built with.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the random source.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Folder of templates and tables.</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Game view size in pixels.</summary>
    public int ScreenWidth { get; set; } = 540;

    /// <summary>Game view height in pixels.</summary>
    public int ScreenHeight { get; set; } = 960;

    /// <summary>The store; an in-memory one when not given.</summary>
    public Prefs.IPreferenceStore? Preferences { get; set; }

    /// <summary>The clock the calendar reads; a fixed start plus game time when not given.</summary>
    public Func<DateTime>? WallClock { get; set; }

    /// <summary>The date a headless calendar starts from.</summary>
    public DateTime StartDate { get; set; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The data folder (save file, caches, logs).</summary>
    public string DataDirectory { get; set; } = Path.Combine(Path.GetTempPath(), "snipsnap-test");

    /// <summary>The language; the system one when not given.</summary>
    public string? Language { get; set; }

    /// <summary>
    /// Whether <see cref="Scenes.SceneDirector.ReclaimMemory"/> runs a full, blocking garbage collection. Nothing a
    /// game sees depends on it; tests that run many games side by side in one process turn it off, since every
    /// full collection stops all of them.
    /// </summary>
    public bool FullCollections { get; set; } = true;
}
