using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>Small builders of the shop screen's UI objects: rectangles, panels, labels and buttons.</summary>
public static class ShopUi
{
    /// <summary>A child with a rectangle of a size, centred on its anchor point plus an offset.</summary>
    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 size, Vector2 pos = default, Vector2? pivot = null)
    {
        Entity e = new(name);
        e.SetParent(parent, keepWorld: false);
        UiRect r = e.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.SizeDelta = size;
        r.AnchoredPosition = pos;
        return e;
    }

    /// <summary>A child filling its parent.</summary>
    public static Entity Fill(Entity parent, string name)
    {
        Entity e = new(name);
        e.SetParent(parent, keepWorld: false);
        e.AddComponent<UiRect>().Stretch();
        return e;
    }

    /// <summary>Puts a solid rounded image on an object.</summary>
    public static UiImage Panel(Entity e, ColorF color, float radius = 0f, bool shadow = false)
    {
        UiImage img = e.AddComponent<UiImage>();
        img.Color = color;
        img.CornerRadius = radius;
        if (shadow)
        {
            img.ShadowColor = new ColorF(0f, 0f, 0f, 0.35f);
            img.ShadowOffset = new Vector2(0f, -10f);
            img.ShadowSoftness = 14f;
        }

        return img;
    }

    /// <summary>A label filling its parent.</summary>
    public static UiText Label(Entity parent, string name, string text, float size, ColorF color, TextAlignment align = TextAlignment.Center)
    {
        Entity e = Fill(parent, name);
        UiText t = e.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.BestFit = true;
        t.MinFontSize = size * 0.5f;
        return t;
    }

    /// <summary>Makes an object a button with a handler.</summary>
    public static UiButton Button(Entity e, Action onClick)
    {
        UiButton b = e.AddComponent<UiButton>();
        b.PressedScale = 0.95f;
        b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA" (white when malformed).</summary>
    public static ColorF Hex(string hex) => ColorF.TryParseHex(hex, out ColorF c) ? c : ColorF.White;
}
