/*
 * Builds the main menu's entities under a root and hands those that change later to the
 * `UIController`, while the coin and level texts are appended to lists the caller passes in.
 * `Build` lays out the widgets and calls `BuildPath` for the row of level discs and the level
 * pill; `SideButton` gives the side buttons one common size. Taps run callbacks into the
 * controller, `UiSeams` or `ShopManager`. The lottery, sign-in and promotion entities start
 * inactive, so they stay hidden until something activates them through the controller's fields.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// The main menu over the level: title, coins, settings, the level path, the lottery and sign-in buttons on the
/// left, shop and level select on the right, the promotion tile's place and the big play button.
/// </summary>
public static class MainMenuBuilder
{
    /// <summary>Stage slots on the level path.</summary>
    public const int PathSlots = 5;

    /// <summary>Builds the main menu into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root, List<UiText> coins, List<UiText> levels)
    {
        Entity menu = UiKit.Screen(root, "Main Menu Screen", true);
        ui.MainMenuScreen = menu;
        coins.Add(UiKit.CoinPill(menu, "Coins", UiKit.TopRight, new Vector2(-190f, -110f)));
        UiKit.RoundButton(menu, "Settings Button", UiKit.TopLeft, new Vector2(100f, -110f), 120f, UiPalette.Blue, UiIcons.Gear, null, () => ui.OpenCloseSettingPopUp(true));

        UiText title = UiKit.Label(menu, "Title", UiKit.Top, new Vector2(0f, -300f), new Vector2(900f, 190f), 170f, UiPalette.Gold, "Snipsnap", upper: true, outline: true);
        title.OutlineWidth = 12f;
        UiKit.Label(menu, "Subtitle", UiKit.Top, new Vector2(0f, -420f), new Vector2(820f, 70f), 48f, ColorF.White, "Cut every band!", outline: true);

        BuildPath(ui, menu, levels);

        ui.btn_lottery = SideButton(menu, "Lottery Button", new Vector2(0f, 0.5f), new Vector2(110f, 180f), UiPalette.Purple, UiIcons.Wheel, "Lucky wheel", () => UiSeams.OpenLottery());
        ui.btn_lotteryNotification = UiKit.Badge(ui.btn_lottery, "Badge");
        // The arrow sits in its own holder at the button's right edge, so the half turn below
        // rotates the icon alone and leaves the holder unrotated.
        Entity guide = UiKit.Rect(ui.btn_lottery, "Guide Arrow", new Vector2(1f, 0.5f), new Vector2(80f, 0f), new Vector2(110f, 110f));
        UiImage arrow = UiKit.Icon(guide, "Arrow", UiIcons.Play, UiKit.Centre, Vector2.Zero, 90f);
        arrow.Entity.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        arrow.Color = UiPalette.Gold;
        ui.btn_lotteryGuide = guide;
        // The guide is switched off separately from its button, so activating the lottery button
        // alone does not bring up the arrow.
        guide.SetActive(false);
        ui.btn_lottery.SetActive(false);

        ui.btn_signIn = SideButton(menu, "Sign In Button", new Vector2(0f, 0.5f), new Vector2(110f, -60f), UiPalette.Red, UiIcons.Gift, "Daily gift", () => UiSeams.OpenSignIn());
        UiKit.Badge(ui.btn_signIn, "Notification").SetActive(false);
        ui.btn_signIn.SetActive(false);

        // `ShopManager.instance` is read at each tap, not during the build, so the manager may
        // appear later; while it is null a tap does nothing.
        Entity shop = SideButton(menu, "Shop", new Vector2(1f, 0.5f), new Vector2(-110f, 180f), UiPalette.Blue, UiIcons.Shop, "Knives", () => ShopManager.instance?.OpenCloseShop(true));
        Entity holder = UiKit.Rect(shop, "Badge Holder", UiKit.Centre, Vector2.Zero, new Vector2(150f, 150f));
        Entity badge = UiKit.Badge(holder, "Badge");
        badge.SetActive(false);
        // The controller gets the badge itself and not its holder, in an array with one element.
        ui.shopNotification = [badge];
        ui.shopButton = shop;
        SideButton(menu, "Level Select Button", new Vector2(1f, 0.5f), new Vector2(-110f, -60f), UiPalette.Green, UiIcons.Grid, "Levels", () => ui.LevelSelect(true));

        UiImage push = UiKit.Panel(menu, "Push Item", new Vector2(0f, 0f), new Vector2(130f, 620f), new Vector2(190f, 190f), UiPalette.Panel, 36f);
        UiKit.Icon(push.Entity, "Icon", UiIcons.Star, UiKit.Centre, new Vector2(0f, 18f), 110f);
        UiKit.Label(push.Entity, "Caption", UiKit.Bottom, new Vector2(0f, 30f), new Vector2(180f, 44f), 32f, UiPalette.Ink, "More games");
        ui.pushItem = push.Entity;
        push.Entity.SetActive(false);

        UiKit.Label(menu, "Hint", UiKit.Bottom, new Vector2(0f, 560f), new Vector2(900f, 70f), 48f, ColorF.White, "Swipe to cut the bands", outline: true);
        // `startButton` keeps the `UiButton`, whereas the lottery, sign-in and shop fields keep
        // entities.
        UiButton play = UiKit.Button(menu, "Play Button", UiKit.Bottom, new Vector2(0f, 360f), new Vector2(640f, 190f), UiPalette.Green, "Play", UiIcons.Play, ui.StartGame, 90f);
        play.Entity.AddComponent<ButtonPulse>();
        ui.startButton = play;
    }

    /// <summary>
    /// Returns the entity rather than the button because callers hang badges on it and switch the
    /// whole button on or off.
    /// </summary>
    private static Entity SideButton(Entity menu, string name, Vector2 anchor, Vector2 pos, ColorF color, Engine.Rendering.Sprite icon, string key, Action click) =>
        UiKit.RoundButton(menu, name, anchor, pos, 150f, color, icon, key, click).Entity;

    /// <summary>Stages the level path has icons for: a star for each completed level.</summary>
    public const int IconStages = 1000;

    // The icons the progress store keeps for the level path: one shared star, as a template that never runs.
    private static Entity[] StageIcons()
    {
        Entity star = Entity.CreateTemplate("Stage Star");
        star.AddComponent<UiImage>().Sprite = UiIcons.Star;
        // `Repeat` copies the reference, so all 1000 elements are the same star entity and a
        // change to it shows in every stage.
        return [.. Enumerable.Repeat(star, IconStages)];
    }

    // Slot k of the path is the stage k levels back, drawn right to left from the current one in the middle.
    private static void BuildPath(UIController ui, Entity menu, List<UiText> levels)
    {
        Entity path = UiKit.Rect(menu, "Level UI", UiKit.Top, new Vector2(0f, -560f), new Vector2(900f, 130f));
        UiImage line = UiKit.Panel(path, "Line", UiKit.Centre, Vector2.Zero, new Vector2(760f, 22f), ColorF.White.WithAlpha(0.7f), 11f);
        line.ShadowColor = ColorF.Clear;
        // The discs get a parent of their own, apart from the line, so that child k of it is slot
        // k.
        Entity slots = UiKit.Rect(path, "Slots", UiKit.Centre, Vector2.Zero, new Vector2(900f, 130f));
        for (int k = 0; k < PathSlots; k++)
        {
            // x runs 360, 180, 0, -180, -360 for k = 0 to 4: slot 0 is at the right end and slot 2
            // in the centre. The 2 centres five slots, so it has to change along with `PathSlots`.
            float x = 180f * (2 - k);
            UiImage disc = UiKit.Panel(slots, "Slot " + k, UiKit.Centre, new Vector2(x, 0f), new Vector2(k == 0 ? 120f : 96f, k == 0 ? 120f : 96f), k == 0 ? UiPalette.Gold : UiPalette.Panel, 60f);
            disc.OutlineColor = UiPalette.Shade(UiPalette.PanelHeader, 1f);
            disc.OutlineWidth = 6f;
            // Repeats the disc's size so the icons scale with it: slot 0 gets a ring of 50.4, a
            // star of 72 and a check of 84, the others 40.3, 57.6 and 67.2.
            float s = k == 0 ? 120f : 96f;
            UiImage ring = UiKit.Icon(disc.Entity, "Current", UiIcons.Dot, UiKit.Centre, Vector2.Zero, s * 0.42f);
            ring.Color = UiPalette.PanelHeader;
            // Each slot starts with only its star active; the ring and the check wait for a state
            // to be applied.
            ring.Entity.SetActive(false);
            UiKit.Icon(disc.Entity, "Icon", UiIcons.Star, UiKit.Centre, Vector2.Zero, s * 0.6f);
            UiImage done = UiKit.Icon(disc.Entity, "Done", UiIcons.Check, UiKit.Centre, Vector2.Zero, s * 0.7f);
            done.Color = UiPalette.Green;
            done.Entity.SetActive(false);
        }

        ui.LevelUI = slots;
        slots.AddComponent<LevelPathRefresh>();
        // Matches only when a manager exists and its array is empty. A null array or one already
        // filled is left alone, so building the menu again keeps the icons in place.
        if (LevelManager.instance is { levelIcon.Length: 0 } lm)
        {
            lm.levelIcon = StageIcons();
        }
        UiImage pill = UiKit.Panel(menu, "Level Pill", UiKit.Top, new Vector2(0f, -700f), new Vector2(380f, 90f), UiPalette.PanelHeader, 45f);
        pill.OutlineColor = ColorF.White;
        pill.OutlineWidth = 5f;
        // The label is created without text; whoever holds the `levels` list has to write the
        // level into it.
        levels.Add(UiKit.Label(pill.Entity, "Level Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(350f, 76f), 50f, ColorF.White, outline: true));
    }
}
