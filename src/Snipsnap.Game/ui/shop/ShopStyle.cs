using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Game;

/// <summary>The shop screen's colours.</summary>
public static class ShopStyle
{
#pragma warning disable CS1591 // each colour is named after where it is used
    public static readonly ColorF Backdrop = ShopUi.Hex("#1B2440F2");
    public static readonly ColorF Window = ShopUi.Hex("#2E3B66");
    public static readonly ColorF Card = ShopUi.Hex("#FFFFFF");
    public static readonly ColorF Slot = ShopUi.Hex("#F4F1FA");
    public static readonly ColorF Ink = ShopUi.Hex("#2A2F45");
    public static readonly ColorF Muted = ShopUi.Hex("#8A90A8");
    public static readonly ColorF Outline = ShopUi.Hex("#00000080");
    public static readonly ColorF Accent = ShopUi.Hex("#7B5CFF");
    public static readonly ColorF Mark = ShopUi.Hex("#22A85A");
    public static readonly ColorF Selected = ShopUi.Hex("#C6F2D6");
    public static readonly ColorF PriceBar = ShopUi.Hex("#3A3F5C");
    public static readonly ColorF Coin = ShopUi.Hex("#FFD23F");
    public static readonly ColorF LockShade = ShopUi.Hex("#1B2440B8");
    public static readonly ColorF Go = ShopUi.Hex("#33B864");
    public static readonly ColorF Close = ShopUi.Hex("#F0544F");
    public static readonly ColorF Dot = ShopUi.Hex("#FFFFFF66");
    public static readonly ColorF Popup = ShopUi.Hex("#000000CC");
    public static readonly ColorF Debug = ShopUi.Hex("#8E44AD");
#pragma warning restore CS1591
}
