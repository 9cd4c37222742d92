using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The four wire colours as the bombs draw them and the screens name them, by <see cref="BombDiffuseManager.WireColor"/>.
/// A wire is of the colour nearest to its material's, so a shaded wire still counts as its colour.
/// </summary>
public static class WireColors
{
    /// <summary>The drawn colour of each wire colour, by its value.</summary>
    public static readonly ColorF[] Drawn =
    [
        ColorF.FromBytes(0x3D, 0xC4, 0x5A), // green
        ColorF.FromBytes(0xF2, 0x47, 0x5A), // red
        ColorF.FromBytes(0x3D, 0x8B, 0xF2), // blue
        ColorF.FromBytes(0xFF, 0xC9, 0x28), // yellow
    ];

    /// <summary>The colour a drawn colour reads as: the nearest of the four.</summary>
    public static BombDiffuseManager.WireColor Nearest(ColorF c)
    {
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < Drawn.Length; i++)
        {
            float dr = c.R - Drawn[i].R, dg = c.G - Drawn[i].G, db = c.B - Drawn[i].B;
            float d = (dr * dr) + (dg * dg) + (db * db);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }

        return (BombDiffuseManager.WireColor)best;
    }
}
