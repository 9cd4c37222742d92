using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The shop's screen: the coins, the card of the blade in hand, a paging panel of 45 slots (five pages of nine),
/// page dots and arrows, the more-coins button, the message popup and, in debug builds, the unlock-all button. The
/// panel works in its own units, a page 1417 wide, and is scaled down to the card. The shop's rules answer its
/// taps; its named fields point at these widgets.
/// </summary>
public sealed class ShopWindow : UiScreen, IShopView
{
    /// <summary>Height of the slot panel in its own units.</summary>
    public const float PanelHeight = 1420f;

    /// <summary>Gap between slots in the panel's units.</summary>
    public const float SlotGap = 36f;

    /// <summary>Scale from the panel's units to the canvas.</summary>
    public const float PanelScale = 0.6f;

    /// <summary>The coin counter.</summary>
    public UiText Coins { get; private set; } = null!;

    /// <summary>The paging view of the slots.</summary>
    public UiScrollView Panel { get; private set; } = null!;

    /// <summary>The parent of the slots, moved sideways to page.</summary>
    public Entity SlotHolder { get; private set; } = null!;

    /// <summary>The page dots.</summary>
    public UiImage[] PageDots { get; private set; } = [];

    /// <summary>The marker on the current page's dot.</summary>
    public Entity PageMarker { get; private set; } = null!;

    /// <summary>The page-left button.</summary>
    public Entity Left { get; private set; } = null!;

    /// <summary>The page-right button.</summary>
    public Entity Right { get; private set; } = null!;

    /// <summary>The more-coins video button; child 0 is its gain label.</summary>
    public Entity MoreCoinsButton { get; private set; } = null!;

    /// <summary>The gain label beside the more-coins button.</summary>
    public UiText MoreCoinsGain { get; private set; } = null!;

    /// <summary>The message popup; child 0 is its text.</summary>
    public Entity NoCoins { get; private set; } = null!;

    /// <summary>The close button was tapped.</summary>
    public event Action? CloseTapped;

    /// <summary>The page-left button was tapped.</summary>
    public event Action? LeftTapped;

    /// <summary>The page-right button was tapped.</summary>
    public event Action? RightTapped;

    /// <summary>The more-coins button was tapped.</summary>
    public event Action? MoreCoinsTapped;

    /// <summary>The debug build's unlock-all button was tapped.</summary>
    public event Action? UnlockAllTapped;

    /// <summary>Slot <c>i</c> was tapped.</summary>
    public event Action<int>? SlotTapped;

    /// <summary>Builds the screen (hidden) under <paramref name="canvas"/> with <paramref name="count"/> slots; the card in hand reads <paramref name="shop"/>.</summary>
    public static ShopWindow Build(Entity canvas, ShopManager shop, int count)
    {
        ShopWindow w = Create<ShopWindow>(canvas, "Shop Screen", true);
        Entity screen = w.Entity;
        UiKit.Dim(screen);
        w.Coins = UiKit.CoinPill(screen, "Coins", UiKit.TopLeft, new Vector2(190f, -90f));
        UiKit.RoundButton(screen, "Close", UiKit.TopRight, new Vector2(-100f, -90f), 130f, UiPalette.Red, UiIcons.Close, null, () => w.CloseTapped?.Invoke());
        Entity card = UiKit.Card(screen, "Shop Card", new Vector2(1010f, 1480f), "Shop.Title", UiPalette.PanelHeader);
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, 10f);
        card.AddComponent<FitAboveBanner>();
        InHand(card, shop);
        w.SlotPanel(card, count);
        w.Paging(card);
        w.MoreCoins(card);
        w.Message(screen);
        if (DataMgr_dre.isDebugVer)
        {
            UiKit.Button(screen, "Unlock All", UiKit.Bottom, new Vector2(-330f, 62f), new Vector2(320f, 96f), UiPalette.Purple, "Shop.UnlockAll", null, () => w.UnlockAllTapped?.Invoke(), 40f);
        }

