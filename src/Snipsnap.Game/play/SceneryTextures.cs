using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Play;

/// <summary>The play scene's painted textures: the stage floor, the soft shadow under the level object and the haze over the horizon.</summary>
public static class SceneryTextures
{
    /// <summary>Floor colour under the object, at the stage's rim and at the table's far edges.</summary>
    public static readonly ColorF StageCentre = new(1f, 0.93f, 0.84f, 1f), StageRim = new(0.98f, 0.8f, 0.68f, 1f), TableEdge = new(0.94f, 0.7f, 0.6f, 1f);

    /// <summary>
    /// The floor: a light round stage around the object (radius <paramref name="stage"/> of the half size), fading to a warmer tone towards the edges so the far edge reads as a table's edge.
    /// </summary>
    public static Texture Floor(int size = 256, float stage = 0.3f)
    {
        byte[] px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                ColorF c = r < stage
                    ? ColorF.Lerp(StageCentre, StageRim, Smooth(0f, stage, r) * 0.6f)
                    : ColorF.Lerp(StageRim, TableEdge, Smooth(stage, 1.1f, r));
                Put(px, (y * size + x) * 4, c);
            }
        }

        return new Texture { Name = "Stage Floor", Width = size, Height = size, Pixels = px };
    }

    /// <summary>A round shadow, darkest in the middle and fading to nothing at the edge.</summary>
    public static Texture Shadow(int size = 64)
    {
        byte[] px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float a = 1f - Smooth(0.2f, 1f, MathF.Sqrt(u * u + v * v));
                Put(px, (y * size + x) * 4, new ColorF(0.35f, 0.18f, 0.16f, a));
            }
        }

        return new Texture { Name = "Ground Shadow", Width = size, Height = size, Pixels = px };
    }

    /// <summary>
    /// A pale haze: nothing on the first row (the top of a quad), strongest near the last; the last row itself is
    /// clear too, because smooth sampling wraps it onto the top edge.
    /// </summary>
    public static Texture Haze(int height = 64)
    {
        byte[] px = new byte[4 * height * 4];
        for (int y = 0; y < height; y++)
        {
            float a = y == height - 1 ? 0f : Smooth(0.05f, 0.85f, (y + 0.5f) / height);
            for (int x = 0; x < 4; x++)
            {
                Put(px, (y * 4 + x) * 4, new ColorF(1f, 0.97f, 0.95f, a * a));
            }
        }

        return new Texture { Name = "Horizon Haze", Width = 4, Height = height, Pixels = px };
    }

    private static float Smooth(float from, float to, float t)
    {
        float k = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return k * k * (3f - 2f * k);
    }

    private static void Put(byte[] px, int i, ColorF c)
    {
        px[i] = Texture.ToByte(c.R);
        px[i + 1] = Texture.ToByte(c.G);
        px[i + 2] = Texture.ToByte(c.B);
        px[i + 3] = Texture.ToByte(c.A);
    }
}
