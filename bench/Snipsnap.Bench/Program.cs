namespace Snipsnap.Bench;

/// <summary>
/// Runs the benchmarks: dotnet run -c Release --project bench/Snipsnap.Bench -- [engine|all], or -- soak [LEVELS].
/// Each suite prints its own figures.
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
            ["play"] = PlayBench.Run,
            ["window"] = WindowBench.Run,
            ["states"] = StatesBench.Headless,
            ["states-window"] = StatesBench.Window,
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
