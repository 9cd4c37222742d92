using System.Numerics;
using System.Text.Json;
using Snipsnap.Desktop;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Prefs;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Core;
using Snipsnap.Game.Tests.Services;
using Snipsnap.Game.Tests.Shop;
using Snipsnap.Game.Ui;
using Vantu;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>
/// The real game, wired as the desktop program wires a headless run, on fresh storage of its own (a new data
/// folder per run, deleted afterwards). A test drives it in named steps: <see cref="Step"/> does something,
/// <see cref="Until"/> runs frames until something holds; a failing step says which step it was, at which frame
/// and after how many frames of waiting. Input goes through the same touch a player's mouse gives:
/// <see cref="Tap(string)"/> finds a live UI element by name or label, <see cref="Drag(Vector2, Vector2, int)"/>,
/// <see cref="PlayScript"/>.
/// </summary>
public sealed class GameRun : IDisposable
{
    // An empty store as the program creates it, made once and copied into each new data folder: creating a
    // SQLite file costs a few milliseconds, a copy a fraction of one.
    private static readonly Lazy<string> EmptyStore = new(MakeEmptyStore);

    private readonly DirectoryInfo _data;
    private readonly TouchInput _finger = new();
    private readonly List<string> _steps = [];
    private GameManager? _lastGame;

    public GameRun(GameRunOptions? options = null)
    {
        Options = options ?? new GameRunOptions();
        _data = Directory.CreateTempSubdirectory("snipsnap-run-");
        File.Copy(EmptyStore.Value, Path.Combine(_data.FullName, "prefs.db"));
        RunOptions program = new()
        {
            Headless = true,
            DataDir = _data.FullName,
            Seed = Options.Seed,
            Language = Options.Language,
            ContentRoot = Options.ContentRoot,
            FullCollections = Options.FullCollections,
            StartDate = Options.StartDate,
            Autoplay = Options.Autoplay,
            AutoplayMistakes = Options.AutoplayMistakes,
            Width = Options.View.Width,
            Height = Options.View.Height,
            Native = new DesktopNativeOptions { Ads = Options.Ads, AdSeconds = Options.AdSeconds, ReadyDelay = Options.ReadyDelay, Channel = Options.Channel, PromoFile = Options.PromoFile },
        };
        Context = GameRunner.CreateContext(program, _data.FullName);

        // Tests run side by side; a full collection on every scene switch would stop them all and changes nothing seen.
        Context.Options.FullCollections = false;
        Context.Log.ToStderr = false;
        Context.Log.LineWritten += (level, line) => Log.Add((level, line));
        Context.Trace.EventWritten += OnTrace;
        foreach ((string key, object value) in Options.Prefs)
        {
            Store(key, value);
        }

        foreach ((string path, Func<Entity> build) in Options.Templates)
        {
            Context.Resources.RegisterCoded(path, build);
        }

        Options.BeforeBoot?.Invoke(Context);
        Host = new GameHost(Context, new HeadlessPlatform(), _finger);
        if (!Options.Boot)
        {
            if (Options.RecordNative)
            {
                NativePlayer.currentActivity = Native;
            }

            return;
        }

        GameRunner.Start(Context, program);
        if (Options.Pilot && !Options.Autoplay)
        {
            Pilot = UiAutopilot.Create(playLevels: false);
            Pilot.pressPlay = false;
            Pilot.pressRetry = false;
        }

        if (!Options.WaitForLevel && Options.Lists == null && !Options.RecordNative && Options.AfterLevel == null)
        {
            // The test takes it from the very first frame (a script timed from the launch).
            return;
        }

        WaitForLevelScene();
        if (Options.Lists != null)
        {
            Step("set the level lists", () => Options.Lists(Levels));
        }

        if (Options.WaitForLevel || Options.RecordNative || Options.AfterLevel != null)
        {
            WaitForLevel();
        }

        if (Options.AfterLevel != null)
        {
            Step("after the first level", () => Options.AfterLevel(this));
        }

        if (Options.RecordNative)
        {
            NativePlayer.currentActivity = Native;
            AndroidBridge.Instance.curActivity = Native;
            KSPManager.Host = Publisher;
        }
    }

    public GameRunOptions Options { get; }

    /// <summary>The end-screen pilot (with <see cref="GameRunOptions.Pilot"/>).</summary>
    public UiAutopilot? Pilot { get; private set; }

    public EngineContext Context { get; }

    public GameHost Host { get; }

