using System.Diagnostics;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Ui;
using Snipsnap.Game.NativeSide;
using Snipsnap.Raylib;

namespace Snipsnap.Bench;

/// <summary>The real game in one context, headless or in a 540x960 window, with its level loaded and the menu up.</summary>
public sealed class GameRig : IDisposable
{
    private GameRig(EngineContext ctx, GameHost host, RaylibPlatform? window, double launchMs)
    {
        Context = ctx;
        Host = host;
        Window = window;
        LaunchMs = launchMs;
    }

    /// <summary>The running game.</summary>
    public EngineContext Context { get; }

    /// <summary>Its host.</summary>
    public GameHost Host { get; }

    /// <summary>The window, or null headless.</summary>
    public RaylibPlatform? Window { get; }

    /// <summary>Milliseconds from creating the context to the end of the first frame with the menu up.</summary>
    public double LaunchMs { get; }

    /// <summary>The content folder copied beside the bench.</summary>
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Starts the game; in a window when <paramref name="window"/> (one window a process: Xvfb resets when its last client leaves).</summary>
    public static GameRig Start(bool window, int seed = 1)
    {
        long t0 = Stopwatch.GetTimestamp();
        EngineContext ctx = new(new EngineOptions { ContentRoot = Content, Language = "English", Seed = seed, DataDirectory = Path.Combine(Path.GetTempPath(), "snipsnap-bench") });
        ctx.Log.ToStderr = false;
        ctx.Localization.LoadFolder(Path.Combine(Content, "Localization"), ctx.Log.Warn);
        ctx.Localization.CurrentLanguage = "English";
        SnipsnapGame.Register(ctx, new GameScreens(), new DesktopNativeOptions { Ads = AdsMode.None, AutoClose = true });
        RaylibPlatform? platform = null;
        if (window)
        {
            platform = new RaylibPlatform(ctx, new WindowSettings { DataDirectory = Path.GetTempPath(), ContentRoot = Content, Texts = () => Texts(ctx) });
        }

        GameHost host = new(ctx, platform ?? (IHostPlatform)new HeadlessPlatform());
        ctx.Scenes.LoadNow(SnipsnapGame.BootScene);
        host.RunUntil(() => GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Menu } && LevelManager.instance?.loadedLevel is { IsLive: true }, 3000, "the first menu");
        double launch = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

        // Nothing is paced in a benchmark: frames run as fast as they are made.
        ctx.Time.TargetFrameRate = 0;
        return new GameRig(ctx, host, platform, launch);
    }

    private static IEnumerable<string> Texts(EngineContext ctx)
    {
        foreach (string lang in ctx.Localization.Languages)
        {
            foreach (KeyValuePair<string, string> kv in ctx.Localization.Table(lang))
            {
                yield return kv.Key;
                yield return kv.Value;
            }
        }
    }

    /// <summary>Reloads "Gameplay" and waits for its level and the menu.</summary>
    public void Reload()
    {
        Host.RunUntil(() => MainManager.instance?.sceneState == SceneState.Run, 600, "the scene flow to rest");
        GameManager? old = GameManager.Instance;
        MainManager.SwitchScene("Gameplay");
        Host.RunUntil(() => GameManager.Instance != old && GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Menu } && LevelManager.instance?.loadedLevel is { IsLive: true }, 600, "the reloaded menu");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
    }
}
