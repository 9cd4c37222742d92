using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The play camera's lens: vertical field of view and background colour; the newest one is the main camera.</summary>
public sealed class CameraLens : Component
{
    /// <summary>The main camera of the running scene.</summary>
    public static CameraLens? main;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Background colour.</summary>
    public ColorF backgroundColor = new(0.2f, 0.2f, 0.25f, 1f);

    /// <inheritdoc/>
    protected override void OnCreate() => main = this;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (main == this)
        {
            main = null;
        }
    }
}