    /// <summary>The run's data folder (preferences, log, statistics).</summary>
    public string DataDirectory => _data.FullName;

    public LevelManager Levels => LevelManager.instance ?? throw new InvalidOperationException("no level manager yet");

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no play scene yet");

    public UIController Ui => UIController.instance ?? throw new InvalidOperationException("no main UI yet");

    public ShopManager Shop => ShopManager.instance ?? throw new InvalidOperationException("no shop yet");

    public InputManager Blade => InputManager.instance ?? throw new InvalidOperationException("no blade control yet");

    /// <summary>The desktop native side of the run.</summary>
    public DesktopActivity Activity => Context.GetService<DesktopActivity>()!;

    /// <summary>The recording native side (in place with <see cref="GameRunOptions.RecordNative"/>).</summary>
    public RecordingActivity Native { get; } = new();

    /// <summary>The recording publisher (in place with <see cref="GameRunOptions.RecordNative"/>).</summary>
    public RecordingPublisher Publisher { get; } = new();

    /// <summary>Every log line of the run.</summary>
    public List<(LogLevel Level, string Line)> Log { get; } = [];

    /// <summary>Names of the trace events written so far, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The whole trace lines (JSON), in order.</summary>
    public List<string> TraceLines { get; } = [];

    /// <summary>How many loads of the play scene were asked for.</summary>
    public int GameplayLoads { get; private set; }

    /// <summary>The frame the game is at.</summary>
    public long Frame => Context.Time.FrameCount;

    public IEnumerable<string> Lines(LogLevel level) => Log.Where(l => l.Level == level).Select(static l => l.Line);

    /// <summary>A named step: does <paramref name="action"/>; a failure names the step and the frame.</summary>
    public void Step(string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        int n = Begin(name);
        long at = Frame;
        try
        {
            action();
        }
        catch (Exception ex) when (ex is not StepFailedException)
        {
            throw new StepFailedException($"{Describe(n, name)} failed at frame {at}: {ex.Message}{After(n)}", ex);
        }
    }

    /// <summary>A named wait: runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>.</summary>
    public void Until(string name, Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        int n = Begin(name);
        long from = Frame;
        for (int i = 0; !condition(); i++)
        {
            if (i >= maxFrames)
            {
                throw new StepFailedException($"{Describe(n, name)} did not happen within {maxFrames} frames (frames {from} to {Frame}){After(n)}");
            }

            Host.Step();
        }
    }

    /// <summary>Runs frames.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Runs frames for a span of game time.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / Engine.Timing.GameClock.DefaultStep));

    /// <summary>A wait under the description the old harnesses used (frame limit last).</summary>
    public void RunUntil(Func<bool> condition, string description, int maxFrames = 2000) => Until(description, condition, maxFrames);

    /// <summary>Runs until the loading scene stands (first time from boot).</summary>
    public void WaitForLevelScene(int maxFrames = 600) => Until("the loading scene", static () => LevelManager.instance != null, maxFrames);

    /// <summary>Runs until a new play scene has its level object and its start routine has finished.</summary>
    public void WaitForLevel(int maxFrames = 3000)
    {
        Until(
            "a new level to stand",
            () => GameManager.Instance is { } g && g != _lastGame && LevelManager.instance?.loadedLevel is { IsLive: true } && BandManger.instance != null,
            maxFrames);
        _lastGame = GameManager.Instance;
        Run(30);
    }

    /// <summary>Starts play and wins the running level.</summary>
    public void Win() => Step("start and win the level", () =>
    {
        Ui.StartGame();
        Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
    });

    /// <summary>Declares the win of the running level and waits for the next level.</summary>
    public void WinAndNext()
    {
        Step("win the level", () => Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win);
        WaitForLevel();
    }

    /// <summary>The live UI element named or labelled so (see <see cref="UiTargets"/>).</summary>
    public Entity Element(string name) => UiTargets.Resolve(Context, name).Entity;

    /// <summary>Taps the live UI element named or labelled <paramref name="name"/> at its centre, as a finger would.</summary>
    public void Tap(string name) => Step($"tap {name}", () => Touch(f => f.QueueTap(UiTargets.Centre(UiTargets.Resolve(Context, name)))));

    /// <summary>Taps the centre of a UI object.</summary>
    public void Tap(Entity element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Step($"tap {UiTargets.PathOf(element)}", () => Touch(f => f.QueueTap(UiTargets.Centre(element.GetComponent<UiRect>() ?? throw new ArgumentException($"{element.Name} is not a UI object")))));
    }

