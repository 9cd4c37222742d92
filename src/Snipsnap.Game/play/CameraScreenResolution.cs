using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>Fits the play camera's field of view to the screen's shape, 0.1 s after the scene starts.</summary>
public sealed class CameraScreenResolution : Component
{
    /// <summary>The play camera.</summary>
    public SceneCamera? vCam;

    /// <summary>Field of view for tall screens (aspect up to 0.5).</summary>
    public float iPhoneX = 66f;

    /// <summary>Field of view for medium screens (aspect above 0.5 up to 0.6).</summary>
    public float iPhhone6 = 60f;

    /// <summary>Field of view for wide screens (aspect above 0.6).</summary>
    public float iPad = 52f;

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(0.1f, Apply);

    /// <summary>The field of view for a width ÷ height aspect.</summary>
    public float FieldOfViewFor(float aspect) => aspect <= 0.5f ? iPhoneX : aspect <= 0.6f ? iPhhone6 : iPad;

    /// <summary>Sets the camera's field of view from the screen now.</summary>
    public void Apply()
    {
        if (vCam != null)
        {
            vCam.FieldOfView = FieldOfViewFor(App.Screen.Aspect);
        }
    }
}
