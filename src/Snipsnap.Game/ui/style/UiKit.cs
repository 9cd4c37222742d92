using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Builders of the one look every screen shares: rounded panels with soft shadows, chunky buttons that squash when
/// pressed, labels that shrink to fit their box, badges and bars. Units are those of the 1080 × 1920 canvas;
/// anchors are shares of the parent (0, 0 bottom left).
/// </summary>
public static class UiKit
{
    /// <summary>Centre of the parent.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Top centre.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Bottom centre.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Top left corner.</summary>
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Top right corner.</summary>
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A root canvas over the game view.</summary>
    public static Entity Canvas(string name, int order = 0)
    {
        Entity e = new(name);
        e.AddComponent<UiRect>();
        e.AddComponent<UiCanvas>().SortingOrder = order;
        return e;
    }

    /// <summary>An empty rectangle at an anchor point.</summary>
    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        Entity e = new(name);
        e.SetParent(parent, keepWorld: false);
        UiRect r = e.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return e;
    }

    /// <summary>An empty object filling its parent (a screen).</summary>
    public static Entity Screen(Entity parent, string name, bool active)
    {
        Entity e = new(name);
        e.SetParent(parent, keepWorld: false);
        e.AddComponent<UiRect>().Stretch();
        e.SetActive(active);
        return e;
    }

    /// <summary>A full-screen dimming layer that takes every touch behind a popup.</summary>
    public static UiImage Dim(Entity parent)
    {
        Entity e = new("Dim");
        e.SetParent(parent, keepWorld: false);
        e.AddComponent<UiRect>().Stretch();
        UiImage i = e.AddComponent<UiImage>();
        i.Color = UiPalette.Dim;
        return i;
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static UiImage Panel(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color, float radius = 48f)
    {
        Entity e = Rect(parent, name, anchor, pos, size);
        UiImage i = e.AddComponent<UiImage>();
        i.Color = color;
        i.CornerRadius = radius;
        i.ShadowColor = UiPalette.Shadow;
        i.ShadowOffset = new Vector2(0f, -14f);
        i.ShadowSoftness = 26f;
        return i;
    }

    /// <summary>A popup card: a panel with a coloured title band.</summary>
    public static Entity Card(Entity parent, string name, Vector2 size, string titleKey, ColorF band)
    {
        UiImage card = Panel(parent, name, Centre, Vector2.Zero, size, UiPalette.Panel, 56f);
        card.OutlineColor = UiPalette.Shade(band, 0.8f);
        card.OutlineWidth = 6f;
        UiImage head = Panel(card.Entity, "Title Band", Top, new Vector2(0f, 0f), new Vector2(size.X * 0.78f, 130f), band, 65f);
        head.OutlineColor = UiPalette.Shade(band, 0.75f);
        head.OutlineWidth = 6f;
        Label(head.Entity, "Title", Centre, Vector2.Zero, new Vector2(size.X * 0.7f, 110f), 70f, ColorF.White, titleKey, upper: true);
        return card.Entity;
    }

    /// <summary>A label; a key makes it follow the language, and it shrinks to fit its box.</summary>
    public static UiText Label(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 box, float fontSize, ColorF color, string? key = null, bool upper = false, bool outline = false)
    {
        Entity e = Rect(parent, name, anchor, pos, box);
        UiText t = e.AddComponent<UiText>();
        t.FontSize = fontSize;
        t.Color = color;
        t.BestFit = true;
        t.MinFontSize = fontSize * 0.4f;
        t.RaycastTarget = false;
        if (outline)
        {
            t.OutlineColor = UiPalette.TextOutline;
            t.OutlineWidth = Math.Max(3f, fontSize * 0.07f);
            t.ShadowColor = UiPalette.Shadow;
            t.ShadowOffset = new Vector2(0f, -fontSize * 0.08f);
        }

        if (key != null)
        {
            LocalizedText l = e.AddComponent<LocalizedText>();
            l.key = key;
            l.upperCase = upper;
            l.Apply();
        }

        return t;
    }

    /// <summary>A picture.</summary>
    public static UiImage Icon(Entity parent, string name, Sprite sprite, Vector2 anchor, Vector2 pos, float size)
    {
        Entity e = Rect(parent, name, anchor, pos, new Vector2(size, size));
        UiImage i = e.AddComponent<UiImage>();
        i.Sprite = sprite;
        i.PreserveAspect = true;
        i.RaycastTarget = false;
        return i;
    }

    /// <summary>
    /// A chunky button: a rounded face with a darker lip below it and a shadow; it darkens and squashes while held.
    /// The caption (a key of the table) and an optional icon sit on the face.
    /// </summary>
    public static UiButton Button(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color, string? captionKey, Sprite? icon, Action onClick, float fontSize = 64f)
    {
        Entity e = Rect(parent, name, anchor, pos, size);
        UiImage face = e.AddComponent<UiImage>();
        face.Color = color;
        face.CornerRadius = Math.Min(size.Y * 0.5f, 60f);
        face.OutlineColor = UiPalette.Shade(color, 0.72f);
        face.OutlineWidth = 7f;
        face.ShadowColor = UiPalette.Shade(color, 0.55f).WithAlpha(0.9f);
        face.ShadowOffset = new Vector2(0f, -14f);
        face.ShadowSoftness = 4f;
        UiButton b = e.AddComponent<UiButton>();
        b.TargetGraphic = face;
        b.PressedScale = 0.92f;
        b.PressedColor = new ColorF(0.85f, 0.85f, 0.85f);
        b.OnClick.AddListener(onClick);
        b.OnClick.AddListener(ClickSound);
        float iconSize = size.Y * 0.62f;
        bool both = captionKey != null && icon != null;
        if (icon != null)
        {
            Vector2 at = both ? new Vector2(-size.X * 0.5f + size.Y * 0.55f, 0f) : Vector2.Zero;
            Icon(e, "Icon", icon, Centre, at, iconSize);
        }

        if (captionKey != null)
        {
            float left = both ? size.Y * 0.45f : 0f;
            Label(e, "Caption", Centre, new Vector2(left * 0.5f, 4f), new Vector2(size.X - 50f - left, size.Y - 30f), fontSize, ColorF.White, captionKey, upper: true, outline: true);
        }

        return b;
    }

    /// <summary>A round icon button of the main menu (settings, lottery, sign-in) with a caption under it.</summary>
    public static UiButton RoundButton(Entity parent, string name, Vector2 anchor, Vector2 pos, float size, ColorF color, Sprite icon, string? captionKey, Action onClick)
    {
        UiButton b = Button(parent, name, anchor, pos, new Vector2(size, size), color, null, icon, onClick);
        if (b.TargetGraphic is UiImage face)
        {
            face.CornerRadius = size * 0.5f;
        }

        if (captionKey != null)
        {
            Label(b.Entity, "Caption", Bottom, new Vector2(0f, -40f), new Vector2(size + 60f, 60f), 40f, ColorF.White, captionKey, outline: true);
        }

        return b;
    }

    /// <summary>A red badge at the top right of its parent; child 0 is its count text.</summary>
    public static Entity Badge(Entity parent, string name, float size = 64f)
    {
        Entity e = Rect(parent, name, TopRight, new Vector2(-size * 0.2f, -size * 0.2f), new Vector2(size, size));
        UiImage i = e.AddComponent<UiImage>();
        i.Color = UiPalette.Red;
        i.CornerRadius = size * 0.5f;
        i.OutlineColor = ColorF.White;
        i.OutlineWidth = 5f;
        i.RaycastTarget = false;
        UiText t = Label(e, "Count", Centre, new Vector2(0f, 2f), new Vector2(size * 0.8f, size * 0.8f), size * 0.6f, ColorF.White);
        t.Text = "!";
        return e;
    }

    /// <summary>A progress bar in a well; returns the fill image (horizontal fill from the left).</summary>
    public static UiImage Bar(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color)
    {
        UiImage well = Panel(parent, name + " Well", anchor, pos, size, UiPalette.Well, size.Y * 0.5f);
        well.ShadowColor = ColorF.Clear;
        well.OutlineColor = UiPalette.Shade(UiPalette.Well, 0.8f);
        well.OutlineWidth = 5f;
        Entity f = Rect(well.Entity, name, Centre, Vector2.Zero, size - new Vector2(16f, 16f));
        UiImage fill = f.AddComponent<UiImage>();
        fill.Color = color;
        fill.CornerRadius = (size.Y - 16f) * 0.5f;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A pill showing a coin and a number (the coin counters).</summary>
    public static UiText CoinPill(Entity parent, string name, Vector2 anchor, Vector2 pos)
    {
        UiImage pill = Panel(parent, name, anchor, pos, new Vector2(300f, 96f), new ColorF(0.1f, 0.06f, 0.25f, 0.55f), 48f);
        pill.ShadowColor = ColorF.Clear;
        Icon(pill.Entity, "Coin Icon", UiIcons.Coin, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 84f);
        UiText t = Label(pill.Entity, "Count", new Vector2(0.5f, 0.5f), new Vector2(40f, 2f), new Vector2(200f, 80f), 56f, UiPalette.Gold, outline: true);
        t.Text = "0";
        return t;
    }

    private static void ClickSound()
    {
        if (AudioManager.instance != null)
        {
            AudioManager.PlaySFX(11);
        }
    }
}
