using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>Builders for the plain HUD: canvases, panels, labels, bars and buttons (canvas units of a 1080 × 1920 screen).</summary>
public static class HudWidgets
{
    /// <summary>A root canvas filling the screen.</summary>
    public static Entity Canvas(string name, int order = 0)
    {
        Entity e = new(name);
        e.AddComponent<UiRect>();
        e.AddComponent<UiCanvas>().SortingOrder = order;
        return e;
    }

    /// <summary>A child rectangle: anchor point in the parent (0..1), position from it and size.</summary>
    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        Entity e = new(name);
        e.SetParent(parent);
        UiRect r = e.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return e;
    }

    /// <summary>A child filling its parent.</summary>
    public static Entity Panel(Entity parent, string name, bool active)
    {
        Entity e = new(name);
        e.SetParent(parent);
        e.AddComponent<UiRect>().Stretch();
        e.SetActive(active);
        return e;
    }

    /// <summary>A text label.</summary>
    public static Entity Label(Entity parent, string name, Vector2 anchor, Vector2 pos, float size, string text, ColorF color)
    {
        Entity e = Rect(parent, name, anchor, pos, new Vector2(1000f, size * 1.6f));
        UiText t = e.AddComponent<UiText>();
        t.FontSize = size;
        t.Text = text;
        t.Color = color;
        t.OutlineColor = new ColorF(0f, 0f, 0f, 0.6f);
        t.RaycastTarget = false;
        return e;
    }

    /// <summary>A horizontal bar whose fill shows progress.</summary>
    public static Entity Bar(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color)
    {
        Entity back = Rect(parent, name + " Back", anchor, pos, size);
        back.AddComponent<UiImage>().Color = new ColorF(0f, 0f, 0f, 0.35f);
        Entity fill = Rect(back, name, new Vector2(0.5f), Vector2.Zero, size);
        UiImage i = fill.AddComponent<UiImage>();
        i.Color = color;
        i.FillMethod = UiFillMethod.Horizontal;
        i.FillAmount = 0f;
        return fill;
    }

    /// <summary>A rounded button with a caption.</summary>
    public static UiButton Button(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string caption, ColorF color, Action onClick)
    {
        Entity e = Rect(parent, name, anchor, pos, size);
        UiImage img = e.AddComponent<UiImage>();
        img.Color = color;
        img.CornerRadius = size.Y / 2f;
        UiButton b = e.AddComponent<UiButton>();
        b.TargetGraphic = img;
        b.PressedScale = 0.95f;
        b.OnClick.AddListener(onClick);
        Label(e, "Caption", new Vector2(0.5f), Vector2.Zero, size.Y * 0.45f, caption, ColorF.White);
        return b;
    }
}
