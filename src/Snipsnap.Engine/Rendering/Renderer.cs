using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// Something drawn in the 3D view with a material. While it runs it is listed in the context's
/// <see cref="RenderWorld"/>, so the backend finds it without walking the scene.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The material; shared with copies until <see cref="InstanceMaterial"/> is called.</summary>
    public Material Material = new();

    /// <summary>Within the transparent queue, higher draws later (on top).</summary>
    public int SortingOrder;

    [TemplateField]
    private bool _ownsMaterial;

    /// <summary>Gives this renderer a material of its own (once) and returns it, so changing it leaves the others alone.</summary>
    public Material InstanceMaterial()
    {
        if (!_ownsMaterial)
        {
            Material = Material.Clone();
            _ownsMaterial = true;
        }

        return Material;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderWorld.Of(Context).Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderWorld.Of(Context).Remove(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => _ownsMaterial = false;
}
