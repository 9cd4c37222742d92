using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// Builds the shop: the manager on an object of its own (its routines outlive the screen), and the screen with the
/// coins, the card of the blade in hand, a paging panel of 45 slots (five pages of nine), page dots and arrows, the
/// more-coins button, the message popup and, in debug builds, the unlock-all button. The panel works in its own
/// units, a page 1417 wide, and is scaled down to the card.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>Height of the slot panel in its own units.</summary>
    public const float PanelHeight = 1420f;

    /// <summary>Gap between slots in the panel's units.</summary>
    public const float SlotGap = 36f;

    /// <summary>Scale from the panel's units to the canvas.</summary>
    public const float PanelScale = 0.6f;

    /// <summary>Builds the shop on the main UI's canvas for the run's blade records; its coin pill joins the main UI's counters.</summary>
    public static void Attach(UIController ui, Entity canvas)
    {
        ShopManager shop = Build(canvas, KnifeCatalogue.Knifes);

        // The shop has its own coin pill and close button in the corners; the menu's and the HUD's stay out of sight.
        if (shop.ShopScreen != null)
        {
            HideWhileShown hide = shop.ShopScreen.AddComponent<HideWhileShown>();
            foreach (Entity? screen in new[] { ui.MainMenuScreen, ui.GamePlayScreen })
            {
                hide.targets.AddRange(new[] { screen?.FindChild("Coins"), screen?.FindChild("Settings Button") }.OfType<Entity>());
            }
        }

        if (shop.ShopScreen?.FindChild("Coins")?.FindChild("Count")?.GetComponent<UiText>() is { } count)
        {
            ui.coins = [.. ui.coins, count];
        }
    }

    /// <summary>Builds the shop under <paramref name="canvas"/> (a UI canvas object) for the blade records <paramref name="knifes"/>.</summary>
    public static ShopManager Build(Entity canvas, List<KnifeSlot> knifes)
    {
        ShopTexts.Register();
        ShopManager shop = new Entity("Shop").AddComponent<ShopManager>();
        shop.Knifes = knifes;
        shop.bonusKnife = KnifeCatalogue.bonusKnife;

        Entity screen = UiKit.Screen(canvas, "Shop Screen", true);
        UiKit.Dim(screen);
        shop.ShopScreen = screen;

        UiKit.CoinPill(screen, "Coins", UiKit.TopLeft, new Vector2(190f, -90f));
        UiKit.RoundButton(screen, "Close", UiKit.TopRight, new Vector2(-100f, -90f), 130f, UiPalette.Red, UiIcons.Close, null, () => shop.OpenCloseShop(false));
        Entity card = UiKit.Card(screen, "Shop Card", new Vector2(1010f, 1480f), "Shop.Title", UiPalette.PanelHeader);
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, 10f);
        card.AddComponent<FitAboveBanner>();
        InHand(card, shop);
        SlotPanel(card, shop, knifes.Count);
        Paging(card, shop);
        MoreCoins(card, shop);
        Message(screen, shop);
        if (DataMgr_dre.isDebugVer)
        {
            UiKit.Button(screen, "Unlock All", UiKit.Bottom, new Vector2(-330f, 62f), new Vector2(320f, 96f), UiPalette.Purple, "Shop.UnlockAll", null, shop.UnlockAllItems, 40f);
        }

        screen.SetActive(false);
        return shop;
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

    private static void SlotPanel(Entity card, ShopManager shop, int count)
    {
        UiImage frame = UiKit.Panel(card, "Window", UiKit.Centre, new Vector2(0f, -40f), new Vector2(ShopManager.PageWidth, PanelHeight), ShopStyle.Frame, 70f);
        frame.Entity.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        Entity view = UiKit.Screen(frame.Entity, "Shop Panel", true);
        view.AddComponent<UiImage>().Color = ColorF.Clear;
        view.AddComponent<UiMask>().ShowMaskGraphic = false;
        UiScrollView scroll = view.AddComponent<UiScrollView>();
        scroll.Paging = true;
        int pageCount = Math.Max(1, (count + ShopManager.PerPage - 1) / ShopManager.PerPage);
        Entity panel = UiKit.Rect(view, "Slots", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(pageCount * ShopManager.PageWidth, PanelHeight));
        UiRect content = panel.GetComponent<UiRect>()!;
        content.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = content;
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
        float step = ShopSlotBuilder.Side + SlotGap;
        return new Vector2(page * ShopManager.PageWidth + ShopManager.PageWidth / 2f + (col - 1) * step, (1 - row) * step);
    }

    private static void Paging(Entity card, ShopManager shop)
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
        shop.pages = [.. pages];
        shop.Select = select.Entity;
        shop.Left = UiKit.Button(card, "Left", UiKit.Centre, new Vector2(-465f, -40f), new Vector2(84f, 160f), UiPalette.Orange, "<", null, shop.LeftPage, 70f).Entity;
        shop.Right = UiKit.Button(card, "Right", UiKit.Centre, new Vector2(465f, -40f), new Vector2(84f, 160f), UiPalette.Orange, ">", null, shop.RightPage, 70f).Entity;
    }

    private static void MoreCoins(Entity card, ShopManager shop)
    {
        UiButton button = UiKit.Button(card, "More Coins", UiKit.Centre, new Vector2(0f, -630f), new Vector2(600f, 130f), UiPalette.Green, "Shop.MoreCoins", UiIcons.Video, () => UIController.instance?.ShowVideoAd("coinsReward"), 54f);
        // The gain label is the button's first child; it shows beside the button, inside the card and clear of the
        // page dots above.
        UiText gain = UiKit.Label(button.Entity, "Gain", new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(190f, 100f), 72f, UiPalette.Gold, outline: true);
        gain.Entity.SetAsFirstSibling();
        gain.Entity.SetActive(false);
        shop.MoreCoinsText = gain;
        shop.MoreCoinsButton = button.Entity;
    }

    private static void Message(Entity screen, ShopManager shop)
    {
        Entity popup = UiKit.Rect(screen, "Message", UiKit.Centre, Vector2.Zero, new Vector2(640f, 170f));
        UiKit.Label(popup, "Text", UiKit.Centre, Vector2.Zero, new Vector2(580f, 140f), 66f, ColorF.White, outline: true);
        UiImage face = popup.AddComponent<UiImage>();
        face.Color = ShopStyle.Message;
        face.CornerRadius = 60f;
        face.RaycastTarget = false;
        popup.SetActive(false);
        shop.noCoins = popup;
    }
}
