using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>
/// A headless game on small coded level lists, with test videos that stay open until a test closes them (ready at
/// once unless told otherwise), a chosen start date and stored preferences written before boot.
/// </summary>
public sealed class UiHarness : IDisposable
{
    private GameManager? _lastGame;

    public UiHarness(AdsMode ads = AdsMode.All, DateTime? start = null, Action<EngineContext>? beforeBoot = null, int normals = 6, int minis = 3, int chests = 2, int mysteries = 2)
    {
        Context = new EngineContext(new EngineOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "snipsnap-ui-tests"),
            ContentRoot = ContentPaths.Root,
            Language = "English",
            StartDate = start ?? new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local),
            FullCollections = false,
        });
        Context.Log.ToStderr = false;
        Context.Trace.EventWritten += line =>
        {
            using System.Text.Json.JsonDocument d = System.Text.Json.JsonDocument.Parse(line);
            string name = d.RootElement.GetProperty("event").GetString()!;
            Events.Add(name);
            if (name == "sceneLoadRequested" && d.RootElement.TryGetProperty("scene", out var sc) && sc.GetString() == "Gameplay")
            {
                GameplayLoads++;
            }
        };
        Context.Localization.LoadFolder(Path.Combine(ContentPaths.Root, "Localization"), static w => throw new InvalidOperationException(w));
        FixtureLevels.Register(Context, normals, minis, chests, mysteries);
        beforeBoot?.Invoke(Context);
        SnipsnapGame.Register(Context, new DesktopNativeOptions { Ads = ads, ReadyDelay = 0f, AdSeconds = 1f, AutoClose = true });
        Context.Scenes.LoadNow(SnipsnapGame.BootScene);
        Host = new GameHost(Context, new HeadlessPlatform());
        Host.RunUntil(() => LevelManager.instance != null, 600, "the loading scene");
        FixtureLevels.Use(LevelManager.instance!, normals, minis, chests, mysteries);
        WaitForLevel();
    }

    public EngineContext Context { get; }

    public GameHost Host { get; }

    public LevelManager Levels => LevelManager.instance!;

    public GameManager Game => GameManager.Instance!;

    public UIController Ui => UIController.instance!;

    public DesktopActivity Activity => Context.GetService<DesktopActivity>()!;

    /// <summary>Runs until a new play scene has its level and the level label is set.</summary>
    public void WaitForLevel(int maxFrames = 3000)
    {
        Host.RunUntil(
            () => GameManager.Instance is { } g && g != _lastGame && LevelManager.instance?.loadedLevel is { IsLive: true } && BandManger.instance != null,
            maxFrames,
            "a new level to load");
        _lastGame = GameManager.Instance;
        Run(30);
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void RunUntil(Func<bool> condition, string description, int maxFrames = 2000) => Host.RunUntil(condition, maxFrames, description);

    /// <summary>How many loads of the play scene were asked for since the harness started.</summary>
    public int GameplayLoads { get; private set; }

    /// <summary>Names of the trace events written so far, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>Starts play and wins the running level.</summary>
    public void Win()
    {
        Ui.StartGame();
        Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
    }

    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
    }
}
