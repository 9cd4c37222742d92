using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>Reads and writes the material a band, balloon or fragment is drawn with (its renderers may sit on children).</summary>
public static class BandLook
{
    /// <summary>Gives every renderer of an object and its children a material; objects without one are skipped.</summary>
    public static void SetMaterial(Entity e, Material material)
    {
        // Walked in place rather than listed: a fragment is coloured on every cut.
        foreach (Component c in e.Components)
        {
            if (c is MeshRenderer { IsDestroyed: false } r)
            {
                r.Material = material;
            }
        }

        foreach (Entity child in e.Children)
        {
            SetMaterial(child, material);
        }
    }

    /// <summary>The material of an object's first renderer (itself or a child), or null.</summary>
    public static Material? GetMaterial(Entity e) => e.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.Material;
}
