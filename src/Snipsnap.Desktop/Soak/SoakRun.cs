using System.Diagnostics;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Desktop.Soak;

/// <summary>
/// Plays levels headless with the autoplayer from an empty store (a fresh data folder), wired as the program wires
/// `--headless --autoplay`: store, log, statistics and trace files, native side, boot scene. It counts the plays from
/// the game's trace, watches the log and every exception, and takes the figures at 1, 10, 100, 500 levels and every
/// 500 after, and at the end. The data folder is deleted after a clean run and kept after a failing one.
/// </summary>
public sealed class SoakRun(RunOptions options, int levels)
{
    /// <summary>The point after which the memory should stay flat: every kind of level has come up by then.</summary>
    public const int WarmUpLevels = 100;

    /// <summary>Frames with no level decided after which the run counts as stuck (five minutes of game time).</summary>
    public const long StallFrames = 27_000;

    /// <summary>Called with each point as it is taken.</summary>
    public event Action<SoakCheckpoint>? CheckpointTaken;

    /// <summary>Runs the levels and returns what was found.</summary>
    public SoakResult Run()
    {
        string data = Directory.CreateTempSubdirectory("snipsnap-soak-").FullName;
        options.DataDir = data;
        options.Headless = true;
        options.Autoplay = true;
        SoakResult result;
        SoakFaults? faults = null;

        // The watch starts with the context, so a warning of the start (a table that does not load) counts too.
        using (EngineContext ctx = GameRunner.CreateContext(options, data, c =>
        {
            c.Log.ToStderr = false;
            faults = new SoakFaults(c);
        }))
        {
            using (faults)
            {
                result = Play(ctx, data, faults!);
            }
        }

        if (result.Passed)
        {
            Directory.Delete(data, recursive: true);
        }

        return result;
    }

    private SoakResult Play(EngineContext ctx, string data, SoakFaults faults)
    {
        SoakTally tally = new();
        ctx.Trace.EventWritten += tally.Read;
        using GameHost host = new(ctx, new HeadlessPlatform());
        bool quit = false;
        ctx.GetService<DesktopActivity>()!.ExitAsked += () => quit = true;
        List<SoakCheckpoint> points = [];
        long peakHeap = 0;
        long decidedAt = 0;
        int lastDecided = 0;
        int next = 1;
        TimeSpan playing = TimeSpan.Zero;
        long mark = Stopwatch.GetTimestamp();
        void TakePoint()
        {
            TimeSpan span = Stopwatch.GetElapsedTime(mark);
            playing += span;
            long frames = ctx.Time.FrameCount - (points.Count > 0 ? points[^1].Frames : 0);
            points.Add(Point(ctx, tally.Decided, frames, span.TotalSeconds, data));
            CheckpointTaken?.Invoke(points[^1]);
            mark = Stopwatch.GetTimestamp();
        }

        try
        {
            GameRunner.Start(ctx, options);
            while (tally.Decided < levels)
            {
                host.Step();
                peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(forceFullCollection: false));
                long frame = ctx.Time.FrameCount;
                if (tally.Decided != lastDecided)
                {
                    lastDecided = tally.Decided;
                    decidedAt = frame;
                    if (lastDecided == next || lastDecided == levels)
                    {
                        TakePoint();
                        next = next < 500 ? Math.Min(500, next * 10) : next + 500;
                    }
                }

                if (quit || ctx.QuitRequested)
                {
                    faults.Findings.Add($"the game asked to quit at frame {frame}");
                    break;
                }

                if (frame - decidedAt > StallFrames)
                {
                    faults.Findings.Add($"no level won or lost for {StallFrames} frames (frames {decidedAt} to {frame}); in play: {tally.InPlay ?? "no level"}");
                    break;
                }
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            faults.Findings.Add($"exception out of frame {ctx.Time.FrameCount}: {ex}");
        }

        // A run that stopped early still gets its closing figures.
        if (points.Count == 0 || points[^1].Levels != tally.Decided)
        {
            TakePoint();
        }

        faults.Findings.AddRange(tally.LeftUndecided.Select(static l => "left with no win or loss: " + l));
        faults.Findings.AddRange(tally.DecidedTwice.Select(static l => "decided with no level in play: " + l));
        using Process self = Process.GetCurrentProcess();
        return new SoakResult
        {
            LevelsAsked = levels,
            Seed = options.Seed,
            Mistakes = options.AutoplayMistakes,
            Tally = tally,
            Templates = SoakInventory.Read(ctx, tally.KindOf),
            Checkpoints = points,
            Frames = ctx.Time.FrameCount,
            Seconds = playing.TotalSeconds,
            PeakHeapMb = peakHeap / 1048576.0,
            PeakProcessMb = self.PeakWorkingSet64 / 1048576.0,
            ExceptionCount = faults.ExceptionCount,
            Exceptions = faults.Exceptions,
            LogLines = [.. faults.Lines],
            Findings = faults.Findings,
            DataFolder = data,
        };
    }

    // The heap after a full collection, so that what is still held shows, not what is waiting to be collected.
    private static SoakCheckpoint Point(EngineContext ctx, int decided, long frames, double seconds, string data)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        double heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        using Process self = Process.GetCurrentProcess();
        double folder = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Sum(static f => new FileInfo(f).Length) / 1048576.0;
        return new SoakCheckpoint(decided, ctx.Time.FrameCount, frames / Math.Max(seconds, 1e-9), heap, self.WorkingSet64 / 1048576.0, ctx.Pool.TemplateCount, folder);
    }
}
