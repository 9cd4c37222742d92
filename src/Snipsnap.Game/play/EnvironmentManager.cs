using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>Sets the play camera's sky gradient and finds the floor ("Plane") whose material the bonus knife changes.</summary>
public sealed class EnvironmentManager : Component
{
    /// <summary>The registered instance.</summary>
    public static EnvironmentManager? instance
    {
        get => GameSession.Current.Managers.Get<EnvironmentManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Background colour of the play camera (the sky at the bottom of the picture, by the horizon).</summary>
    public ColorF cameraColor = new(0.55f, 0.78f, 0.95f, 1f);

    /// <summary>The sky at the top of the picture; the background fades from it down to <see cref="cameraColor"/>.</summary>
    public ColorF skyTopColor = new(0.3f, 0.56f, 0.9f, 1f);

    /// <summary>The floor object.</summary>
    public MeshRenderer? ground;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (SceneCamera.Main is { } cam)
        {
            cam.Background = cameraColor;
            cam.BackgroundTop = skyTopColor;
        }

        ground = Entity.Find("Plane")?.GetComponent<MeshRenderer>();
    }
}
