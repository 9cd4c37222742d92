using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.Rendering;

/// <summary>Text standing in the 3D view on the object's local x–y plane (a floating "+50", a level label).</summary>
public sealed class TextMesh3D : Renderer
{
    /// <summary>The text; Latin and Chinese may mix.</summary>
    public string Text = string.Empty;

    /// <summary>Colour of the letters.</summary>
    public ColorF Color = ColorF.White;

    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize = 0.5f;

    /// <summary>Where the object's origin sits in the text block.</summary>
    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Outline colour; transparent for none.</summary>
    public ColorF OutlineColor = ColorF.Clear;

    /// <summary>Creates a transparent, unlit material so letters blend.</summary>
    public TextMesh3D() => Material = new Material { Name = "Text", Transparent = true, Unlit = true };
}
