namespace Snipsnap.Raylib;

/// <summary>How the window opens: the game view's size (its shape is kept, letterboxed, when the window is resized), title, folders and texts.</summary>
public sealed class WindowSettings
{
    /// <summary>Width of the game view in pixels at launch.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Height of the game view in pixels at launch.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Snipsnap";

    /// <summary>Where F12 screenshots go.</summary>
    public string DataDirectory { get; init; } = ".";

    /// <summary>Image files of textures are read relative to this folder.</summary>
    public string ContentRoot { get; init; } = ".";

    /// <summary>Every text the game can show (localisation tables, literals); their characters go into the font atlas.</summary>
    public Func<IEnumerable<string>>? Texts { get; init; }

    /// <summary>Opens the window hidden (benchmarks, tests).</summary>
    public bool Hidden { get; init; }

    /// <summary>Pixel size the font atlas is made at; text drawn near it looks sharpest.</summary>
    public int FontAtlasSize { get; init; } = 48;

    /// <summary>Where to put the window once open (the last run's place); one that no longer fits a screen is left out.</summary>
    public WindowPlacement? Restore { get; init; }
}
