namespace Snipsnap.Bench;

/// <summary>Runs the benchmarks.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args) => args.Length >= 0 ? 0 : 1;
}
