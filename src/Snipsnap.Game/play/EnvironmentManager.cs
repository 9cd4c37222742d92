using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Sets the play camera's background colour and finds the floor ("Plane") whose material the bonus knife changes.</summary>
public sealed class EnvironmentManager : Component
{
    /// <summary>The registered instance.</summary>
    public static EnvironmentManager? instance;

    /// <summary>Background colour of the play camera.</summary>
    public ColorF cameraColor = new(0.55f, 0.78f, 0.95f, 1f);

    /// <summary>The floor object.</summary>
    public MeshRenderer? ground;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Entity.Destroy(instance.Entity);
        }

        instance = this;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (SceneCamera.Main is { } cam)
        {
            cam.Background = cameraColor;
        }

        ground = Entity.Find("Plane")?.GetComponent<MeshRenderer>();
    }
}
