using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.NativeSide;

/// <summary>Small builders for the desktop overlays' UI objects.</summary>
internal static class OverlayWidgets
{
    /// <summary>A child rectangle with anchors, pivot, position and size (canvas units).</summary>
    public static UiRect Rect(Entity parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        Entity e = new(name);
        e.SetParent(parent);
        UiRect r = e.AddComponent<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>A child filling its parent.</summary>
    public static UiRect Fill(Entity parent, string name) => Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A filled box.</summary>
    public static UiImage Box(UiRect r, ColorF color, float corner = 0f)
    {
        UiImage i = r.Entity.AddComponent<UiImage>();
        i.Color = color;
        i.CornerRadius = corner;
        return i;
    }

    /// <summary>A text filling a new child of the object.</summary>
    public static UiText Label(Entity parent, string name, float size, ColorF color)
    {
        UiRect r = Fill(parent, name);
        UiText t = r.Entity.AddComponent<UiText>();
        t.FontSize = size;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button with a caption, in the top-right corner of its parent.</summary>
    public static UiButton CloseButton(Entity parent, Action onClick)
    {
        UiRect r = Rect(parent, "Close", Vector2.One, Vector2.One, Vector2.One, new Vector2(-30, -30), new Vector2(200, 120));
        Box(r, new ColorF(1f, 1f, 1f, 0.9f), 24f);
        UiButton b = r.Entity.AddComponent<UiButton>();
        b.OnClick.AddListener(onClick);
        Label(r.Entity, "Caption", 48f, new ColorF(0.1f, 0.1f, 0.1f)).Text = "CLOSE";
        return b;
    }
}
