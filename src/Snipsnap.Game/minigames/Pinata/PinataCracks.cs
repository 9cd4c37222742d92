using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The crack pictures of the pinatas, painted in code: each stage has more and longer dark lines running out from
/// the middle. One set per run (a window backend keeps its upload in the texture).
/// </summary>
public sealed class PinataCracks
{
    private const int Size = 128;
    private readonly Dictionary<int, Texture> _stages = [];

    /// <summary>The texture of a stage (0, 1, 2 …), painted on first use.</summary>
    public Texture Stage(int stage)
    {
        if (!_stages.TryGetValue(stage, out Texture? t))
        {
            t = Paint(stage);
            _stages[stage] = t;
        }

        return t;
    }

    private static Texture Paint(int stage)
    {
        byte[] px = new byte[Size * Size * 4];
        int lines = 3 + (3 * stage);
        float reach = 0.45f + (0.2f * stage);
        for (int k = 0; k < lines; k++)
        {
            // Fixed angles and bends (no dice): the same cracks every run.
            float angle = (k * 2.39996f) + (stage * 0.7f);
            float x = 0.5f, y = 0.5f;
            int steps = (int)(reach * Size * 0.5f);
            for (int s = 0; s < steps; s++)
            {
                float bend = MathF.Sin((s * 0.21f) + k) * 0.6f;
                x += MathF.Cos(angle + bend) / Size;
                y += MathF.Sin(angle + bend) / Size;
                Dot(px, x, y, s < steps / 3 ? 2 : 1);
            }
        }

        return new Texture { Name = $"Pinata Crack {stage + 1}", Width = Size, Height = Size, Pixels = px };
    }

    private static void Dot(byte[] px, float fx, float fy, int radius)
    {
        int cx = (int)(fx * Size), cy = (int)(fy * Size);
        for (int dy = -radius; dy <= radius; dy++)
        {
            for (int dx = -radius; dx <= radius; dx++)
            {
                int x = cx + dx, y = cy + dy;
                if (x < 0 || y < 0 || x >= Size || y >= Size)
                {
                    continue;
                }

                int i = ((y * Size) + x) * 4;
                px[i] = 40;
                px[i + 1] = 25;
                px[i + 2] = 20;
                px[i + 3] = 230;
            }
        }
    }
}
