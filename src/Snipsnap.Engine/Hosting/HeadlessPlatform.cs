using Snipsnap.Engine.Input;

namespace Snipsnap.Engine.Hosting;

/// <summary>A platform that draws nothing, loads no native library and steps a fixed frame time.</summary>
public sealed class HeadlessPlatform : IHostPlatform
{
    /// <summary>The fixed frame time.</summary>
    public float Step { get; init; } = Timing.GameClock.DefaultStep;

    /// <inheritdoc/>
    public bool CloseRequested => false;

    /// <inheritdoc/>
    public float WaitNextFrame(EngineContext context) => Step;

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
    }

    /// <inheritdoc/>
    public void Render(EngineContext context)
    {
    }

    /// <inheritdoc/>
    public void Dispose()
    {
    }
}
