using System.Numerics;

namespace Snipsnap.Engine.Rendering;

/// <summary>A picture cut from a texture: the texture and the part of it (UV rectangle, 0..1, origin top left).</summary>
public sealed class Sprite
{
    /// <summary>A name for logs and lookups.</summary>
    public string Name = "Sprite";

    /// <summary>The texture it is cut from.</summary>
    public Texture? Texture;

    /// <summary>The UV rectangle: min x, min y, max x, max y (origin top left).</summary>
    public Vector4 Uv = new(0f, 0f, 1f, 1f);

    /// <summary>Pixels per world unit when a <see cref="SpriteRenderer"/> shows it.</summary>
    public float PixelsPerUnit = 100f;

    /// <summary>A sprite showing a whole texture.</summary>
    public static Sprite From(Texture texture, string? name = null) => new() { Texture = texture, Name = name ?? texture.Name };

    /// <summary>Width over height of the shown part, 1 when unknown.</summary>
    public float Aspect
    {
        get
        {
            if (Texture == null || Texture.Height == 0)
            {
                return 1f;
            }

            float w = (Uv.Z - Uv.X) * Texture.Width;
            float h = (Uv.W - Uv.Y) * Texture.Height;
            return h <= 0f ? 1f : w / h;
        }
    }
}
