/*
 * Assembles the whole sign-in in code and wires its pieces by reference. Attach is the entry: it
 * creates the manager, has Build make the calendar, then makes the reward popup and hands it to
 * the manager and to both rewards of each day. Build lays out the card and calls Day per row; Day
 * calls Tile for each reward and ClaimButton for the button that pays it. Nothing here fills in
 * rewards or claims: Popup_signIn does that from the manager whenever it opens, so the manager
 * must exist before then.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Puts the daily sign-in on the main UI's canvas: the manager on an object of its own, the calendar popup (a row
/// per day: its label, the free reward, the video reward) and the reward popup over it; the menu's "Daily gift"
/// button opens the calendar.
/// </summary>
public static class SignInScreenBuilder
{
    /// <summary>
    /// Distance between row centres; rows are 154 high, which leaves 12 units between them.
    /// </summary>
    private const float RowStep = 166f;
    /// <summary>
    /// Shared by a tile and its mask, so the cover matches the tile. The columns are 345 apart, so
    /// a width above that makes the two tiles overlap.
    /// </summary>
    private static readonly Vector2 TileSize = new(336f, 140f);

    /// <summary>Builds the sign-in on <paramref name="canvas"/>.</summary>
    public static Popup_signIn Attach(UIController ui, Entity canvas)
    {
        SignInManager manager = new Entity("Sign In").AddComponent<SignInManager>();
        manager.goldIcon = UiIcons.Coin;
        Popup_signIn popup = Build(canvas);

        // The calendar has its own coin pill and close button; the menu's corner buttons stay out of sight meanwhile.
        HideWhileShown hide = popup.Entity.AddComponent<HideWhileShown>();
        // OfType drops the nulls left by a missing menu screen or child, so only entities that
        // were found are hidden.
        hide.targets.AddRange(new[] { ui.MainMenuScreen?.FindChild("Coins"), ui.MainMenuScreen?.FindChild("Settings Button") }.OfType<Entity>());
        Popup_CongratulationInSignIn reward = Popup_CongratulationInSignIn.Build(canvas);
        manager.popup_CongratulationInSignIn = reward.Entity;
        manager.coinsFlyTarget = reward.coinsFlyTarget;
        // Build leaves these references null; a claim would then still be paid, but no reward
        // popup would appear.
        foreach (Day_SignInPanel day in popup.days)
        {
            day.common_welfare!.popup_Congratulation = reward;
            day.gaoJi_welfare!.popup_Congratulation = reward;
        }

        // Goes through OpenCloseSignIn rather than Show so that the click statistic is sent too. A
        // second Attach would point this at its own popup.
        UiSeams.OpenSignIn = () => popup.OpenCloseSignIn(true);
        return popup;
    }

    /// <summary>Builds the calendar (hidden) under <paramref name="canvas"/>.</summary>
    public static Popup_signIn Build(Entity canvas)
    {
        Popup_signIn popup = UiKit.Screen(canvas, "Sign In Screen", true).AddComponent<Popup_signIn>();
        Entity screen = popup.Entity;
        UiKit.Dim(screen);
        popup.coins = UiKit.CoinPill(screen, "Coins", UiKit.TopLeft, new Vector2(190f, -90f));
        Entity card = UiKit.Card(screen, "Sign In Card", new Vector2(1000f, 1500f), "Daily gift", UiPalette.Red);
        card.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -20f);
        // Added after the offset is set: the component remembers the position it finds at creation
        // and keeps writing the card's place from it.
        card.AddComponent<FitAboveBanner>();
        UiKit.RoundButton(card, "Close", UiKit.TopRight, new Vector2(-30f, -30f), 110f, UiPalette.Red, UiIcons.Close, null, () => popup.OpenCloseSignIn(false));
        // The x of each heading, -70 and 275, repeats the x of its tile column in Day; move them
        // together.
        Heading(card, "Free", -70f, UiPalette.Green, "SignIn.Free");
        Heading(card, "Video", 275f, UiPalette.Orange, "SignIn.Video");
        List<Day_SignInPanel> days = [];
        for (int i = 0; i < SignInManager.Days; i++)
        {
            // The first row sits at 470 and the seventh at 470 - 6 * 166 = -526.
            days.Add(Day(card, i, new Vector2(0f, 470f - i * RowStep)));
        }

        // The order matters: the popup uses an index here to pick the reward slot and the claim
        // entry of the same day.
        popup.days = [.. days];
        screen.SetActive(false);
        return popup;
    }

    private static void Heading(Entity card, string name, float x, ColorF color, string key)
    {
        UiImage pill = UiKit.Panel(card, name + " Heading", UiKit.Centre, new Vector2(x, 590f), new Vector2(300f, 70f), color, 35f);
        pill.ShadowColor = ColorF.Clear;
        UiKit.Label(pill.Entity, "Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(280f, 60f), 42f, ColorF.White, key, upper: true, outline: true);
    }

    /// <summary>
    /// Builds one row and fills each reference the popup reads later. The last day gets a
    /// background of its own.
    /// </summary>
    private static Day_SignInPanel Day(Entity card, int i, Vector2 at)
    {
        UiImage row = UiKit.Panel(card, "Day " + (i + 1), UiKit.Centre, at, new Vector2(930f, 154f), i == SignInManager.Days - 1 ? UiPalette.FromHex(0xFFE9A8) : UiPalette.Well, 40f);
        row.ShadowColor = ColorF.Clear;
        Day_SignInPanel day = row.Entity.AddComponent<Day_SignInPanel>();

        UiImage label = UiKit.Panel(row.Entity, "Item Day", UiKit.Centre, new Vector2(-365f, 0f), new Vector2(170f, 110f), UiPalette.PanelHeader, 30f);
        label.ShadowColor = ColorF.Clear;
        ItemDay item = label.Entity.AddComponent<ItemDay>();
        // Has no text key because the popup writes the day's number each time it opens.
        item.txt_day = UiKit.Label(label.Entity, "Day Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(150f, 80f), 44f, ColorF.White, outline: true);
        UiImage lockIcon = UiKit.Icon(label.Entity, "Lock", UiIcons.Lock, UiKit.TopRight, new Vector2(-6f, -8f), 56f);
        item.img_lock = lockIcon.Entity;
        day.itemDay = item;

        day.common_welfare = Tile<Common_welfare>(row.Entity, "Common Welfare", -70f, ColorF.White);
        day.common_welfare.btn_lingQu = ClaimButton(day.common_welfare, "Claim", UiPalette.Green, null);
        day.gaoJi_welfare = Tile<GaoJi_welfare>(row.Entity, "GaoJi Welfare", 275f, UiPalette.FromHex(0xFFF3CC));
        day.gaoJi_welfare.btn_adLingQu = ClaimButton(day.gaoJi_welfare, "Claim Video", UiPalette.Orange, UiIcons.Video);
        // The claim buttons were added after the masks and would lie over them, so each mask moves
        // to the end to cover its button.
        day.common_welfare.img_mask!.SetAsLastSibling();
        day.gaoJi_welfare.img_mask!.SetAsLastSibling();
        return day;
    }

    /// <summary>
    /// Builds what both kinds of reward share. The claim button is left to the caller, since each
    /// kind keeps it in a field of its own.
    /// </summary>
    private static T Tile<T>(Entity row, string name, float x, ColorF face)
        where T : Welfare, new()
    {
        UiImage tile = UiKit.Panel(row, name, UiKit.Centre, new Vector2(x, 0f), TileSize, face, 30f);
        tile.ShadowOffset = new Vector2(0f, -5f);
        tile.ShadowSoftness = 10f;
        T w = tile.Entity.AddComponent<T>();
        w.img_icon = UiKit.Icon(tile.Entity, "Icon", UiIcons.Coin, UiKit.Centre, new Vector2(-100f, 14f), 92f);
        w.txt_name = UiKit.Label(tile.Entity, "Name", UiKit.Centre, new Vector2(-100f, -46f), new Vector2(150f, 40f), 32f, UiPalette.Ink);
        UiImage check = UiKit.Icon(tile.Entity, "Check", UiIcons.Check, UiKit.Centre, new Vector2(-100f, 14f), 84f);
        check.Color = UiPalette.Green;
        w.img_gou = check.Entity;
        // Has the same place and size as the claim button; Dress shows one of the two, depending
        // on whether the reward is claimed.
        UiButton claimed = UiKit.Button(tile.Entity, "Claimed", UiKit.Centre, new Vector2(66f, 0f), new Vector2(180f, 86f), UiPalette.Grey, "SignIn.Claimed", null, static () => { }, 36f);
        claimed.Interactable = false;
        w.btn_yiLingQu = claimed.Entity;
        UiImage dot = UiKit.Icon(tile.Entity, "Red Dot", UiIcons.Dot, UiKit.TopRight, new Vector2(-8f, -8f), 36f);
        dot.Color = UiPalette.Red;
        w.img_hongdian = dot.Entity;

        // The cover of a day not yet open takes the finger, so the button beneath cannot be tapped.
        UiImage mask = UiKit.Panel(tile.Entity, "Mask", UiKit.Centre, Vector2.Zero, TileSize, new ColorF(0.18f, 0.14f, 0.32f, 0.55f), 30f);
        mask.ShadowColor = ColorF.Clear;
        mask.RaycastTarget = true;
        UiKit.Icon(mask.Entity, "Lock", UiIcons.Lock, UiKit.Centre, Vector2.Zero, 64f);
        w.img_mask = mask.Entity;
        return w;
    }

    /// <summary>
    /// The handler is the reward's own override: a common reward is claimed at once, an advanced
    /// one only after its video was watched.
    /// </summary>
    private static Entity ClaimButton(Welfare w, string name, ColorF color, Engine.Rendering.Sprite? icon)
    {
        UiButton b = UiKit.Button(w.Entity, name, UiKit.Centre, new Vector2(66f, 0f), new Vector2(180f, 86f), color, "SignIn.Claim", icon, w.OnClick_GetReward, 38f);
        return b.Entity;
    }
}
