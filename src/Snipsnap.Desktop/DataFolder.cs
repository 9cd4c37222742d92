namespace Snipsnap.Desktop;

/// <summary>Where the game keeps its files: preferences, save file, caches, logs.</summary>
public static class DataFolder
{
    /// <summary>The folder: the override, else $XDG_DATA_HOME/snipsnap, else ~/.local/share/snipsnap.</summary>
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }

        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "snipsnap");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "snipsnap");
    }
}
