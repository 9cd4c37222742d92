using Snipsnap.Engine.Diagnostics;
using Snipsnap.Engine.Input;

namespace Snipsnap.Engine.Hosting;

/// <summary>
/// Runs the frame loop of a context on a platform: pace, feed input (the platform's, then a script's), the frame,
/// rendering, the end of the frame. Headless runs step a fixed frame time so the same seed and input replay exactly.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly IHostPlatform _platform;

    /// <summary>A host for a context on a platform.</summary>
    public GameHost(EngineContext context, IHostPlatform platform, IInputSource? script = null)
    {
        Context = context;
        _platform = platform;
        Script = script;
    }

    /// <summary>The running game.</summary>
    public EngineContext Context { get; }

    /// <summary>Timed input fed after the platform's.</summary>
    public IInputSource? Script { get; set; }

    /// <summary>Asks for fixed frame steps in a window too: a recorded run, so its recording replays frame for frame.</summary>
    public bool FixedStepAsked { get; set; }

    /// <summary>
    /// True when frames step a fixed 1/90 s: headless, or a scripted or recorded run even in a window, so the
    /// script's input lands on the same frames every time.
    /// </summary>
    public bool FixedStep => _platform is HeadlessPlatform || Script != null || FixedStepAsked;

    /// <summary>Called after each frame (screenshots, exit checks).</summary>
    public event Action<EngineContext>? FrameEnded;

    /// <summary>Set to stop the loop after the current frame.</summary>
    public bool StopRequested { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        bool fixedStep = FixedStep;
        Context.Time.Unpaced = fixedStep;
        float real = _platform.WaitNextFrame(Context);
        float dt = fixedStep ? Timing.GameClock.DefaultStep : Math.Min(real, Context.Time.MaximumDeltaTime);

        // A fixed-step run is not paced, so its real time is the same fixed step: real-time waits then last the
        // same frames in every run, as headless.
        real = fixedStep ? dt : real;
        Context.MakeCurrent();
        long before = AllocationSites.Begin();
        _platform.Feed(Context.Input, Context.Time.UnscaledTime + dt);
        AllocationSites.End("platform", "feed", before);

        Context.BeginFrame(dt, real, Script);
        before = AllocationSites.Begin();
        _platform.Render(Context);
        AllocationSites.End("platform", "render", before);

        Context.EndFrame();
        FrameEnded?.Invoke(Context);
    }

    /// <summary>Runs until the window closes, a stop is asked for, or <paramref name="maxFrames"/> frames ran (0: no limit).</summary>
    public void Run(long maxFrames = 0)
    {
        long start = Context.Time.FrameCount;
        while (!_platform.CloseRequested && !StopRequested && !Context.QuitRequested && (maxFrames <= 0 || Context.Time.FrameCount - start < maxFrames))
        {
            Step();
        }
    }

    /// <summary>Runs frames until a condition holds; fails with the description after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        if (!condition())
        {
            throw new TimeoutException($"Waited {maxFrames} frames for: {description}");
        }
    }

    /// <inheritdoc/>
    public void Dispose() => _platform.Dispose();
}
