using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The lottery's pictures, painted in code: the wheel with its six sectors, rim and bulbs, the pointer, the guide
/// hand, a stack of coins and the prize glow. Sector p of the painted wheel is centred p × 60° clockwise from the top.
/// </summary>
public static class LotteryArt
{
    /// <summary>Sector colours by wheel position.</summary>
    public static readonly ColorF[] SectorColors =
    [
        UiPalette.FromHex(0xFF5C7A), UiPalette.FromHex(0xFFD43B), UiPalette.FromHex(0x4C9BFF),
        UiPalette.FromHex(0x44CF6C), UiPalette.FromHex(0xA66BFF), UiPalette.FromHex(0xFF9F2E),
    ];

    /// <summary>Share of the wheel's radius where the sectors end (the rim begins).</summary>
    public const float FaceRadius = 0.41f;

    private static readonly Vector2 O = new(0.5f, 0.5f);

    /// <summary>The wheel face: six coloured sectors with white dividers, a gold rim with bulbs and a hub.</summary>
    public static Sprite Wheel => UiIcons.PaintOnce("lottery-wheel", 512, static c =>
    {
        c.Circle(O + new Vector2(0f, 0.012f), 0.5f, UiPalette.Shade(UiPalette.PanelHeader, 0.55f));
        c.Circle(O, 0.49f, UiPalette.GoldDark);
        c.Circle(O, 0.465f, UiPalette.Gold);
        c.Ring(O, 0.425f, 0.02f, UiPalette.GoldDark);
        for (int p = 0; p < 6; p++)
        {
            float mid = p * MathF.PI / 3f;
            ColorF col = SectorColors[p];
            c.Shape(q => Wedge(q, mid, FaceRadius), col);
            // A lighter band near the rim gives the sector some depth.
            c.Shape(q => MathF.Max(Wedge(q, mid, FaceRadius), 0.33f - Vector2.Distance(q, O)), UiPalette.Shade(col, 1.12f));
        }

        for (int p = 0; p < 6; p++)
        {
            c.Line(O, O + Up(p * MathF.PI / 3f + MathF.PI / 6f) * FaceRadius, 0.012f, ColorF.White);
        }

        for (int b = 0; b < 18; b++)
        {
            Vector2 at = O + Up(b * MathF.PI / 9f) * 0.445f;
            c.Circle(at, 0.014f, b % 2 == 0 ? ColorF.White : UiPalette.FromHex(0xFFF3B0));
        }

        c.Circle(O, 0.1f, UiPalette.GoldDark);
        c.Circle(O, 0.085f, UiPalette.Gold);
        c.Circle(O, 0.05f, UiPalette.Shade(UiPalette.Gold, 1.15f));
    });

    /// <summary>The pointer over the top of the wheel: a gold pin pointing down with a red stone.</summary>
    public static Sprite Pointer => UiIcons.PaintOnce("lottery-pointer", 160, static c =>
    {
        Vector2 tip = new(0.5f, 0.96f);
        c.Polygon(UiPalette.Shade(UiPalette.GoldDark, 0.8f), new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.36f), tip + new Vector2(0f, 0.02f));
        c.Circle(new Vector2(0.5f, 0.34f), 0.3f, UiPalette.Shade(UiPalette.GoldDark, 0.8f));
        c.Polygon(UiPalette.Gold, new Vector2(0.24f, 0.36f), new Vector2(0.76f, 0.36f), tip);
        c.Circle(new Vector2(0.5f, 0.34f), 0.27f, UiPalette.Gold);
        c.Circle(new Vector2(0.5f, 0.34f), 0.14f, UiPalette.Red);
        c.Circle(new Vector2(0.45f, 0.29f), 0.045f, ColorF.White.WithAlpha(0.8f));
    });

    /// <summary>A pointing glove (the guide's hand).</summary>
    public static Sprite Hand => UiIcons.PaintOnce("lottery-hand", 128, static c =>
    {
        ColorF ink = UiPalette.Ink;
        c.Line(new Vector2(0.42f, 0.14f), new Vector2(0.42f, 0.56f), 0.2f, ink);
        c.Box(new Vector2(0.26f, 0.44f), new Vector2(0.82f, 0.92f), 0.14f, ink);
        c.Line(new Vector2(0.3f, 0.6f), new Vector2(0.14f, 0.46f), 0.18f, ink);
        c.Line(new Vector2(0.42f, 0.14f), new Vector2(0.42f, 0.56f), 0.13f, ColorF.White);
        c.Box(new Vector2(0.3f, 0.48f), new Vector2(0.78f, 0.88f), 0.11f, ColorF.White);
        c.Line(new Vector2(0.3f, 0.6f), new Vector2(0.16f, 0.48f), 0.11f, ColorF.White);
        c.Line(new Vector2(0.56f, 0.5f), new Vector2(0.56f, 0.62f), 0.025f, UiPalette.Grey);
        c.Line(new Vector2(0.68f, 0.52f), new Vector2(0.68f, 0.62f), 0.025f, UiPalette.Grey);
    });

    /// <summary>A stack of coins (the large coin prizes).</summary>
    public static Sprite CoinStack => UiIcons.PaintOnce("lottery-coins", 128, static c =>
    {
        for (int i = 0; i < 4; i++)
        {
            float y = 0.8f - i * 0.12f;
            c.Box(new Vector2(0.16f, y - 0.07f), new Vector2(0.74f, y + 0.07f), 0.07f, UiPalette.GoldDark);
            c.Box(new Vector2(0.16f, y - 0.09f), new Vector2(0.74f, y + 0.03f), 0.06f, UiPalette.Gold);
        }

        c.Circle(new Vector2(0.66f, 0.4f), 0.24f, UiPalette.GoldDark);
        c.Circle(new Vector2(0.66f, 0.37f), 0.24f, UiPalette.Gold);
        c.Ring(new Vector2(0.66f, 0.37f), 0.17f, 0.035f, UiPalette.GoldDark);
    });

    /// <summary>Soft rays behind a prize.</summary>
    public static Sprite Rays => UiIcons.PaintOnce("lottery-rays", 256, static c =>
    {
        c.Circle(O, 0.34f, UiPalette.FromHex(0xFFF1A8).WithAlpha(0.35f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            c.Polygon(UiPalette.FromHex(0xFFE36E).WithAlpha(0.45f), O, O + Up(a - 0.11f) * 0.5f, O + Up(a + 0.11f) * 0.5f);
        }

        c.Circle(O, 0.2f, ColorF.White.WithAlpha(0.5f));
    });

    // The direction at angle a clockwise from the top (canvas y runs down).
    private static Vector2 Up(float a) => new(MathF.Sin(a), -MathF.Cos(a));

    // Signed distance to a 60° sector of radius r centred on the direction at angle mid.
    private static float Wedge(Vector2 q, float mid, float r)
    {
        Vector2 d = q - O;
        float len = d.Length();
        float a = MathF.Atan2(d.X, -d.Y);
        float off = MathF.Abs(MathF.IEEERemainder(a - mid, MathF.PI * 2f)) - MathF.PI / 6f;
        float side = len * MathF.Sin(Math.Clamp(off, -MathF.PI / 2f, MathF.PI / 2f));
        return MathF.Max(len - r, side);
    }
}
