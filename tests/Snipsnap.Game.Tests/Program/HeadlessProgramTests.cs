/*
 * Runs the built program as a child process, as a player's shell would, and checks its exit code,
 * output, log, trace and preference store. Run starts the child and returns once it has ended; the
 * kill test starts its own, because it must stop the child midway. Two tests also create an engine
 * context inside the test process, since a toast can only be inspected there. The folder in _dir
 * links the steps of a test: what one run saves there, a later run or a directly opened store
 * reads back.
 */
using System.Diagnostics;
using System.Text.Json;
using Snipsnap.Desktop;
using Snipsnap.Engine;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Prefs;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Tests.Shared;

namespace Snipsnap.Game.Tests.Program;

public sealed class HeadlessProgramTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share this
    /// folder, while several runs within one case can.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        ProcessStartInfo psi = new("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "snipsnap.dll"));
        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }

        // With both display variables gone, a child that tried to open a window on Linux would
        // fail, which shows that headless mode needs no display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using Process p = Process.Start(psi)!;
        // Read in the background while standard output is read below. Reading one pipe to its end
        // before the other could hang: a child blocked on a full error pipe would never close its
        // output.
        Task<string> err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output, err.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_headless_run_needs_no_display_dumps_the_store_and_traces_scene_loads()
    {
        string trace = Path.Combine(_dir, "trace.jsonl");
        (int code, string output, string err) = Run("--headless", "--frames", "600", "--dump-prefs", "--data-dir", _dir, "--trace", trace, "--set-pref", "Coins=7");
        Assert.True(code == 0, err);
        using JsonDocument prefs = JsonDocument.Parse(output.Trim().Split('\n')[^1]);
        // The preference dump is the last line of standard output, so whatever is printed before
        // it does not disturb the parsing.
        Assert.Equal(7, prefs.RootElement.GetProperty("Coins").GetInt32());

        List<JsonElement> events = [.. File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement)];
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "sceneLoadRequested" && e.GetProperty("scene").GetString() == "Level");
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "sceneLoaded" && e.GetProperty("scene").GetString() == "Gameplay");
        // Also proves that each trace line is a JSON object of its own with a frame number.
        Assert.All(events, e => Assert.True(e.GetProperty("frame").GetInt64() >= 0));
    }

    [Fact]
    public void A_value_written_just_before_a_kill_is_there_after_restart()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "snipsnap.dll");
        // No frame limit is given, so the child is not asked to end by itself, and Run, which
        // waits for the exit, cannot be used.
        ProcessStartInfo psi = new("dotnet")
        {
            ArgumentList = { dll, "--headless", "--data-dir", _dir, "--set-pref", "probe=4242" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using Process p = Process.Start(psi)!;
        bool written = false;
        string? line;
        // ReadLine gives null once the child closes its error stream, so a child that dies early
        // ends the loop and fails the check below instead of hanging.
        while ((line = p.StandardError.ReadLine()) != null)
        {
            // The kill follows this message at once, so the value must already be on disk when the
            // child reports it and cannot depend on a save at shutdown.
            if (line.Contains("pref probe set to 4242", StringComparison.Ordinal))
            {
                written = true;
                break;
            }
        }

        Assert.True(written, "the child never reported the write");
        p.Kill(); // SIGKILL on Linux: no shutdown code runs
        p.WaitForExit();

        using SqlitePreferenceStore s = SqlitePreferenceStore.Open(Path.Combine(_dir, "prefs.db"), new EngineLog { ToStderr = false }, new DateTime(2026, 12, 23, 10, 0, 0));
        Assert.Equal(4242, s.GetInt("probe"));
    }

    /// <summary>
    /// "/" is a folder, so reading it as a script fails. A bad value must both end the program with
    /// a non-zero code and name the problem on the error stream.
    /// </summary>
    [Theory]
    [InlineData("--window", "12x", "--window expects WxH")]
    [InlineData("--scene", "Nowhere", "no scene named 'Nowhere'")]
    [InlineData("--script", "/", "cannot read a file the command line names")]
    [InlineData("--lang", "Klingon", "--lang: the game has no texts in 'Klingon'; languages: ChineseSimplified, English")]
    public void Bad_flags_say_what_is_wrong(string flag, string value, string message)
    {
        (int code, _, string err) = Run("--headless", "--frames", "1", "--data-dir", _dir, flag, value);
        Assert.NotEqual(0, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void Quit_on_the_quit_screen_ends_the_program_cleanly_with_every_preference_on_disk()
    {
        string script = Path.Combine(ContentPaths.Repository, "tests", "scripts", "back_key_tour.txt");
        (int code, _, string err) = Run("--headless", "--ads", "none", "--frames", "5000", "--data-dir", _dir, "--script", script);
        Assert.True(code == 0, err);
        string log = File.ReadAllText(Path.Combine(_dir, "snipsnap.log"));
        // The log is the source of the frame count, as the exit code alone cannot tell a quit from
        // reaching the frame limit.
        int frames = int.Parse(System.Text.RegularExpressions.Regex.Match(log, @"Stopped after (\d+) frames").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(frames, 600, 800); // QUIT at 7.2 s, long before the frame limit

        (code, string output, err) = Run("--headless", "--frames", "1", "--data-dir", _dir, "--dump-prefs");
        Assert.True(code == 0, err);
        // This dump comes from a second process, so the value can only have come from what the
        // first run left on disk.
        Assert.Contains("\"Mute\":1", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void A_random_input_run_passes_its_rules_and_comes_back_to_the_menu(int seed)
    {
        (int code, string output, string err) = Run("--headless", "--monkey", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "12000", "--data-dir", _dir);
        // The output goes into the failure message too, because that is where the monkey run
        // reports.
        Assert.True(code == 0, output + err);
        Assert.Contains("monkey: ", output, StringComparison.Ordinal);
        Assert.Contains("menu reached at frame", output, StringComparison.Ordinal);
        Assert.Contains("; passed", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_it_cannot_save_in_is_said_once_in_the_log_and_as_a_toast_and_the_run_goes_on()
    {
        // A folder with the store's name makes opening the file fail whatever rights the user has.
        Directory.CreateDirectory(Path.Combine(_dir, "prefs.db"));
        (int code, string output, string err) = Run("--headless", "--frames", "300", "--data-dir", _dir, "--dump-prefs");
        Assert.True(code == 0, err);
        // Single fails on no match as well as on two, so the message may be neither lost nor
        // repeated.
        Assert.Single(err.Split('\n'), static l => l.Contains("prefs.db is a directory", StringComparison.Ordinal));
        Assert.Contains("\"Knife0\":1", output, StringComparison.Ordinal); // the game played on with its preferences in memory

        // A context on the same broken folder, made in this process so that the toast can be read.
        RunOptions o = new() { Headless = true, Language = "English", ContentRoot = ContentPaths.Root };
        using EngineContext ctx = GameRunner.CreateContext(o, _dir);
        ToastMessage? toast = ctx.GetService<DesktopActivity>()!.Overlays.Toast;
        Assert.Equal("Your progress cannot be saved this time (see snipsnap.log)", toast?.Text);
    }

    [Fact]
    public void A_write_that_fails_during_play_is_said_once_in_the_log_and_as_a_toast()
    {
        RunOptions o = new() { Headless = true, Language = "English", ContentRoot = ContentPaths.Root };
        using EngineContext ctx = GameRunner.CreateContext(o, _dir);
        List<string> errors = [];
        ctx.Log.LineWritten += (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(line);
            }
        };
        SqlitePreferenceStore store = (SqlitePreferenceStore)ctx.Prefs;
        DesktopActivity desktop = ctx.GetService<DesktopActivity>()!;
        // No toast at the start, so the one checked later must come from the failed write.
        Assert.Null(desktop.Overlays.Toast);

        // SQLite does not shrink the limit below the pages already in use, so the store keeps its
        // present size and any write that needs a new page fails as if the disk were full.
        store.Execute("PRAGMA max_page_count = 1"); // the disk fills up
        // Twenty thousand characters need new pages, so this write hits the limit.
        ctx.Prefs.SetString("note", new string('x', 20_000));
        // A second write after the failure, which must not add a second error line and must still
        // be readable in this session.
        ctx.Prefs.SetInt("Coins", 5);

        string line = Assert.Single(errors);
        Assert.Contains("could not be written to " + Path.Combine(_dir, "prefs.db"), line);
        Assert.Equal("Your progress cannot be saved this time (see snipsnap.log)", desktop.Overlays.Toast?.Text);
        Assert.Equal(5, ctx.Prefs.GetInt("Coins"));
    }

    [ReadOnlyFolderFact]
    public void A_read_only_data_folder_runs_on_with_the_saved_progress_and_leaves_the_store_as_it_was()
    {
        // A first run while the folder is still writable, so there is saved progress to find
        // later.
        Assert.Equal(0, Run("--headless", "--frames", "60", "--data-dir", _dir, "--set-pref", "levelOrder=17").Code);
        // The store's files stay as they were (the log, a file of its own, may still take lines).
        Dictionary<string, byte[]> before = Directory.GetFiles(_dir, "prefs.db*").ToDictionary(static f => f, File.ReadAllBytes);

        (int code, string output, string err) result;
        // Read-only just for the run itself; the block closes before Dispose has to delete the
        // folder.
        using (new ReadOnlyFolder(_dir))
        {
            result = Run("--headless", "--frames", "300", "--data-dir", _dir, "--dump-prefs");
        }

        Assert.True(result.code == 0, result.err);
        Assert.Single(result.err.Split('\n'), static l => l.Contains("cannot be opened for writing", StringComparison.Ordinal));
        Assert.Contains("\"levelOrder\":17", result.output, StringComparison.Ordinal);
        // The pattern also covers side files that SQLite may put next to the database, such as a
        // journal, so none may appear or vanish.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(_dir, "prefs.db*").Order());
        Assert.All(before, static kv => Assert.Equal(kv.Value, File.ReadAllBytes(kv.Key)));
    }

    [Fact]
    public void Balls_that_knock_together_replay_the_same_in_every_process()
    {
        // The physics package orders its contacts by a hash seeded afresh in each process; balls resting on each
        // other in a pull-the-pin level must still land the same way every time.
        // P02 rests three balls on a shelf; its place in the mini-game order is where the cadence takes it.
        string[] order = [.. File.ReadAllLines(Path.Combine(ContentPaths.Root, "MiniGames", "order.txt"))
            .Select(static l => l.Trim()).Where(static l => l.Length > 0 && !l.StartsWith('#'))];
        // Comments and blank lines were dropped first, so the index counts levels only. For
        // example, P02 as the third remaining entry would give 2.
        string place = Array.IndexOf(order, "P02").ToString(System.Globalization.CultureInfo.InvariantCulture);
        List<string> traces = [];
        // Each run is a new process with its own data folder, so the hash seed differs while saved
        // progress cannot carry over.
        for (int run = 0; run < 4; run++)
        {
            string trace = Path.Combine(_dir, $"pins-{run}.jsonl");
            (int code, _, string err) = Run("--headless", "--autoplay", "--seed", "1", "--frames", "1500", "--set-pref", "VTotalLevel=1",
                "--set-pref", "VMiniGameCount=" + place, "--data-dir", Path.Combine(_dir, $"pins-{run}"), "--trace", trace, "--lang", "English");
            Assert.True(code == 0, err);
            traces.Add(File.ReadAllText(trace));
        }

        // Makes sure that a pull-the-pin level was really played; otherwise equal traces would say
        // nothing about the balls.
        Assert.Contains("\"gameType\":\"PullThePin\"", traces[0], StringComparison.Ordinal);
        Assert.All(traces, t => Assert.Equal(traces[0], t));
    }

    [Theory]
    [InlineData("script", "--seed", "1", "--ads", "none", "--script", "tests/scripts/new_player_tour.txt", "--frames", "1300")]
    [InlineData("autoplay", "--seed", "7", "--autoplay", "--frames", "4000")]
    public void The_same_seed_and_input_replay_to_the_same_trace_and_store(string name, params string[] args)
    {
        // Runs the program once in a folder of its own and returns the trace joined with the
        // dumped store, so that one comparison covers both.
        string Once(string run)
        {
            string trace = Path.Combine(_dir, $"{name}-{run}.jsonl");
            // Script paths are given relative to the repository and made absolute here, so the
            // child finds them whatever its working folder is.
            string[] full = [.. args.Select(static a => a.StartsWith("tests/", StringComparison.Ordinal) ? Path.Combine(ContentPaths.Repository, a) : a),
                "--headless", "--data-dir", Path.Combine(_dir, $"{name}-{run}"), "--trace", trace, "--dump-prefs", "--lang", "English"];
            (int code, string output, string err) = Run(full);
            Assert.True(code == 0, err);
            return File.ReadAllText(trace) + output.Trim().Split('\n')[^1];
        }

        string first = Once("a");
        Assert.Contains("\"event\":\"cut\"", first, StringComparison.Ordinal); // the runs cut bands, so positions are in the trace
        // The second run starts from an empty folder just like the first, so any difference would
        // have to come from the program and not from saved data.
        Assert.Equal(first, Once("b"));
    }
}
