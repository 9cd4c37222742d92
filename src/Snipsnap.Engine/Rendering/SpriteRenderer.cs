using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.Rendering;

/// <summary>Shows a sprite as a flat picture in the 3D view, on the object's local x–y plane, facing −z.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture; nothing is drawn without one.</summary>
    public Sprite? Sprite;

    /// <summary>Tint multiplied with the picture.</summary>
    public ColorF Color = ColorF.White;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX;

    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY;

    /// <summary>Creates a transparent, unlit material so pictures blend by alpha.</summary>
    public SpriteRenderer() => Material = new Material { Name = "Sprite", Transparent = true, Unlit = true };
}
