using System.Diagnostics;
using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>Runs the real program (in the test's display) and collects what it printed, traced and stored.</summary>
internal sealed class ProgramRun
{
    private ProgramRun(int code, string log, string stdout, string tracePath)
    {
        Code = code;
        Log = log;
        Stdout = stdout;
        TracePath = tracePath;
    }

    public int Code { get; }

    public string Log { get; }

    public string Stdout { get; }

    private string TracePath { get; }

    /// <summary>The store dumped at exit (the run must have had --dump-prefs).</summary>
    public JsonElement Prefs => JsonDocument.Parse(Stdout.Trim().Split('\n')[^1]).RootElement;

    /// <summary>The play states the trace tells, in order.</summary>
    public List<string> PlayStates =>
        [.. Events.Where(static e => e.GetProperty("event").GetString() == "playState").Select(static e => e.GetProperty("state").GetString()!)];

    /// <summary>Every trace event, in order.</summary>
    public List<JsonElement> Events => [.. File.ReadAllLines(TracePath).Select(static l => JsonDocument.Parse(l).RootElement)];

    /// <summary>
    /// The window the scripted tests play in (--window): a portrait shape a player may choose, with less than half the
    /// pixels of the default to draw. The scripts name the 540x960 view their points belong to, so each stroke scales
    /// to it and crosses the same bands.
    /// </summary>
    public const string SmallWindow = "360x640";

    public static string Script(string name) => Path.Combine(Core.ContentPaths.Repository, "tests", "scripts", name);

    /// <summary>Runs several programs at once, each in its own data folder; their results in the order given.</summary>
    public static ProgramRun[] StartTogether(string dir, params (string Name, string[] Args)[] runs) =>
        Task.WhenAll(runs.Select(r => Task.Run(() => Start(dir, r.Name, r.Args)))).GetAwaiter().GetResult();

    /// <summary>Runs the program with a fresh data folder under <paramref name="dir"/>, a trace and --dump-prefs.</summary>
    public static ProgramRun Start(string dir, string name, params string[] args) => Start(dir, name, new Dictionary<string, string>(), args);

    /// <summary>Runs the program as <see cref="Start(string, string, string[])"/> does, with extra environment variables.</summary>
    public static ProgramRun Start(string dir, string name, IReadOnlyDictionary<string, string> env, params string[] args)
    {
        string data = Path.Combine(dir, name);
        string trace = Path.Combine(dir, name + ".trace");
        ProcessStartInfo psi = new("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach ((string k, string v) in env)
        {
            psi.Environment[k] = v;
        }

        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "snipsnap.dll"));
        foreach (string a in args.Concat(["--lang", "English", "--data-dir", data, "--trace", trace, "--dump-prefs"]))
        {
            psi.ArgumentList.Add(a);
        }

        using Process p = Process.Start(psi)!;
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        ProgramRun run = new(p.ExitCode, err.GetAwaiter().GetResult(), output, trace);
        // A crash of the native side ends the process by a signal: 128 + its number (139 for a segmentation fault).
        Assert.True(run.Code == 0, $"{name} exited {run.Code}{(run.Code > 128 ? $" (killed by signal {run.Code - 128})" : string.Empty)}:\n{run.Log}");
        Assert.DoesNotContain("ERROR", run.Log, StringComparison.Ordinal);
        return run;
    }
}
