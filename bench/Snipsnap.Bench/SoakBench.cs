using System.Diagnostics;
using System.Globalization;
using System.Text;
using Snipsnap.Desktop;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game;

namespace Snipsnap.Bench;

/// <summary>
/// A long headless autoplay run wired as `--headless --autoplay` wires it (store file, log file, statistics file):
/// frames per second, managed heap after a full collection, pool size and data folder size at checkpoints, so a
/// run of thousands of levels shows whether anything grows with the levels played.
/// </summary>
public static class SoakBench
{
    /// <summary>Runs <paramref name="levels"/> levels (10,000 by default) and returns the curve.</summary>
    public static string Run(int levels)
    {
        string data = Directory.CreateTempSubdirectory("snipsnap-soak-").FullName;
        RunOptions o = new()
        {
            Headless = true,
            Autoplay = true,
            Language = "English",
            DataDir = data,
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        };
        StringBuilder report = new();
        report.AppendLine(CultureInfo.InvariantCulture, $"soak: {levels} levels of headless autoplay, data folder {data}");
        report.AppendLine("   level     frames   frames/s   heap MB (after full GC)   pool templates   data folder MB");
        using (EngineContext ctx = GameRunner.CreateContext(o, data))
        {
            ctx.Log.ToStderr = false;
            using GameHost host = new(ctx, new HeadlessPlatform());
            GameRunner.Start(ctx, o);
            int played = 0;
            Snipsnap.Engine.Scenes.Entity? last = null;
            long framesAtMark = 0;
            long ticksAtMark = Stopwatch.GetTimestamp();
            int next = 1;
            while (played < levels)
            {
                host.Step();
                Snipsnap.Engine.Scenes.Entity? level = LevelManager.instance?.loadedLevel;
                if (level == null || ReferenceEquals(level, last))
                {
                    continue;
                }

                last = level;
                played++;
                if (played != next && played != levels)
                {
                    continue;
                }

                // Frames per second over the levels since the last mark, timed before the collection below.
                double seconds = Stopwatch.GetElapsedTime(ticksAtMark).TotalSeconds;
                long frames = ctx.Time.FrameCount - framesAtMark;
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
                GC.Collect();
                double heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                double folder = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Sum(static f => new FileInfo(f).Length) / 1048576.0;
                report.AppendLine(CultureInfo.InvariantCulture, $"{played,8} {ctx.Time.FrameCount,10} {frames / Math.Max(seconds, 1e-9),10:F0} {heap,25:F2} {ctx.Pool.TemplateCount,16} {folder,16:F2}");
                Console.Error.Write(report.ToString().Split('\n')[^2] + "\n");
                next = next < 500 ? Math.Min(500, next * 10) : next + 500;
                framesAtMark = ctx.Time.FrameCount;
                ticksAtMark = Stopwatch.GetTimestamp();
            }
        }

        Directory.Delete(data, recursive: true);
        return report.ToString();
    }
}
