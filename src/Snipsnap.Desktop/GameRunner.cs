using System.Globalization;
using System.Text.Json;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Logging;
using Snipsnap.Desktop.Monkey;
using Snipsnap.Engine.Prefs;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Ui;

namespace Snipsnap.Desktop;

/// <summary>Builds a running game from the options and runs it to the end.</summary>
public static class GameRunner
{
    /// <summary>Runs the game; returns the exit code.</summary>
    public static int Run(RunOptions o)
    {
        if (!Languages.Settle(o, out string? refusal))
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }

        // A data folder that cannot be made is no reason to stop: the preferences live in memory, the logs say why.
        string data = DataFolder.Resolve(o.DataDir);
        using EngineContext ctx = CreateContext(o, data);
        int code = 0;
        try
        {
            MonkeyRun? monkey = o.Monkey ? new MonkeyRun(ctx, o.Seed) : null;
            IInputSource? script = monkey != null ? monkey.Input : (o.Script == null ? null : ScriptedInput.Load(o.Script, ctx.Screen));
            IHostPlatform? platform = CreatePlatform(ctx, o);
            if (platform == null)
            {
                return 1;
            }

            using GameHost host = new(ctx, platform, script);
            using ScriptRecorder? recorder = StartRecording(ctx, host, o);
            if (o.Screenshot != null)
            {
                WatchForScreenshot(host, platform, o);
            }

            if (monkey == null)
            {
                // A random run counts the quits it asks for and goes on.
                ctx.GetService<DesktopActivity>()!.ExitAsked += () => host.StopRequested = true;
            }

            Start(ctx, o);
            if (monkey != null)
            {
                code = monkey.Run(ctx, host, o.Frames) ? 0 : 1;
                Console.Out.WriteLine(monkey.Report(ctx));
                monkey.Faults.ToList().ForEach(Console.Out.WriteLine);
            }
            else
            {
                host.Run(o.Frames);
            }

            if (platform is Snipsnap.Raylib.RaylibPlatform window && WindowMemory.Applies(o))
            {
                WindowMemory.Save(ctx.Prefs, window.Placement);
            }

            ctx.Log.Info($"Stopped after {ctx.Time.FrameCount} frames");
        }
        catch (FormatException ex)
        {
            ctx.Log.Error(ex.Message);
            code = 2;
        }
        catch (FileNotFoundException ex)
        {
            ctx.Log.Error($"{ex.FileName ?? ex.Message} not found");
            code = 2;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file named on the command line that cannot be read: a folder, a missing folder, no permission.
            ctx.Log.Error($"cannot read a file the command line names: {ex.Message}");
            code = 2;
        }

        if (o.DumpPrefs)
        {
            Console.Out.WriteLine(PrefsJson(ctx.Prefs));
        }

