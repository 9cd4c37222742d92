using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture, transparency and whether light shades it. Materials are
/// shared between the renderers that hold the same object (as a template's copies do); call
/// <see cref="Renderer.InstanceMaterial"/> before changing one renderer alone.
/// </summary>
public sealed class Material
{
    /// <summary>A name for logs.</summary>
    public string Name = "Material";

    /// <summary>The base colour (multiplies the texture).</summary>
    public ColorF Color = ColorF.White;

    /// <summary>An optional texture.</summary>
    public Texture? Texture;

    /// <summary>Blended by alpha and drawn after the opaque objects, back to front.</summary>
    public bool Transparent;

    /// <summary>Drawn at full colour, not shaded by the light.</summary>
    public bool Unlit;

    /// <summary>Strength of the highlight, 0 for matte.</summary>
    public float Gloss = 0.3f;

    /// <summary>A material of one colour.</summary>
    public static Material Of(ColorF color, string? name = null) => new() { Color = color, Name = name ?? "Material", Transparent = color.A < 1f };

    /// <summary>A copy with the same settings.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
