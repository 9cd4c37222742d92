using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Game.Ui;

/// <summary>The colours of every screen: a warm candy look on a deep blue-violet backdrop.</summary>
public static class UiPalette
{
    /// <summary>Full-screen dimming behind popups.</summary>
    public static readonly ColorF Dim = new(0.06f, 0.05f, 0.16f, 0.72f);

    /// <summary>Panel face.</summary>
    public static readonly ColorF Panel = FromHex(0xFFF8EE);

    /// <summary>Panel header band and inner wells.</summary>
    public static readonly ColorF PanelHeader = FromHex(0x6C4CE0);

    /// <summary>Inner well on a panel (bars, slots).</summary>
    public static readonly ColorF Well = FromHex(0xE9DFF7);

    /// <summary>Main action (play, next).</summary>
    public static readonly ColorF Green = FromHex(0x3DC45A);

    /// <summary>Secondary action (shop, level select).</summary>
    public static readonly ColorF Blue = FromHex(0x3D8BF2);

    /// <summary>Reward action (watch a video).</summary>
    public static readonly ColorF Orange = FromHex(0xFF9A1F);

    /// <summary>Danger and badges.</summary>
    public static readonly ColorF Red = FromHex(0xF2475A);

    /// <summary>Purple accents (mystery, lottery).</summary>
    public static readonly ColorF Purple = FromHex(0x9B5CF6);

    /// <summary>Pink accents (unlocked texts).</summary>
    public static readonly ColorF Pink = new(247 / 255f, 100 / 255f, 1f, 1f);

    /// <summary>Coins and stars.</summary>
    public static readonly ColorF Gold = FromHex(0xFFC928);

    /// <summary>Darker gold for rims.</summary>
    public static readonly ColorF GoldDark = FromHex(0xD9931A);

    /// <summary>Quiet buttons (no thanks, close).</summary>
    public static readonly ColorF Grey = FromHex(0x9AA0B4);

    /// <summary>Text on light panels.</summary>
    public static readonly ColorF Ink = FromHex(0x2E2550);

    /// <summary>Text on dark or coloured surfaces.</summary>
    public static readonly ColorF White = ColorF.White;

    /// <summary>Drop shadows.</summary>
    public static readonly ColorF Shadow = new(0.05f, 0.02f, 0.15f, 0.35f);

    /// <summary>Text outlines on the game view.</summary>
    public static readonly ColorF TextOutline = new(0.12f, 0.06f, 0.3f, 0.85f);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static ColorF FromHex(int rgb) => ColorF.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A lighter or darker shade (factor above or below 1).</summary>
    public static ColorF Shade(ColorF c, float f) =>
        new(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f), c.A);
}
