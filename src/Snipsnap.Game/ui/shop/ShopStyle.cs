using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Game.Ui;

/// <summary>The shop's own shades on top of the shared palette.</summary>
public static class ShopStyle
{
    /// <summary>Face of a slot.</summary>
    public static readonly ColorF Slot = UiPalette.Panel;

    /// <summary>Face of the slot in hand.</summary>
    public static readonly ColorF Selected = UiPalette.FromHex(0xC9F2D2);

    /// <summary>The price strip.</summary>
    public static readonly ColorF PriceStrip = UiPalette.Ink;

    /// <summary>The shade over a locked slot.</summary>
    public static readonly ColorF LockShade = new(0.18f, 0.14f, 0.31f, 0.72f);

    /// <summary>The slot panel's frame.</summary>
    public static readonly ColorF Frame = UiPalette.Shade(UiPalette.PanelHeader, 0.7f);

    /// <summary>A page dot.</summary>
    public static readonly ColorF Dot = UiPalette.Shade(UiPalette.Well, 0.8f);

    /// <summary>The message popup.</summary>
    public static readonly ColorF Message = new(0.1f, 0.06f, 0.25f, 0.9f);
}
