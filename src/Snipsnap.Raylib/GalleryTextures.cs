/*
 * Paints small RGBA pictures pixel by pixel in memory. Checker fills its pattern itself, while
 * Coin and Star pass a shading function to Draw, which calls it for each pixel with the offset
 * from the centre and a radius; both routes store the colour through Put.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Raylib;

/// <summary>Pictures the gallery makes in code: a checker, a coin and a star.</summary>
public static class GalleryTextures
{
    /// <summary>A two-colour checkerboard.</summary>
    public static Texture Checker(int size, int cells, ColorF a, ColorF b)
    {
        Texture t = Texture.Solid(size, size, a, "Checker");
        // Integer division can leave a rest: size 10 with 4 cells gives cells of 2 pixels, five to
        // a side. The minimum of 1 keeps the divisions below from dividing by zero when cells
        // exceeds size.
        int cell = Math.Max(1, size / cells);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (((x / cell) + (y / cell)) % 2 == 1)
                {
                    Put(t, x, y, b);
                }
            }
        }

        return t;
    }

    /// <summary>A gold coin with a rim and a shine.</summary>
    public static Texture Coin(int size) => Draw(size, "Coin", (p, r) =>
    {
        float d = p.Length();
        if (d > r)
        {
            return ColorF.Clear;
        }

        float edge = Math.Clamp((r - d) * 1.5f, 0f, 1f);
        ColorF c = d > r * 0.78f ? new ColorF(0.85f, 0.55f, 0.08f) : new ColorF(1f, 0.78f, 0.16f);
        if (d < r * 0.5f && p.X - p.Y < -r * 0.1f)
        {
            c = ColorF.Lerp(c, ColorF.White, 0.35f);
        }

        return c.WithAlpha(edge);
    });

    /// <summary>A five-pointed star.</summary>
    public static Texture Star(int size, ColorF color) => Draw(size, "Star", (p, r) =>
    {
        // Radius swings between the points and the notches every 36 degrees.
        float a = MathF.Atan2(p.X, p.Y) * 180f / MathF.PI + 360f;
        // t is 1 at a point and 0 at a notch: 360 degrees gives 1 and the full radius, 396 gives 0
        // and 0.45 of it.
        float t = MathF.Abs((a % 72f) / 36f - 1f);
        float limit = r * (0.45f + 0.55f * t * t);
        float d = p.Length();
        return d > limit ? ColorF.Clear : color.WithAlpha(Math.Clamp((limit - d) * 1.5f, 0f, 1f));
    });

    private static Texture Draw(int size, string name, Func<Vector2, float, ColorF> shade)
    {
        Texture t = Texture.Solid(size, size, ColorF.Clear, name);
        float r = size * 0.5f - 1f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Sampling at pixel centres with y pointing up keeps the shape symmetric.
                Put(t, x, y, shade(new Vector2(x + 0.5f - size * 0.5f, size * 0.5f - y - 0.5f), r));
            }
        }

        return t;
    }

    private static void Put(Texture t, int x, int y, ColorF c)
    {
        int i = (y * t.Width + x) * 4;
        t.Pixels![i] = Texture.ToByte(c.R);
        t.Pixels[i + 1] = Texture.ToByte(c.G);
        t.Pixels[i + 2] = Texture.ToByte(c.B);
        t.Pixels[i + 3] = Texture.ToByte(c.A);
    }
}
