/*
 * Assembles a fixed demo layout under one canvas entity: a row of HUD elements, a white card with
 * texts, bars and buttons, and a paging strip of item slots in that card. Build runs once from top
 * to bottom and calls BuildPager last; Button, Image and Text all place their entity through Rect,
 * and Button stacks an image, a button and an optional label on it. After that only the listeners
 * act, changing the click text and the page dots through captured references.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Raylib;

/// <summary>The gallery's UI: a HUD along the top and a card of widgets at the bottom, on a 1080×1920 canvas.</summary>
public static class GalleryUi
{
    private static readonly ColorF Ink = new(0.16f, 0.2f, 0.3f);
    private static readonly ColorF Green = new(0.3f, 0.78f, 0.36f);
    private static readonly ColorF Orange = new(1f, 0.6f, 0.16f);
    private static readonly ColorF Shadow = new(0f, 0f, 0f, 0.25f);

    /// <summary>Builds the canvas and its widgets in the scene being built.</summary>
    public static void Build()
    {
        Entity canvas = new("Canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<UiCanvas>();
        Sprite coin = Sprite.From(GalleryTextures.Coin(128));

        // HUD: back button, level title, coin counter.
        UiButton back = Button(canvas, "BackButton", new Vector2(0, 1), new Vector2(110, -110), new Vector2(120, 120), new ColorF(1f, 1f, 1f, 0.9f), "<", Ink, 60f);
        // Half of the 120 side, which turns the square into a circle.
        back.Entity.GetComponent<UiImage>()!.CornerRadius = 60f;
        // Anchors are fractions of the parent with y pointing up, so (0.5, 1) is the middle of the
        // top edge and a y of -110 moves down from it.
        UiText title = Text(canvas, "LevelTitle", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(600, 110), "关卡 12", 84f, ColorF.White);
        title.OutlineColor = new ColorF(0.18f, 0.35f, 0.62f);
        title.OutlineWidth = 5f;
        UiText sub = Text(canvas, "LevelSub", new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(600, 60), "Level 3", 44f, new ColorF(1f, 1f, 1f, 0.95f));
        sub.ShadowColor = new ColorF(0f, 0f, 0f, 0.3f);

        UiImage pill = Image(canvas, "CoinCounter", new Vector2(1, 1), new Vector2(-190, -110), new Vector2(300, 96), new ColorF(0.1f, 0.15f, 0.3f, 0.55f), 48f);
        // The icon and the amount are children of the pill and anchored to it, so moving the pill
        // moves the whole counter.
        UiImage coinIcon = Image(pill.Entity, "CoinIcon", new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(84, 84), ColorF.White, 0f);
        coinIcon.Sprite = coin;
        UiText coins = Text(pill.Entity, "CoinText", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(180, 80), "+50", 52f, ColorF.White);
        coins.OutlineColor = new ColorF(0.5f, 0.3f, 0f, 0.8f);

        // The card of widgets.
        UiImage card = Image(canvas, "Card", new Vector2(0.5f, 0), new Vector2(0, 560), new Vector2(1000, 1040), ColorF.White, 48f);
        card.ShadowColor = Shadow;
        card.ShadowOffset = new Vector2(0, -14);
        card.ShadowSoftness = 30f;
        Entity c = card.Entity;

        // Rows in the card are placed by hand, by their distance from its top edge: -70, -140 and
        // -200 here, -300 for the bar and timer, -400 to -650 for the buttons. Nothing reflows, so
        // a new row means shifting the ones below it.
        Text(c, "Sample", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(920, 70), GalleryScene.SampleText, 46f, Ink);
        Text(c, "English", new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(920, 56), "Not enough coins · Level 3 · +50", 38f, new ColorF(0.35f, 0.4f, 0.5f));
        Text(c, "Chinese", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(920, 56), "金币不足 · 签到可使用 · 抽奖可使用", 38f, new ColorF(0.35f, 0.4f, 0.5f));

        // Progress bar (horizontal fill) and timer (radial fill).
        UiImage barBack = Image(c, "BarBack", new Vector2(0, 1), new Vector2(330, -300), new Vector2(580, 56), new ColorF(0.9f, 0.91f, 0.94f), 28f);
        // The fill has the full size of its back, and FillAmount decides how much of it shows;
        // resizing the back means resizing the fill and its text too.
        UiImage bar = Image(barBack.Entity, "BarFill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 56), Green, 28f);
        bar.FillMethod = UiFillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        // The percentage is plain text and does not follow FillAmount, so the two have to be
        // changed together.
        Text(barBack.Entity, "BarText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 56), "65%", 36f, ColorF.White).OutlineColor = new ColorF(0.1f, 0.4f, 0.15f, 0.7f);

        UiImage ring = Image(c, "TimerBack", new Vector2(1, 1), new Vector2(-170, -300), new Vector2(150, 150), new ColorF(0.9f, 0.91f, 0.94f), 75f);
        UiImage pie = Image(ring.Entity, "TimerFill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), Orange, 75f);
        pie.FillMethod = UiFillMethod.Radial;
        pie.FillAmount = 0.7f;
        // A disc in the card's white covers the middle of the pie and leaves a ring (150 - 104) /
        // 2 = 23 units wide. Its colour has to follow the card's if that changes.
        UiImage hole = Image(ring.Entity, "TimerHole", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104, 104), ColorF.White, 52f);
        hole.RaycastTarget = false;
        Text(ring.Entity, "TimerText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104, 80), "7", 52f, Ink);

        // Buttons: normal, not interactable, with an outline.
        UiText clicks = Text(c, "Clicks", new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(900, 50), "Tap a button", 34f, new ColorF(0.5f, 0.55f, 0.62f));
        // Both listeners below capture this one variable, so the clicks of the two buttons add up:
        // one click on each ends at "Clicked 2".
        int count = 0;
        UiButton play = Button(c, "PlayButton", new Vector2(0.5f, 1), new Vector2(-250, -500), new Vector2(420, 130), Green, "开始 Play", ColorF.White, 54f);
        play.OnClick.AddListener(() => clicks.Text = $"Clicked {++count}");
        UiButton video = Button(c, "VideoButton", new Vector2(0.5f, 1), new Vector2(230, -500), new Vector2(440, 130), Orange, "视频 +50", ColorF.White, 54f);
        // Button puts the UiImage and the UiButton on the same entity, which is why the lookup
        // cannot come back null here.
        UiImage vi = video.Entity.GetComponent<UiImage>()!;
        vi.OutlineColor = new ColorF(0.8f, 0.4f, 0.05f);
        vi.OutlineWidth = 6f;
        video.OnClick.AddListener(() => clicks.Text = $"Clicked {++count}");
        UiButton shop = Button(c, "ShopButton", new Vector2(0.5f, 1), new Vector2(0, -650), new Vector2(880, 110), new ColorF(0.35f, 0.55f, 0.95f), "Shop 商店 (locked)", ColorF.White, 46f);
        shop.Interactable = false;

        BuildPager(c);
    }

    /// <summary>
    /// The strip holds three pages of 880 units, the width of the view. The page count is repeated
    /// in the content width, the dots, the tints and the page loop, so all of them must change
    /// together.
    /// </summary>
    private static void BuildPager(Entity card)
    {
        // A paging scroll view of blade cards, clipped by a mask, with pictures rendered from a model.
        UiImage view = Image(card, "KnifePager", new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(880, 250), new ColorF(0.94f, 0.95f, 0.98f), 30f);
        view.Entity.AddComponent<UiMask>();
        UiScrollView sv = view.Entity.AddComponent<UiScrollView>();
        sv.Paging = true;
        Entity content = new("Content");
        content.SetParent(view.Entity);
        UiRect cr = content.AddComponent<UiRect>();
        // Anchors and pivot all sit at the left middle, so the content starts at the view's left
        // edge and its 2640 units run to the right, page 0 first.
        cr.AnchorMin = cr.AnchorMax = new Vector2(0, 0.5f);
        cr.Pivot = new Vector2(0, 0.5f);
        cr.SizeDelta = new Vector2(880 * 3, 250);
        sv.Content = cr;

        // Page dots under the pager follow the page it settles on.
        UiImage[] dots = new UiImage[3];
        for (int i = 0; i < dots.Length; i++)
        {
            // Offsets are centred on the middle dot: -34, 0 and 34. The first dot starts out
            // orange because the listener below recolours only when a page change is reported.
            dots[i] = Image(card, $"PageDot{i}", new Vector2(0.5f, 0), new Vector2((i - 1) * 34, 24), new Vector2(16, 16), i == 0 ? Orange : new ColorF(0.8f, 0.82f, 0.88f), 8f);
        }

        // Repaints every dot rather than just two, so no record of the previous page is needed.
        sv.OnPageChanged.AddListener(page =>
        {
            for (int i = 0; i < dots.Length; i++)
            {
                dots[i].Color = i == page ? Orange : new ColorF(0.8f, 0.82f, 0.88f);
            }
        });

        // One request serves all twelve slots, which share its Result texture. IconRenderer
        // supplies the picture when it processes the queued request, so the slots can be built
        // before anything is drawn.
        Texture icon = RenderWorld.Of(EngineContext.Current).RequestIcon(KnifeModel(), 192, 192).Result;
        ColorF[] tints = [new(1f, 0.93f, 0.75f), new(0.8f, 0.92f, 1f), new(0.85f, 1f, 0.85f)];
        for (int page = 0; page < 3; page++)
        {
            for (int k = 0; k < 4; k++)
            {
                // Four slots 213 apart start 120 into the page; the last stands at 759, leaving
                // 121 to the page's end, so the row is centred. Page 1, slot 2 gives 880 + 120 +
                // 426 = 1426.
                float x = page * 880 + 120 + k * 213;
                // The empty label makes Button skip its text, since the slot gets a picture and a
                // price instead. Names run from Knife0 to Knife11.
                UiButton slot = Button(content, $"Knife{page * 4 + k}", new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(190, 210), tints[page], string.Empty, Ink, 10f);
                UiImage si = slot.Entity.GetComponent<UiImage>()!;
                si.CornerRadius = 28f;
                si.OutlineColor = new ColorF(0.8f, 0.82f, 0.88f);
                si.OutlineWidth = 3f;
                Entity pic = new("Icon");
                pic.SetParent(slot.Entity);
                UiRect pr = pic.AddComponent<UiRect>();
                pr.SizeDelta = new Vector2(170, 170);
                pr.AnchoredPosition = new Vector2(0, 10);
                pic.AddComponent<UiRawImage>().Texture = icon;
                // The price is the running slot number times 250, from 250 for slot 1 to 2750 for
                // slot 11. Slot 0 would come out as 0 and shows the text for "owned" instead.
                Text(slot.Entity, "Price", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(180, 44), page == 0 && k == 0 ? "已拥有" : $"{(page * 4 + k) * 250}", 32f, Ink);
            }
        }
    }

    /// <summary>
    /// Builds the model from three scaled primitives under an unscaled root, so each part's scale
    /// affects only itself. The blade spans y from -0.1 to 1.2 and the handle from -0.8 to -0.1;
    /// the guard is centred on the joint at -0.1 and hides it.
    /// </summary>
    private static Entity KnifeModel()
    {
        Entity root = Entity.CreateTemplate("KnifeModel");
        Entity blade = Entity.CreateTemplate("Blade");
        blade.SetParent(root);
        blade.LocalPosition = new Vector3(0f, 0.55f, 0f);
        blade.LocalScale = new Vector3(0.32f, 1.3f, 0.06f);
        MeshRenderer b = blade.AddComponent<MeshRenderer>();
        b.Material = new Material { Color = new ColorF(0.82f, 0.86f, 0.92f), Gloss = 1f };
        Entity handle = Entity.CreateTemplate("Handle");
        handle.SetParent(root);
        handle.LocalPosition = new Vector3(0f, -0.45f, 0f);
        handle.LocalScale = new Vector3(0.2f, 0.7f, 0.2f);
        MeshRenderer h = handle.AddComponent<MeshRenderer>();
        h.Mesh = PrimitiveKind.Cylinder;
        h.Material = Material.Of(new ColorF(0.55f, 0.3f, 0.15f));
        Entity guard = Entity.CreateTemplate("Guard");
        guard.SetParent(root);
        guard.LocalPosition = new Vector3(0f, -0.1f, 0f);
        guard.LocalScale = new Vector3(0.6f, 0.1f, 0.14f);
        guard.AddComponent<MeshRenderer>().Material = Material.Of(new ColorF(0.95f, 0.75f, 0.2f));
        root.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        return root;
    }

    /// <summary>
    /// Scales brightness and keeps alpha. Factors above 1 lighten and are capped at 1 per channel,
    /// so a bright colour may shift in hue; white stays white at 1.12.
    /// </summary>
    private static ColorF Shade(ColorF c, float f) => new(Math.Min(1f, c.R * f), Math.Min(1f, c.G * f), Math.Min(1f, c.B * f), c.A);

    /// <summary>
    /// Common base of the widgets: with both anchors on one point the rectangle does not stretch
    /// with its parent, and size is its whole size.
    /// </summary>
    private static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        Entity e = new(name);
        e.SetParent(parent);
        UiRect r = e.AddComponent<UiRect>();
        r.AnchorMin = r.AnchorMax = anchor;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return e;
    }

    private static UiImage Image(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color, float radius)
    {
        UiImage img = Rect(parent, name, anchor, pos, size).AddComponent<UiImage>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    /// <summary>
    /// Turns best fit on and wrapping off for each text, so a caller that wants several lines has
    /// to set Wrap on the returned component.
    /// </summary>
    private static UiText Text(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string text, float fontSize, ColorF color)
    {
        UiText t = Rect(parent, name, anchor, pos, size).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.BestFit = true;
        t.Wrap = false;
        return t;
    }

    /// <summary>
    /// The corner radius is half the height, giving round ends; callers wanting another shape
    /// change the UiImage afterwards, as the slots do. The given colour is the bottom of the
    /// gradient, with the top and the lip derived from it by Shade.
    /// </summary>
    private static UiButton Button(Entity parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, ColorF color, string label, ColorF labelColor, float fontSize)
    {
        // A casual button: lighter at the top, a darker lip below it, a soft shadow under all.
        UiImage img = Image(parent, name, anchor, pos, size, Shade(color, 1.12f), size.Y * 0.5f);
        img.GradientBottom = color;
        img.LipColor = Shade(color, 0.72f);
        img.LipHeight = 10f;
        img.ShadowColor = new ColorF(0f, 0f, 0f, 0.2f);
        img.ShadowOffset = new Vector2(0, -16);
        img.ShadowSoftness = 14f;
        UiButton b = img.Entity.AddComponent<UiButton>();
        b.PressedScale = 0.95f;
        if (label.Length > 0)
        {
            // The label box is 40 narrower and 20 lower than the button, which keeps the text off
            // the round ends, and sits 4 units above the middle, away from the lip.
            UiText t = Text(img.Entity, "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 4), size - new Vector2(40, 20), label, fontSize, labelColor);
            t.ShadowColor = new ColorF(0f, 0f, 0f, 0.18f);
        }

        return b;
    }
}
