namespace Snipsnap.Engine.Timing;

/// <summary>
/// The engine's clock: every time the game reads comes from here. Game time is scaled by <see cref="TimeScale"/>;
/// unscaled and real time are not.
/// </summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>The headless frame step and the physics step: 1/90 s.</summary>
    public const float DefaultStep = 1f / 90f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scale of game time: 0 freezes game-time waits and tweens, 1 is normal.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start (the host's real clock; in headless runs the same fixed steps).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The fixed physics step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultStep;

    /// <summary>The longest frame the game will see; a longer pause is cut to this so nothing jumps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 90;

    /// <summary>
    /// True when the host steps a fixed frame time whatever the wall clock says (headless, or a scripted window
    /// run): nothing is gained by waiting for the target frame rate, so the window runs as fast as it can draw.
    /// </summary>
    public bool Unpaced { get; set; }

    /// <summary>Vertical sync count asked of the window (0 off).</summary>
    public int VSyncCount { get; set; }

    internal void Advance(float unscaledDelta, float realDelta)
    {
        float dt = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        RealTime += Math.Max(0f, realDelta);
    }
}
