using System.Numerics;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Engine.UI;

/// <summary>A texture shown in the rectangle as it is (a rendered icon, a picture made in code).</summary>
public sealed class UiRawImage : UiGraphic
{
    /// <summary>The texture; nothing is drawn without one.</summary>
    public Texture? Texture;

    /// <summary>The part of the texture shown: min u, min v, max u, max v (origin top left).</summary>
    public Vector4 UvRect = new(0f, 0f, 1f, 1f);
}
