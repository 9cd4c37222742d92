using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A square picture painted in code from shapes measured by signed distance, so every edge is smooth at any size.
/// Coordinates run 0..1 from the top left; shapes are painted in order, each over the ones before.
/// </summary>
public sealed class IconCanvas
{
    private readonly int _size;
    private readonly float[] _rgba;

    /// <summary>An empty (transparent) canvas of <paramref name="size"/> pixels a side.</summary>
    public IconCanvas(int size = 128)
    {
        _size = size;
        _rgba = new float[size * size * 4];
    }

    /// <summary>Paints where <paramref name="distance"/> (in canvas units, negative inside) is below zero.</summary>
    public IconCanvas Shape(Func<Vector2, float> distance, ColorF color)
    {
        float px = 1f / _size;
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                Vector2 p = new((x + 0.5f) * px, (y + 0.5f) * px);
                float cover = Math.Clamp(0.5f - distance(p) / (px * 1.2f), 0f, 1f);
                if (cover > 0f)
                {
                    Blend((y * _size + x) * 4, color, cover);
                }
            }
        }

        return this;
    }

    /// <summary>A filled circle.</summary>
    public IconCanvas Circle(Vector2 c, float r, ColorF color) => Shape(p => Vector2.Distance(p, c) - r, color);

    /// <summary>A ring of a given width.</summary>
    public IconCanvas Ring(Vector2 c, float r, float width, ColorF color) =>
        Shape(p => MathF.Abs(Vector2.Distance(p, c) - r) - width * 0.5f, color);

    /// <summary>A rounded rectangle between two corners.</summary>
    public IconCanvas Box(Vector2 min, Vector2 max, float radius, ColorF color) => Shape(p => BoxDistance(p, min, max, radius), color);

    /// <summary>A stroke with round ends.</summary>
    public IconCanvas Line(Vector2 a, Vector2 b, float width, ColorF color) => Shape(p => SegmentDistance(p, a, b) - width * 0.5f, color);

    /// <summary>A filled convex or concave polygon (even-odd rule).</summary>
    public IconCanvas Polygon(ColorF color, params Vector2[] points) => Shape(p => PolygonDistance(p, points), color);

    /// <summary>The pixels as a texture and a sprite of the whole of it.</summary>
    public Sprite ToSprite(string name)
    {
        byte[] px = new byte[_rgba.Length];
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = _rgba[i + 3];
            float inv = a > 0f ? 1f / a : 0f;
            px[i] = Texture.ToByte(_rgba[i] * inv);
            px[i + 1] = Texture.ToByte(_rgba[i + 1] * inv);
            px[i + 2] = Texture.ToByte(_rgba[i + 2] * inv);
            px[i + 3] = Texture.ToByte(a);
        }

        Texture t = new() { Name = name, Width = _size, Height = _size, Pixels = px };
        return Sprite.From(t, name);
    }

    /// <summary>Distance to a rounded rectangle.</summary>
    public static float BoxDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        Vector2 c = (min + max) * 0.5f;
        Vector2 half = (max - min) * 0.5f - new Vector2(radius);
        Vector2 q = Vector2.Abs(p - c) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Distance to a segment.</summary>
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Signed distance to a polygon.</summary>
    public static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
            {
                inside = !inside;
            }
        }

        return inside ? -d : d;
    }

    // Premultiplied "over": colour channels are kept multiplied by alpha until the texture is made.
    private void Blend(int i, ColorF c, float cover)
    {
        float a = c.A * cover;
        _rgba[i] = c.R * a + _rgba[i] * (1f - a);
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * (1f - a);
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * (1f - a);
        _rgba[i + 3] = a + _rgba[i + 3] * (1f - a);
    }
}