    /// <summary>Taps a point of the game view (pixels, origin bottom left).</summary>
    public void Tap(Vector2 screen) => Step($"tap at {screen}", () => Touch(f => f.QueueTap(screen)));

    /// <summary>A drag in a straight line over <paramref name="frames"/> frames (pixels, origin bottom left).</summary>
    public void Drag(Vector2 from, Vector2 to, int frames) => Step($"drag {from} to {to}", () => Touch(f => f.QueueDrag(from, to, frames)));

    /// <summary>A drag from the centre of the named UI element by <paramref name="by"/> pixels.</summary>
    public void Drag(string name, Vector2 by, int frames) => Step($"drag {name} by {by}", () =>
    {
        Vector2 from = UiTargets.Centre(UiTargets.Resolve(Context, name));
        Touch(f => f.QueueDrag(from, from + by, frames));
    });

    /// <summary>
    /// Plays an input script of tests/scripts (or a path) to its end, its times counted from now; then runs until
    /// <paramref name="until"/> holds, if given, for at most a second past the script's end.
    /// </summary>
    public ScriptedInput PlayScript(string name, Func<bool>? until = null, string? what = null)
    {
        string file = File.Exists(name) ? name : Path.Combine(ContentPaths.Repository, "tests", "scripts", name);
        ScriptedInput script = null!;
        Step($"load script {Path.GetFileName(file)}", () => script = ScriptedInput.Load(file, Context.Screen));
        return PlayScript(script, until, what ?? $"script {Path.GetFileName(file)} to {(until == null ? "end" : "reach its goal")}");
    }

    /// <summary>Plays a loaded script, as <see cref="PlayScript(string, Func{bool}?, string?)"/> does.</summary>
    public ScriptedInput PlayScript(ScriptedInput script, Func<bool>? until, string what)
    {
        ArgumentNullException.ThrowIfNull(script);
        double start = Context.Time.UnscaledTime;
        int frames = (int)((script.EndTime + 1.0) / Engine.Timing.GameClock.DefaultStep);
        Host.Script = new OffsetInput(script, start);
        try
        {
            Until(what, until ?? (() => Context.Time.UnscaledTime - start > script.EndTime), frames);
        }
        finally
        {
            Host.Script = _finger;
        }

        return script;
    }

    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
        try
        {
            _data.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temp folder harms no later run: every run makes its own.
        }
    }

    private static string MakeEmptyStore()
    {
        string dir = Directory.CreateTempSubdirectory("snipsnap-empty-store-").FullName;
        string file = Path.Combine(dir, "prefs.db");
        using (SqlitePreferenceStore store = SqlitePreferenceStore.Open(file, new EngineLog { ToStderr = false }, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local)))
        {
            store.SetInt("empty", 0);
            store.DeleteKey("empty");
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(dir, recursive: true);
        return file;
    }

    // Queues the input and runs its frames, then two quiet frames for the UI to answer.
    private void Touch(Action<TouchInput> queue)
    {
        queue(_finger);
        while (_finger.Pending > 0)
        {
            Host.Step();
        }

        Run(2);
    }

    private void Store(string key, object value)
    {
        switch (value)
        {
            case int i:
                Context.Prefs.SetInt(key, i);
                break;
            case float f:
                Context.Prefs.SetFloat(key, f);
                break;
            default:
                Context.Prefs.SetString(key, value.ToString() ?? string.Empty);
                break;
        }
    }

    private int Begin(string name)
    {
        _steps.Add(name);
        return _steps.Count;
    }

    private static string Describe(int n, string name) => $"step {n} '{name}'";

    private string After(int n) => n <= 1 ? string.Empty : $"\n  after: {string.Join(", ", _steps.Take(n - 1).Select((s, i) => $"{i + 1} {s}").TakeLast(8))}";

    private void OnTrace(string line)
    {
        using JsonDocument d = JsonDocument.Parse(line);
        string name = d.RootElement.GetProperty("event").GetString()!;
        Events.Add(name);
        TraceLines.Add(line);
        if (name == "sceneLoadRequested" && d.RootElement.TryGetProperty("scene", out JsonElement sc) && sc.GetString() == "Gameplay")
        {
            GameplayLoads++;
        }
    }

    private sealed class OffsetInput(IInputSource inner, double start) : IInputSource
    {
        public void Feed(InputState input, double time) => inner.Feed(input, time - start);
    }
}
