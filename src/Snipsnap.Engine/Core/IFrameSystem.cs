namespace Snipsnap.Engine;

/// <summary>A system that runs once per frame after the late updates (audio, UI layout, animators).</summary>
public interface IFrameSystem
{
    /// <summary>Runs the system's work for this frame.</summary>
    void LateFrame();
}
