using System.Diagnostics;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Bench;

/// <summary>
/// The playable core, headless: the cost of a frame while the autoplayer drags the blade across bands in a normal
/// level, and the time to reload the play scene with a level (from the request to the level standing).
/// </summary>
public static class CoreBench
{
    /// <summary>Runs the suite and returns its report.</summary>
    public static string Run()
    {
        using EngineContext ctx = new(new EngineOptions { ContentRoot = ContentRoot(), Language = "English" });
        ctx.Log.ToStderr = false;
        SnipsnapGame.Register(ctx, new DesktopNativeOptions { Ads = AdsMode.None });
        ctx.Scenes.LoadNow(SnipsnapGame.BootScene);
        using GameHost host = new(ctx, new HeadlessPlatform());
        AutoPlayer player = AutoPlayer.Install(ctx);
        host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Game && player.Strokes > 0, 5000, "play to start");

        // Frames while the blade is being dragged; a won level is reloaded and dragging goes on.
        double dragTotal = 0;
        int dragFrames = 0;
        while (dragFrames < 3000)
        {
            bool dragging = GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Game && ctx.Input.PointerHeld;
            long t = Stopwatch.GetTimestamp();
            host.Step();
            if (dragging)
            {
                dragTotal += Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                dragFrames++;
            }
        }

        // Reloads of the play scene, each until its level stands.
        double[] reloads = new double[10];
        int reloadFrames = 0;
        for (int i = 0; i < reloads.Length; i++)
        {
            GameManager? before = GameManager.Instance;
            long t = Stopwatch.GetTimestamp();
            int frames = 0;
            MainManager.SwitchScene("Gameplay");
            while (GameManager.Instance == before || BandManger.instance == null || LevelManager.instance?.loadedLevel is not { IsLive: true })
            {
                host.Step();
                frames++;
            }

            reloads[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            reloadFrames = frames;
        }

        Array.Sort(reloads);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame during an autoplay drag (band-cutting levels): {dragTotal / dragFrames:F1} µs mean over {dragFrames} frames\nreload of \"Gameplay\" with a level: {reloads[reloads.Length / 2]:F1} ms median ({reloadFrames} frames at 90 fps), best {reloads[0]:F1} ms\nstrokes: {player.Strokes}, wins: {LevelManager.instance!.LEVELORDER}");
    }

    private static string ContentRoot()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(Path.Combine(c, "Levels")))
            {
                return c;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