        screen.SetActive(false);
        return w;
    }

    /// <inheritdoc/>
    public void PlacePanel(Vector3 localPosition) => SlotHolder.LocalPosition = localPosition;

    /// <inheritdoc/>
    public void MovePanel(float dx)
    {
        Vector3 p = SlotHolder.LocalPosition;
        SlotHolder.LocalPosition = p with { X = p.X + dx };
    }

    /// <inheritdoc/>
    public void MarkPage(int page)
    {
        if (page >= 1 && page <= PageDots.Length)
        {
            PageMarker.LocalPosition = PageDots[page - 1].Entity.LocalPosition;
        }

        Left.SetActive(page != 1);
        Right.SetActive(page == 1 || page != PageDots.Length);
    }

    /// <inheritdoc/>
    public void RewordLevelLocks(string levelWord)
    {
        for (int i = 0; i < SlotHolder.ChildCount; i++)
        {
            if (SlotHolder.GetChild(i).FindChild("Lock") is { ChildCount: > 0 } l && l.GetChild(0).GetComponent<UiText>() is { } t
                && t.Text.ToUpperInvariant().StartsWith("LEVEL", StringComparison.Ordinal))
            {
                t.Text = levelWord + t.Text[5..];
            }
        }
    }

    /// <inheritdoc/>
    public void PaintVideoBadges(ColorF color)
    {
        for (int i = 0; i < SlotHolder.ChildCount; i++)
        {
            if (SlotHolder.GetChild(i).FindChild("Ad")?.GetComponent<UiImage>() is { } img)
            {
                img.Color = color;
            }
        }
    }

    private static void InHand(Entity card, ShopManager shop)
    {
        UiImage well = UiKit.Panel(card, "In Hand", UiKit.Centre, new Vector2(0f, 505f), new Vector2(860f, 200f), UiPalette.Well, 40f);
        well.ShadowColor = ColorF.Clear;
        UiImage pic = UiKit.Icon(well.Entity, "Picture", UiIcons.Knife, UiKit.Centre, new Vector2(-250f, 0f), 200f);
        UiKit.Label(well.Entity, "Caption", UiKit.Centre, new Vector2(140f, 50f), new Vector2(520f, 60f), 40f, UiPalette.Grey, "Shop.InHand");
        UiText name = UiKit.Label(well.Entity, "Name", UiKit.Centre, new Vector2(140f, -30f), new Vector2(520f, 90f), 62f, UiPalette.Ink);
        ShopPreview preview = well.Entity.AddComponent<ShopPreview>();
        preview.shop = shop;
        preview.picture = pic;
        preview.bladeName = name;
    }

    private void SlotPanel(Entity card, int count)
    {
        UiImage frame = UiKit.Panel(card, "Window", UiKit.Centre, new Vector2(0f, -40f), new Vector2(ShopManager.PageWidth, PanelHeight), ShopStyle.Frame, 70f);
        frame.Entity.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        Entity view = UiKit.Screen(frame.Entity, "Shop Panel", true);
        view.AddComponent<UiImage>().Color = ColorF.Clear;
        view.AddComponent<UiMask>().ShowMaskGraphic = false;
        Panel = view.AddComponent<UiScrollView>();
        Panel.Paging = true;
        int pageCount = Math.Max(1, (count + ShopManager.PerPage - 1) / ShopManager.PerPage);
        SlotHolder = UiKit.Rect(view, "Slots", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(pageCount * ShopManager.PageWidth, PanelHeight));
        UiRect content = SlotHolder.GetComponent<UiRect>()!;
        content.Pivot = new Vector2(0f, 0.5f);
        Panel.Content = content;
        for (int i = 0; i < count; i++)
        {
            int index = i;
            ShopSlotBuilder.Build(SlotHolder, index, SlotCentre(index), () => SlotTapped?.Invoke(index));
        }
    }

    // Slot i sits on page i / 9 in a grid of three by three, left to right and top to bottom.
    private static Vector2 SlotCentre(int i)
    {
        int page = i / ShopManager.PerPage;
        int col = i % 3;
        int row = i % ShopManager.PerPage / 3;
        float step = ShopSlotBuilder.Side + SlotGap;
        return new Vector2(page * ShopManager.PageWidth + ShopManager.PageWidth / 2f + (col - 1) * step, (1 - row) * step);
    }

    private void Paging(Entity card)
    {
        Entity dots = UiKit.Rect(card, "Page Dots", UiKit.Centre, new Vector2(0f, -516f), new Vector2(400f, 60f));
        List<UiImage> pages = [];
        for (int p = 0; p < 5; p++)
        {
            UiImage dot = UiKit.Icon(dots, "Dot " + (p + 1), UiIcons.Dot, UiKit.Centre, new Vector2((p - 2) * 70f, 0f), 34f);
            dot.Color = ShopStyle.Dot;
            pages.Add(dot);
        }

        UiImage select = UiKit.Icon(dots, "Select", UiIcons.Dot, UiKit.Centre, new Vector2(-140f, 0f), 50f);
        select.Color = UiPalette.PanelHeader;
        PageDots = [.. pages];
        PageMarker = select.Entity;
        Left = UiKit.Button(card, "Left", UiKit.Centre, new Vector2(-465f, -40f), new Vector2(84f, 160f), UiPalette.Orange, "<", null, () => LeftTapped?.Invoke(), 70f).Entity;
        Right = UiKit.Button(card, "Right", UiKit.Centre, new Vector2(465f, -40f), new Vector2(84f, 160f), UiPalette.Orange, ">", null, () => RightTapped?.Invoke(), 70f).Entity;
    }

    private void MoreCoins(Entity card)
    {
        UiButton button = UiKit.Button(card, "More Coins", UiKit.Centre, new Vector2(0f, -630f), new Vector2(600f, 130f), UiPalette.Green, "Shop.MoreCoins", UiIcons.Video, () => MoreCoinsTapped?.Invoke(), 54f);
        // The gain label is the button's first child; it shows beside the button, inside the card and clear of the
        // page dots above.
        UiText gain = UiKit.Label(button.Entity, "Gain", new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(190f, 100f), 72f, UiPalette.Gold, outline: true);
        gain.Entity.SetAsFirstSibling();
        gain.Entity.SetActive(false);
        MoreCoinsGain = gain;
        MoreCoinsButton = button.Entity;
    }

    private void Message(Entity screen)
    {
        Entity popup = UiKit.Rect(screen, "Message", UiKit.Centre, Vector2.Zero, new Vector2(640f, 170f));
        UiKit.Label(popup, "Text", UiKit.Centre, Vector2.Zero, new Vector2(580f, 140f), 66f, ColorF.White, outline: true);
        UiImage face = popup.AddComponent<UiImage>();
        face.Color = ShopStyle.Message;
        face.CornerRadius = 60f;
        face.RaycastTarget = false;
        popup.SetActive(false);
        NoCoins = popup;
    }
}
