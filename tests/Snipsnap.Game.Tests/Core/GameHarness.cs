using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Tests.Core;

/// <summary>A headless game from the boot scene, with helpers to reach the play scene and finish levels.</summary>
public sealed class GameHarness : IDisposable
{
    private GameManager? _lastGame;

    public GameHarness(Action<EngineContext>? beforeBoot = null, string? contentRoot = null, AdsMode ads = AdsMode.None, bool autoClose = true)
    {
        Context = new EngineContext(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "snipsnap-core-tests"), ContentRoot = contentRoot ?? ContentPaths.Root, Language = "English" });
        Context.Log.ToStderr = false;
        Context.Localization.LoadFolder(Path.Combine(ContentPaths.Root, "Localization"), Context.Log.Warn);
        beforeBoot?.Invoke(Context);
        SnipsnapGame.Register(Context, new DesktopNativeOptions { Ads = ads, AutoClose = autoClose });
        Context.Scenes.LoadNow(SnipsnapGame.BootScene);
        Host = new GameHost(Context, new HeadlessPlatform());

        // The level-end screens wait for the player; the pilot taps "no thanks" and next as one would.
        Pilot = UiAutopilot.Create(playLevels: false);
        Pilot.pressPlay = false;
        Pilot.pressRetry = false;
    }

    public EngineContext Context { get; }

    public UiAutopilot Pilot { get; }

    public GameHost Host { get; }

    public LevelManager Levels => LevelManager.instance!;

    public GameManager Game => GameManager.Instance!;

    /// <summary>Runs until a new play scene has its level object and its start routine has finished.</summary>
    public void WaitForLevel(int maxFrames = 2000)
    {
        Host.RunUntil(
            () => GameManager.Instance is { } g && g != _lastGame && LevelManager.instance?.loadedLevel is { IsLive: true } && BandManger.instance != null,
            maxFrames,
            "a new level to load");
        _lastGame = GameManager.Instance;
        Run(30);
    }

    /// <summary>Runs until the play scene has loaded (first time from boot).</summary>
    public void WaitForLevelScene(int maxFrames = 600) =>
        Host.RunUntil(() => LevelManager.instance != null, maxFrames, "the loading scene");

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Declares the win of the running level and waits for the next level.</summary>
    public void WinAndNext()
    {
        Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        WaitForLevel();
    }

    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
    }
}
