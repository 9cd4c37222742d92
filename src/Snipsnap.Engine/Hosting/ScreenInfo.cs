namespace Snipsnap.Engine.Hosting;

/// <summary>The game view in pixels (inside any letterbox) and the screen settings the game may change.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width of the game view in pixels.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Height of the game view in pixels.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Screen sleep time-out in seconds; -1 never dims.</summary>
    public int SleepTimeout { get; set; } = -2;

    /// <summary>Width over height.</summary>
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;
}
