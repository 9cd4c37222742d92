using Snipsnap.Engine.Input;

namespace Snipsnap.Engine.Hosting;

/// <summary>
/// What a host runs on: the window backend, or nothing at all (headless). It paces frames, feeds the input and draws.
/// </summary>
public interface IHostPlatform : IInputSource, IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Waits for the next frame as paced by the target frame rate; returns the real seconds since the last one.</summary>
    float WaitNextFrame(EngineContext context);

    /// <summary>Draws the frame.</summary>
    void Render(EngineContext context);
}