        return code;
    }

    /// <summary>With --record: every input fed from here on goes to the file, and frames step a fixed time so it replays.</summary>
    private static ScriptRecorder? StartRecording(EngineContext ctx, GameHost host, RunOptions o)
    {
        if (o.Record == null)
        {
            return null;
        }

        StreamWriter file;
        try
        {
            file = new StreamWriter(o.Record, append: false, new System.Text.UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"--record: cannot write {Path.GetFullPath(o.Record)}: {ex.Message}");
        }

        // The same seed, view and starting preferences give the same run: the header says which.
        ScriptRecorder recorder = new(
            file,
            () => ctx.Time.UnscaledTime,
            ctx.Screen,
            $"recorded with --seed {o.Seed} --window {o.Width}x{o.Height} --lang {o.Language}{(o.Script != null ? " --script " + o.Script : string.Empty)}",
            $"replay: snipsnap --headless --seed {o.Seed} --window {o.Width}x{o.Height} --lang {o.Language} --script FILE, from a copy of the data folder as it was at the start");
        ctx.Input.Recorder = recorder;
        host.FixedStepAsked = true;
        ctx.Log.Info($"Recording the input to {Path.GetFullPath(o.Record)}");
        return recorder;
    }

    /// <summary>The window, or the headless platform; null (after one line on stderr) when a window cannot open.</summary>
    private static IHostPlatform? CreatePlatform(EngineContext ctx, RunOptions o)
    {
        if (o.Headless)
        {
            return new HeadlessPlatform();
        }

        if (!Snipsnap.Raylib.DisplayCheck.IsAvailable(out string reason))
        {
            Console.Error.WriteLine($"snipsnap: no display ({reason}); run it under a desktop session or xvfb-run, or pass --headless");
            return null;
        }

        return new Snipsnap.Raylib.RaylibPlatform(ctx, new Snipsnap.Raylib.WindowSettings
        {
            Width = o.Width,
            Height = o.Height,
            DataDirectory = ctx.DataDirectory,
            ContentRoot = o.ContentRoot,
            Texts = () => AllTexts(ctx),
            Restore = WindowMemory.Applies(o) ? WindowMemory.Load(ctx.Prefs) : null,
        });
    }

    /// <summary>Every text the game can show, for the font atlas: the tables, the code's literals and the gallery.</summary>
    private static IEnumerable<string> AllTexts(EngineContext ctx)
    {
        // An iterator: the tables are read when the caller enumerates, not when the window
        // settings are built. Repeated texts are not filtered out.
        foreach (string lang in ctx.Localization.Languages)
        {
            foreach (KeyValuePair<string, string> kv in ctx.Localization.Table(lang))
            {
                yield return kv.Key;
                yield return kv.Value;
            }
        }

        foreach (string t in Snipsnap.Raylib.GalleryScene.Texts)
        {
            yield return t;
        }

        foreach (string t in GameTexts.All())
        {
            yield return t;
        }
    }

    /// <summary>
    /// Saves the last requested frame, then stops the host. With Frames at 120 it waits for frame
    /// 120; with 0 or less it takes frame 1.
    /// </summary>
    private static void WatchForScreenshot(GameHost host, IHostPlatform platform, RunOptions o)
    {
        long target = o.Frames > 0 ? o.Frames : 1;
        host.FrameEnded += ctx =>
        {
            if (ctx.Time.FrameCount != target)
            {
                return;
            }

            string path = Path.GetFullPath(o.Screenshot!);
            // On a headless platform the type test fails, so SaveScreenshot is not called and the
            // error below gives the reason.
            bool saved = platform is Snipsnap.Raylib.RaylibPlatform window && window.SaveScreenshot(path);
            if (saved)
            {
                ctx.Log.Info($"Screenshot saved to {path}");
            }
            else
            {
                ctx.Log.Error($"Screenshot {path} not saved: {(platform is HeadlessPlatform ? "a headless run draws nothing" : "the frame could not be read back")}");
            }

            // Reached whether or not the picture was saved, so a run without a frame limit ends
            // here too.
            host.StopRequested = true;
        };
    }

    /// <summary>
    /// The context with the store, log, trace, tables and language the options ask for; <paramref name="created"/>
    /// sees it before anything is written to its log.
    /// </summary>
    public static EngineContext CreateContext(RunOptions o, string data, Action<EngineContext>? created = null)
    {
        // The store opens before the game's log exists; the game's log reports what it found, below.
        SqlitePreferenceStore prefs = SqlitePreferenceStore.Open(Path.Combine(data, "prefs.db"), DateTime.Now);
        EngineOptions options = new()
        {
            Seed = o.Seed,
            ContentRoot = o.ContentRoot,
            ScreenWidth = o.Width,
            ScreenHeight = o.Height,
            Preferences = prefs,
            DataDirectory = data,
            Language = o.Language,
            WallClock = o.Headless ? null : () => DateTime.Now,
            FullCollections = o.FullCollections,
        };
        if (o.StartDate is { } start)
        {
            options.StartDate = start;
        }

        EngineContext ctx = new(options);
        created?.Invoke(ctx);
        DesktopNative.Install(ctx, o.Native with { AutoClose = o.Headless || o.Autoplay });
        ctx.Log.OpenFile(Path.Combine(data, "snipsnap.log"));
        if (o.Trace != null)
        {
            try
            {
                ctx.Trace.Open(o.Trace);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                ctx.Log.Error($"--trace: {Path.GetFullPath(o.Trace)} cannot be written ({ex.Message}); running without a trace");
            }
        }

        ctx.Localization.LoadFolder(Path.Combine(o.ContentRoot, "Localization"), ctx.Log.Warn);
        ctx.Localization.CurrentLanguage = o.Language ?? Snipsnap.Engine.Localisation.Localization.SystemLanguage();
        PrefsNotice.Watch(ctx, prefs);
        foreach (string kv in o.SetPrefs)
        {
            ApplyPref(ctx, kv);
        }

        return ctx;
    }

    /// <summary>Writes one KEY=VALUE preference (whole numbers as integers).</summary>
    public static void ApplyPref(EngineContext ctx, string kv)
    {
        int eq = kv.IndexOf('=', StringComparison.Ordinal);
        if (eq <= 0)
        {
            throw new FormatException($"--set-pref expects KEY=VALUE, got '{kv}'");
        }

        string key = kv[..eq];
        string value = kv[(eq + 1)..];
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
        {
            ctx.Prefs.SetInt(key, i);
        }
        else
        {
            ctx.Prefs.SetString(key, value);
        }

        ctx.Log.Info($"pref {key} set to {value}");
    }

    /// <summary>Registers the scenes and loads the first, then installs what the options ask for (screen, autoplay).</summary>
    public static void Start(EngineContext ctx, RunOptions o)
    {
        GameSetup.Register(ctx);
        string first = o.Scene ?? GameSetup.BootScene;
        if (!ctx.Scenes.Has(first))
        {
            throw new FormatException($"--scene: no scene named '{first}' (known: {string.Join(", ", ctx.Scenes.Names)})");
        }

        ctx.Scenes.LoadNow(first);
        if (o.Show != null)
        {
            UiShowcase.Install(o.Show);
        }

        if (o.Autoplay)
        {
            AutoPlayer.Install(ctx).Mistakes = o.AutoplayMistakes;

            // The player plays the levels; the pilot answers the level-end screens (next, no thanks).
            UiAutopilot pilot = UiAutopilot.Create(playLevels: false);
            pilot.pressPlay = false;
            pilot.pressRetry = false;
            pilot.acceptMystery = true;
        }
    }

    /// <summary>The whole store as one JSON object, keys sorted.</summary>
    public static string PrefsJson(IPreferenceStore prefs)
    {
        using MemoryStream ms = new();
        // The inner block disposes the writer, which flushes its buffer into the stream; reading
        // ms before that could give cut-off JSON.
        using (Utf8JsonWriter w = new(ms, new JsonWriterOptions { Indented = false, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            // Entries are written in the order Snapshot yields them; nothing is sorted here.
            foreach (KeyValuePair<string, object> kv in prefs.Snapshot())
            {
                // Ints and floats become JSON numbers, and other types are written as strings, so
                // a stored "1.5" keeps its quotes and can be told from a float.
                switch (kv.Value)
                {
                    case int i:
                        w.WriteNumber(kv.Key, i);
                        break;
                    case float f:
                        w.WriteNumber(kv.Key, f);
                        break;
                    default:
                        w.WriteString(kv.Key, kv.Value.ToString());
                        break;
                }
            }

            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}
