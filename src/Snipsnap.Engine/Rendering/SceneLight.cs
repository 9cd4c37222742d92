using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>A directional light shining along the object's forward axis (+z), with an ambient fill.</summary>
public sealed class SceneLight : Component
{
    /// <summary>Colour of the light.</summary>
    public ColorF Color = ColorF.White;

    /// <summary>Brightness of the direct light.</summary>
    public float Intensity = 1f;

    /// <summary>Light that reaches every surface, lit or not.</summary>
    public ColorF Ambient = new(0.45f, 0.47f, 0.52f);

    /// <summary>The direction the light travels in world space.</summary>
    public System.Numerics.Vector3 Direction => Entity.Forward;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderWorld.Of(Context).Lights.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderWorld.Of(Context).Lights.Remove(this);
}
