namespace Snipsnap.Bench;

/// <summary>
/// Runs the benchmarks: dotnet run -c Release --project bench/Snipsnap.Bench -- [SUITE|all], or -- soak [LEVELS].
/// Each suite prints one figure a line as "NAME: VALUE UNIT" (lines starting with '#' tell what was measured);
/// bench/run runs them three times and gives each figure's min and median.
/// </summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        string which = args.Length > 0 ? args[0] : "all";
        if (which == "soak")
        {
            // Not part of "all": ten thousand levels take minutes.
            int levels = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 10_000;
            Console.WriteLine(SoakBench.Run(levels));
            return 0;
        }

        Dictionary<string, Func<string>> suites = new(StringComparer.OrdinalIgnoreCase)
        {
            ["engine"] = EngineFrameBench.Run,
            ["physics"] = PhysicsBench.Run,
            ["window"] = WindowBench.Run,

            // The game headless and in the window: every state, the drag frame, the screens, reload, launch.
            ["play"] = StatesBench.Headless,
            ["play-window"] = StatesBench.Window,
        };

        if (which == "all")
        {
            foreach ((string name, Func<string> run) in suites)
            {
                Console.WriteLine($"== {name}");
                Console.WriteLine(run());
            }

            return 0;
        }

        if (!suites.TryGetValue(which, out Func<string>? suite))
        {
            Console.Error.WriteLine($"unknown suite '{which}'; known: all, {string.Join(", ", suites.Keys)}");
            return 2;
        }

        Console.WriteLine(suite());
        return 0;
    }
}
