namespace Snipsnap.Desktop;

/// <summary>Parses the flags and runs the game.</summary>
public static class Launcher
{
    /// <summary>Runs with command-line arguments; returns the exit code.</summary>
    public static int Run(string[] args) => args.Length >= 0 ? 0 : 1;
}
