using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// Asks the backend to draw a model (a template or a scene object, with its children) into a texture for the UI,
/// such as a blade's picture in the shop. The backend fills <see cref="Result"/> before the next frame's UI is
/// drawn and sets <see cref="Done"/>; a headless run leaves it undone.
/// </summary>
public sealed class IconRequest
{
    /// <summary>The model to draw; its own pose is ignored, it is centred and fitted.</summary>
    public required Entity Model { get; init; }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width { get; init; } = 256;

    /// <summary>Height of the picture in pixels.</summary>
    public int Height { get; init; } = 256;

    /// <summary>Direction the camera looks from, towards the model (model space).</summary>
    public Vector3 ViewDirection { get; init; } = Vector3.Normalize(new Vector3(-0.4f, -0.3f, 1f));

    /// <summary>Turn applied to the model before drawing (Euler degrees).</summary>
    public Vector3 ModelEuler { get; init; }

    /// <summary>Background colour; transparent by default so the icon sits on any panel.</summary>
    public ColorF Background { get; init; } = ColorF.Clear;

    /// <summary>The picture; <see cref="Texture.BackendHandle"/> holds it once <see cref="Done"/>.</summary>
    public Texture Result { get; } = new() { Name = "Icon" };

    /// <summary>True once the backend has drawn it.</summary>
    public bool Done { get; set; }
}
