namespace Snipsnap.Desktop;

/// <summary>The desktop program.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args) => Launcher.Run(args);
}
