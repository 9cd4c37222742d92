using System.Diagnostics;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;

namespace Snipsnap.Bench;

/// <summary>
/// The real game, headless: the frame cost while the autoplayer drags the blade through normal levels, and the time
/// to reload "Gameplay" with a level (from the request until the level's bands are live).
/// </summary>
public static class PlayBench
{
    /// <summary>Runs the suite and returns its report.</summary>
    public static string Run()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        using EngineContext ctx = new(new EngineOptions { ContentRoot = content, Language = "English", DataDirectory = Path.Combine(Path.GetTempPath(), "snipsnap-bench") });
        ctx.Log.ToStderr = false;
        ctx.Localization.LoadFolder(Path.Combine(content, "Localization"), ctx.Log.Warn);
        SnipsnapGame.Register(ctx, new DesktopNativeOptions { Ads = AdsMode.None });
        ctx.Scenes.LoadNow(SnipsnapGame.BootScene);
        using GameHost host = new(ctx, new HeadlessPlatform());
        host.RunUntil(() => BandManger.instance != null && GameManager.Instance != null, 3000, "the first level");
        AutoPlayer player = AutoPlayer.Install(ctx);

        // Warm up through a few levels, then time frames spent in play (the blade dragging across bands).
        host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 2 }, 20000, "two wins");
        int playFrames = 0;
        double playTicks = 0;
        long allocated = 0;
        for (int i = 0; i < 6000; i++)
        {
            bool inPlay = GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Game };
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            host.Step();
            if (inPlay)
            {
                playTicks += Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                playFrames++;
            }
        }

        // Reloads with nobody playing: ask for the running play scene and wait for the new level's bands.
        Snipsnap.Engine.Scenes.Entity.Destroy(player.Entity);
        host.Step();
        List<double> reloadMs = [];
        List<int> reloadFrames = [];
        for (int i = 0; i < 10; i++)
        {
            host.RunUntil(() => MainManager.instance?.sceneState == SceneState.Run, 600, "the scene flow to rest");
            BandManger? old = BandManger.instance;
            long t = Stopwatch.GetTimestamp();
            long f0 = ctx.Time.FrameCount;
            MainManager.SwitchScene("Gameplay");
            try
            {
                host.RunUntil(() => BandManger.instance != null && BandManger.instance != old && LevelManager.instance?.loadedLevel is { IsLive: true }, 600, "the reloaded level");
            }
            catch (TimeoutException)
            {
                Console.WriteLine($"reload {i} state {MainManager.instance?.sceneState} cur {MainManager.instance?.currentSceneName} next {MainManager.instance?.nextSceneName} bm {BandManger.instance?.Entity.IsLive} same {BandManger.instance == old} lvl {LevelManager.instance?.loadedLevel?.IsLive} play {GameManager.Instance?.CURRENTGAMEPLAYSTATE}");
                throw;
            }
            reloadMs.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            reloadFrames.Add((int)(ctx.Time.FrameCount - f0));
        }

        reloadMs.Sort();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame during autoplay drags (normal levels): {playTicks / Math.Max(1, playFrames):F1} µs mean over {playFrames} frames, {allocated / (double)Math.Max(1, playFrames):F0} bytes allocated a frame\nreload of Gameplay with a level: median {reloadMs[reloadMs.Count / 2]:F1} ms of work, {reloadFrames.Min()}-{reloadFrames.Max()} frames from the request until its bands are live (the scene flow moves one state a frame)");
    }
}
