/*
 * Turns the command line into a RunOptions and hands it to GameRunner.Run, or checks the content
 * folder through LintCommand.Run when the lint command or the --lint flag is given. Run first
 * declares the options, then lists them in the root command, then attaches one action to each
 * command; nothing is read until the parse at its end, which invokes the matching action. The int
 * that action returns is the exit code, with 2 for a value the action itself refuses.
 * ContentFolder and TryParseSize are the helpers the actions use to settle the folder and the
 * window size.
 */
using System.CommandLine;
using System.Globalization;

namespace Snipsnap.Desktop;

/// <summary>Parses the flags and runs the game.</summary>
public static class Launcher
{
    /// <summary>Runs with command-line arguments; returns the exit code.</summary>
    public static int Run(string[] args)
    {
        Option<bool> headless = new("--headless") { Description = "Run with no window and no native graphics library" };
        Option<long> frames = new("--frames") { Description = "Exit after N frames" };
        // The factory makes a run without --seed use 1 rather than the int default of 0, so two
        // plain runs start from the same seed.
        Option<int> seed = new("--seed") { Description = "Seed of the random source", DefaultValueFactory = _ => 1 };
        Option<string?> dataDir = new("--data-dir") { Description = "Folder for preferences, save file and logs" };
        Option<string?> lang = new("--lang") { Description = "Language (English, ChineseSimplified); default from the system locale" };
        Option<string?> script = new("--script") { Description = "Timed input script (see README)" };
        Option<string?> record = new("--record") { Description = "Write the session's input to FILE as a script that --script replays" };
        Option<string?> trace = new("--trace") { Description = "Write one JSON line per notable event to FILE" };
        Option<bool> autoplay = new("--autoplay") { Description = "Play by itself, level after level, through the same touch input a player gives" };
        Option<bool> autoplayMistakes = new("--autoplay-mistakes") { Description = "With --autoplay: lose the first try of a mini-game on purpose (a bomb, a missed ball), then win it" };
        Option<bool> dumpPrefs = new("--dump-prefs") { Description = "Print the preferences store as JSON on stdout at exit" };
        Option<string?> window = new("--window") { Description = "Window size WxH (default 540x960)" };
        Option<string?> screenshot = new("--screenshot") { Description = "Save a PNG of the last frame to FILE (with --frames)" };
        Option<string?> scene = new("--scene") { Description = "Start in a named scene (gallery)" };
        // Repeat the flag for each pair: "--set-pref A=1 --set-pref B=2" gives two entries, while
        // in "--set-pref A=1 B=2" the second pair is not taken as a value of this option.
        Option<string[]> setPref = new("--set-pref") { Description = "Write KEY=VALUE into the preferences at start (developer aid)", AllowMultipleArgumentsPerToken = false };
        // Taken as text here; NativeFlags.Read interprets it in the root action, where a
        // FormatException becomes a message and exit code 2.
        Option<string?> adSeconds = new("--ad-seconds") { Description = "Countdown of a test video in seconds (default 3)" };
        Option<string?> ads = new("--ads") { Description = "Test ads ready: all (default), none or random" };
        Option<string?> channel = new("--channel") { Description = "Distribution channel the platform reports (self, vivo, oppo)" };
        Option<string?> promo = new("--promo") { Description = "Cross-promotion configuration FILE instead of the content folder's" };
        Option<string?> show = new("--show") { Description = "Open one screen once the first level stands (menu, hud, win, knife, chest, mystery, fail, settings, levels, ...)" };
        Option<bool> debugBuild = new("--debug-build") { Description = "Turn on the game's debug switch" };
        Option<bool> monkey = new("--monkey") { Description = "Random touches, drags and back keys for --frames N frames (seed --seed), then back to the menu; prints the figures, exit 1 on a fault" };
        Option<bool> lint = new("--lint") { Description = "Check every template under the content folder and exit (same as the lint command)" };
        Option<string?> content = new("--content") { Description = "Content folder to use instead of the one next to the program" };

        // The parser knows only the options listed here, so a new flag has to be added to this
        // list as well as declared above.
        RootCommand root = new("Snipsnap: cut the bands, win the level.")
        {
            headless, frames, seed, autoplay, autoplayMistakes, dataDir, lang, script, record, trace, dumpPrefs, window, screenshot, scene, setPref,
            adSeconds, ads, channel, promo, debugBuild, show, lint, content, monkey,
        };

        // The same content option object belongs to both commands, so "lint --content DIR" and
        // "--lint --content DIR" are read through the same GetValue call.
        Command lintCommand = new("lint", "Check every template under the content folder: one line per problem with its file and field; exit 1 on any")
        {
            content,
        };
        // The result of LintCommand.Run becomes the exit code: 0 with no problem, 1 with any, 2
        // when the folder does not exist.
        lintCommand.SetAction(parse => LintCommand.Run(ContentFolder(parse.GetValue(content)), Console.Out));
        root.Subcommands.Add(lintCommand);

        // Reached when no subcommand is named and the arguments parse; on a parse error the
        // library prints the error instead of calling this.
        root.SetAction(parse =>
        {
            // Tested before the other values are checked, so "--lint --window junk" still lints
            // instead of stopping at the window size.
            if (parse.GetValue(lint))
            {
                return LintCommand.Run(ContentFolder(parse.GetValue(content)), Console.Out);
            }

            // Autoplay is on when either autoplay flag is given, so --autoplay-mistakes works
            // alone. The options that need checking or converting are filled in after this
            // initialiser.
            RunOptions o = new()
            {
                Headless = parse.GetValue(headless),
                Frames = parse.GetValue(frames),
                Seed = parse.GetValue(seed),
                DataDir = parse.GetValue(dataDir),
                Language = parse.GetValue(lang),
                Script = parse.GetValue(script),
                Record = parse.GetValue(record),
                Trace = parse.GetValue(trace),
                DumpPrefs = parse.GetValue(dumpPrefs),
                Autoplay = parse.GetValue(autoplay) || parse.GetValue(autoplayMistakes),
                AutoplayMistakes = parse.GetValue(autoplayMistakes),
                Show = parse.GetValue(show),
                Monkey = parse.GetValue(monkey),
                Screenshot = parse.GetValue(screenshot),
                Scene = parse.GetValue(scene),
            };
            // Adds to the list RunOptions already holds; the empty fallback keeps AddRange from
            // throwing on null.
            o.SetPrefs.AddRange(parse.GetValue(setPref) ?? []);
            o.ContentRoot = ContentFolder(parse.GetValue(content));
            string? size = parse.GetValue(window);
            // Without --window, Width, Height and WindowGiven keep the values RunOptions starts
            // with, which lets later code tell a chosen size from the default.
            if (size != null)
            {
                if (!TryParseSize(size, out int w, out int h))
                {
                    Console.Error.WriteLine($"--window expects WxH with each side 100..8192, got '{size}'");
                    return 2;
                }

                o.Width = w;
                o.Height = h;
                o.WindowGiven = true;
            }

            try
            {
                // The five native-side flags are read in one call, so the first FormatException
                // ends the run with its message on stderr, before the game starts.
                o.Native = NativeFlags.Read(parse.GetValue(adSeconds), parse.GetValue(ads), parse.GetValue(channel), parse.GetValue(promo), parse.GetValue(debugBuild));
            }
            catch (FormatException ex)
            {
                Console.Error.WriteLine(ex.Message);
                return 2;
            }

            // Zero passes because it is also what GetValue gives when --frames is absent; -1 is
            // refused with exit code 2.
            if (o.Frames < 0)
            {
                Console.Error.WriteLine($"--frames must be 0 or more, got {o.Frames}");
                return 2;
            }

            // The checks that return 2 stand above this call, so a refused value ends the program
            // before the game runs.
            return GameRunner.Run(o);
        });

        // Invoke runs the action of the command that matched and returns its int, which Run passes
        // on to its caller.
        return root.Parse(args).Invoke();
    }

    /// <summary>The content folder: the one given, else the one next to the program.</summary>
    public static string ContentFolder(string? given) =>
        string.IsNullOrWhiteSpace(given) ? new RunOptions().ContentRoot : Path.GetFullPath(given);

    /// <summary>Parses "WxH".</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Zeroes both results for a text with the wrong number of parts. A false result can still
        // leave parsed numbers in them: "50x960" fails the range but sets 50 and 960, so use them
        // only after true.
        width = height = 0;
        // Lowercasing first lets "540X960" split like "540x960"; "540" gives one part and
        // "540x960x2" three, and both are refused.
        string[] p = text.ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits only, so a sign or a space fails, as does a number too
        // large for an int. Both bounds are inclusive: 100x8192 passes and 99x960 does not.
        return p.Length == 2
            && int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
