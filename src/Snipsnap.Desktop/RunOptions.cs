using Snipsnap.Game.NativeSide;

namespace Snipsnap.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class RunOptions
{
    /// <summary>Run with no window.</summary>
    public bool Headless { get; set; }

    /// <summary>Exit after this many frames (0: run until closed).</summary>
    public long Frames { get; set; }

    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Data folder override.</summary>
    public string? DataDir { get; set; }

    /// <summary>Language override.</summary>
    public string? Language { get; set; }

    /// <summary>Timed input script.</summary>
    public string? Script { get; set; }

    /// <summary>Writes the run's input to this file as a script that --script replays.</summary>
    public string? Record { get; set; }

    /// <summary>Trace file.</summary>
    public string? Trace { get; set; }

    /// <summary>Play by itself through the touch input.</summary>
    public bool Autoplay { get; set; }

    /// <summary>With <see cref="Autoplay"/>: the first try of a mini-game that can be lost is lost on purpose.</summary>
    public bool AutoplayMistakes { get; set; }

    /// <summary>Opens one screen by name once the first level stands (screenshots).</summary>
    public string? Show { get; set; }

    /// <summary>Random touches, drags and back keys for <see cref="Frames"/> frames (seeded by <see cref="Seed"/>), then back to the menu.</summary>
    public bool Monkey { get; set; }

    /// <summary>Print the store as JSON at exit.</summary>
    public bool DumpPrefs { get; set; }

    /// <summary>The size came from --window (the window then does not reopen at its last place).</summary>
    public bool WindowGiven { get; set; }

    /// <summary>Window size.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Window height.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Save a screenshot after the last frame to this path.</summary>
    public string? Screenshot { get; set; }

    /// <summary>Start in this scene instead of the boot scene.</summary>
    public string? Scene { get; set; }

    /// <summary>Preferences written at start (KEY=VALUE; whole numbers are stored as integers).</summary>
    public List<string> SetPrefs { get; } = [];

    /// <summary>Folder of the content (templates, tables); next to the program by default.</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Whether a scene load's memory reclaim runs a full collection (tests running many games turn it off).</summary>
    public bool FullCollections { get; set; } = true;

    /// <summary>The date a headless run's calendar starts from (a fixed default when not given).</summary>
    public DateTime? StartDate { get; set; }

    /// <summary>Settings of the desktop native side (test ads, channel, promotion, debug switch).</summary>
    public DesktopNativeOptions Native { get; set; } = new();
}
