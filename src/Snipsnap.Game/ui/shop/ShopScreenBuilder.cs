using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// Builds the shop: the manager on an object of its own (its routines outlive the screen), and the screen with the
/// title, the blade in hand, a paging panel of 45 slots (five pages of nine), page dots and arrows, the more-coins
/// button, the message popup and, in debug builds, the unlock-all button. The panel works in its own units, a page
/// 1417 wide, and is scaled to the screen.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>Height of the slot panel in its own units.</summary>
    public const float PanelHeight = 1420f;

    /// <summary>Side of one slot in the panel's units.</summary>
    public const float SlotSize = 420f;

    /// <summary>Gap between slots in the panel's units.</summary>
    public const float SlotGap = 36f;

    /// <summary>Scale from the panel's units to the canvas.</summary>
    public const float PanelScale = 0.66f;

    /// <summary>Builds the shop on a root canvas of its own, for the run's blade records.</summary>
    public static ShopManager AddToScene()
    {
        Entity root = new("Shop Canvas");
        root.AddComponent<UiRect>();
        root.AddComponent<UiCanvas>().SortingOrder = 20;
        return Build(root, KnifeCatalogue.Knifes);
    }

    /// <summary>Builds the shop under <paramref name="canvas"/> (a UI canvas object) for the blade records <paramref name="knifes"/>.</summary>
    public static ShopManager Build(Entity canvas, List<KnifeSlot> knifes)
    {
        ShopTexts.Register();
        ShopManager shop = new Entity("Shop").AddComponent<ShopManager>();
        shop.Knifes = knifes;
        shop.bonusKnife = KnifeCatalogue.bonusKnife;

        Entity screen = ShopUi.Fill(canvas, "Shop Screen");
        screen.AddComponent<UiCanvas>().OverrideSorting = true;
        screen.GetComponent<UiCanvas>()!.SortingOrder = 20;
        ShopUi.Panel(screen, ShopStyle.Backdrop);
        shop.ShopScreen = screen;

        Header(screen, shop);
        InHand(screen, shop);
        SlotPanel(screen, shop, knifes.Count);
        Paging(screen, shop);
        MoreCoins(screen, shop);
        Message(screen, shop);
        if (DataMgr_dre.isDebugVer)
        {
            Entity all = ShopUi.Rect(screen, "Unlock All", new Vector2(0f, 0f), new Vector2(260f, 90f), new Vector2(160f, 90f));
            ShopUi.Panel(all, ShopStyle.Debug, 24f);
            ShopUi.Label(all, "Text", ShopTexts.Get("Shop.UnlockAll"), 34f, ColorF.White);
            ShopUi.Button(all, shop.UnlockAllItems);
        }

        screen.SetActive(false);
        return shop;
    }

    private static void Header(Entity screen, ShopManager shop)
    {
        Entity bar = ShopUi.Rect(screen, "Header", new Vector2(0.5f, 1f), new Vector2(1080f, 170f), new Vector2(0f, -130f));
        ShopUi.Label(bar, "Title", ShopTexts.Get("Shop.Title"), 84f, ColorF.White).OutlineColor = ShopStyle.Outline;
        Entity close = ShopUi.Rect(bar, "Close", new Vector2(1f, 0.5f), new Vector2(120f, 120f), new Vector2(-100f, 0f));
        ShopUi.Panel(close, ShopStyle.Close, 60f, shadow: true);
        ShopUi.Label(close, "X", "X", 64f, ColorF.White);
        ShopUi.Button(close, () => shop.OpenCloseShop(false));
    }

    private static void InHand(Entity screen, ShopManager shop)
    {
        Entity card = ShopUi.Rect(screen, "In Hand", new Vector2(0.5f, 1f), new Vector2(560f, 300f), new Vector2(0f, -390f));
        ShopUi.Panel(card, ShopStyle.Card, 36f, shadow: true);
        Entity pic = ShopUi.Rect(card, "Picture", new Vector2(0.5f, 0.5f), new Vector2(230f, 230f), new Vector2(-135f, 0f));
        UiImage img = pic.AddComponent<UiImage>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        Entity words = ShopUi.Rect(card, "Words", new Vector2(0.5f, 0.5f), new Vector2(280f, 230f), new Vector2(120f, 0f));
        Entity head = ShopUi.Rect(words, "Caption", new Vector2(0.5f, 1f), new Vector2(280f, 70f), new Vector2(0f, -40f));
        ShopUi.Label(head, "Text", ShopTexts.Get("Shop.InHand"), 40f, ShopStyle.Muted);
        Entity name = ShopUi.Rect(words, "Name", new Vector2(0.5f, 0.5f), new Vector2(280f, 120f), new Vector2(0f, -30f));
        UiText nameText = ShopUi.Label(name, "Text", string.Empty, 56f, ShopStyle.Ink);
        ShopPreview preview = card.AddComponent<ShopPreview>();
        preview.shop = shop;
        preview.picture = img;
        preview.bladeName = nameText;
    }

    private static void SlotPanel(Entity screen, ShopManager shop, int count)
    {
        Entity window = ShopUi.Rect(screen, "Window", new Vector2(0.5f, 0.5f), new Vector2(ShopManager.PageWidth, PanelHeight), new Vector2(0f, -150f));
        window.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        ShopUi.Panel(window, ShopStyle.Window, 60f, shadow: true);
        Entity view = ShopUi.Fill(window, "Shop Panel");
        view.AddComponent<UiImage>().Color = ColorF.Clear;
        view.AddComponent<UiMask>().ShowMaskGraphic = false;
        UiScrollView scroll = view.AddComponent<UiScrollView>();
        scroll.Paging = true;
        int pageCount = Math.Max(1, (count + ShopManager.PerPage - 1) / ShopManager.PerPage);
        Entity panel = ShopUi.Rect(view, "Slots", new Vector2(0f, 0.5f), new Vector2(pageCount * ShopManager.PageWidth, PanelHeight), Vector2.Zero, new Vector2(0f, 0.5f));
        scroll.Content = panel.GetComponent<UiRect>();
        shop.ShopPanel = scroll;
        shop.shopPanel = panel;
        for (int i = 0; i < count; i++)
        {
            ShopSlotBuilder.Build(panel, shop, i, SlotCentre(i));
        }
    }

    // Slot i sits on page i / 9 in a grid of three by three, left to right and top to bottom.
    private static Vector2 SlotCentre(int i)
    {
        int page = i / ShopManager.PerPage;
        int col = i % 3;
        int row = i % ShopManager.PerPage / 3;
        float step = SlotSize + SlotGap;
        float x = page * ShopManager.PageWidth + ShopManager.PageWidth / 2f + (col - 1) * step;
        float y = (1 - row) * step;
        return new Vector2(x, y);
    }

    private static void Paging(Entity screen, ShopManager shop)
    {
        Entity dots = ShopUi.Rect(screen, "Page Dots", new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(0f, -710f));
        List<UiImage> pages = [];
        for (int p = 0; p < 5; p++)
        {
            Entity dot = ShopUi.Rect(dots, "Dot " + (p + 1), new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), new Vector2((p - 2) * 70f, 0f));
            pages.Add(ShopUi.Panel(dot, ShopStyle.Dot, 17f));
        }

        Entity select = ShopUi.Rect(dots, "Select", new Vector2(0.5f, 0.5f), new Vector2(48f, 48f), new Vector2(-140f, 0f));
        ShopUi.Panel(select, ShopStyle.Accent, 24f).OutlineColor = ColorF.White;
        select.GetComponent<UiImage>()!.OutlineWidth = 5f;
        shop.pages = [.. pages];
        shop.Select = select;
        shop.Left = Arrow(screen, "Left", "<", -1, shop.LeftPage);
        shop.Right = Arrow(screen, "Right", ">", 1, shop.RightPage);
    }

    private static Entity Arrow(Entity screen, string name, string glyph, int side, Action onClick)
    {
        Entity a = ShopUi.Rect(screen, name, new Vector2(0.5f, 0.5f), new Vector2(76f, 150f), new Vector2(side * 498f, -150f));
        ShopUi.Panel(a, ShopStyle.Accent, 30f, shadow: true);
        ShopUi.Label(a, "Glyph", glyph, 70f, ColorF.White);
        ShopUi.Button(a, onClick);
        return a;
    }

    private static void MoreCoins(Entity screen, ShopManager shop)
    {
        Entity button = ShopUi.Rect(screen, "More Coins", new Vector2(0.5f, 0f), new Vector2(520f, 150f), new Vector2(0f, 150f));
        Entity gain = ShopUi.Rect(button, "Gain", new Vector2(0.5f, 1f), new Vector2(300f, 90f), new Vector2(0f, 70f));
        shop.MoreCoinsText = ShopUi.Label(gain, "Text", "+250", 72f, ShopStyle.Coin);
        shop.MoreCoinsText.OutlineColor = ShopStyle.Outline;
        gain.SetActive(false);
        ShopUi.Panel(button, ShopStyle.Go, 50f, shadow: true);
        Entity badge = ShopUi.Rect(button, "Video", new Vector2(0f, 0.5f), new Vector2(110f, 80f), new Vector2(90f, 0f));
        ShopUi.Panel(badge, ShopManager.AdColor, 20f);
        ShopUi.Label(badge, "Text", "▶", 44f, ColorF.White);
        Entity words = ShopUi.Rect(button, "Words", new Vector2(0.5f, 0.5f), new Vector2(330f, 110f), new Vector2(60f, 0f));
        ShopUi.Label(words, "Text", ShopTexts.Get("Shop.MoreCoins") + " +250", 50f, ColorF.White).OutlineColor = ShopStyle.Outline;
        ShopUi.Button(button, () => UIController.instance?.ShowVideoAd("coinsReward"));
        shop.MoreCoinsButton = button;
    }

    private static void Message(Entity screen, ShopManager shop)
    {
        Entity popup = ShopUi.Rect(screen, "Message", new Vector2(0.5f, 0.5f), new Vector2(620f, 170f), new Vector2(0f, 0f));
        UiText text = ShopUi.Label(popup, "Text", string.Empty, 64f, ColorF.White);
        text.Entity.GetComponent<UiRect>()!.SizeDelta = new Vector2(-40f, -20f);
        ShopUi.Panel(popup, ShopStyle.Popup, 40f, shadow: true).RaycastTarget = false;
        popup.SetActive(false);
        shop.noCoins = popup;
    }
}
