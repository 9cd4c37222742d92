using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The main menu over the level: title, coins, settings, the level path, the lottery and sign-in buttons on the
/// left, shop and level select on the right, the promotion tile's place and the big play button.
/// </summary>
public sealed class MainMenu : UiScreen
{
    /// <summary>Stage slots on the level path.</summary>
    public const int PathSlots = 5;

    /// <summary>Stages the level path has icons for: a star for each completed level.</summary>
    public const int IconStages = 1000;

    /// <summary>The coin counter.</summary>
    public UiText Coins { get; private set; } = null!;

    /// <summary>The level label under the path.</summary>
    public UiText LevelText { get; private set; } = null!;

    /// <summary>The level path: one slot per stage, each with its "current" ring, its icon and its tick.</summary>
    public Entity Path { get; private set; } = null!;

    /// <summary>The lottery button.</summary>
    public Entity LotteryButton { get; private set; } = null!;

    /// <summary>The lottery button's badge.</summary>
    public Entity LotteryBadge { get; private set; } = null!;

    /// <summary>The first-run guide's arrow at the lottery button.</summary>
    public Entity LotteryGuide { get; private set; } = null!;

    /// <summary>The sign-in button; its child "Notification" is its badge.</summary>
    public Entity SignInButton { get; private set; } = null!;

    /// <summary>The shop button.</summary>
    public Entity ShopButton { get; private set; } = null!;

    /// <summary>The shop button's badge; child 0 holds its count.</summary>
    public Entity ShopBadge { get; private set; } = null!;

    /// <summary>The place of the cross-promotion tile.</summary>
    public Entity PushItem { get; private set; } = null!;

    /// <summary>The play button.</summary>
    public UiButton PlayButton { get; private set; } = null!;

    /// <summary>The settings button was tapped.</summary>
    public event Action? SettingsTapped;

    /// <summary>The lottery button was tapped.</summary>
    public event Action? LotteryTapped;

    /// <summary>The sign-in button was tapped.</summary>
    public event Action? SignInTapped;

    /// <summary>The shop button was tapped.</summary>
    public event Action? ShopTapped;

    /// <summary>The level-select button was tapped.</summary>
    public event Action? LevelsTapped;

    /// <summary>The play button was tapped.</summary>
    public event Action? PlayTapped;

    /// <summary>Builds the main menu (shown) under <paramref name="canvas"/>.</summary>
    public static MainMenu Build(Entity canvas)
    {
        MainMenu m = Create<MainMenu>(canvas, "Main Menu Screen", true);
        Entity e = m.Entity;
        m.Coins = UiKit.CoinPill(e, "Coins", UiKit.TopRight, new Vector2(-190f, -110f));
        UiKit.RoundButton(e, "Settings Button", UiKit.TopLeft, new Vector2(100f, -110f), 120f, UiPalette.Blue, UiIcons.Gear, null, () => m.SettingsTapped?.Invoke());

        UiText title = UiKit.Label(e, "Title", UiKit.Top, new Vector2(0f, -300f), new Vector2(900f, 190f), 170f, UiPalette.Gold, "Snipsnap", upper: true, outline: true);
        title.OutlineWidth = 12f;
        UiKit.Label(e, "Subtitle", UiKit.Top, new Vector2(0f, -420f), new Vector2(820f, 70f), 48f, ColorF.White, "Cut every band!", outline: true);

        m.BuildPath();

        m.LotteryButton = SideButton(e, "Lottery Button", new Vector2(0f, 0.5f), new Vector2(110f, 180f), UiPalette.Purple, UiIcons.Wheel, "Lucky wheel", () => m.LotteryTapped?.Invoke());
        m.LotteryBadge = UiKit.Badge(m.LotteryButton, "Badge");
        Entity guide = UiKit.Rect(m.LotteryButton, "Guide Arrow", new Vector2(1f, 0.5f), new Vector2(80f, 0f), new Vector2(110f, 110f));
        UiImage arrow = UiKit.Icon(guide, "Arrow", UiIcons.Play, UiKit.Centre, Vector2.Zero, 90f);
        arrow.Entity.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        arrow.Color = UiPalette.Gold;
        m.LotteryGuide = guide;
        guide.SetActive(false);
        m.LotteryButton.SetActive(false);

        m.SignInButton = SideButton(e, "Sign In Button", new Vector2(0f, 0.5f), new Vector2(110f, -60f), UiPalette.Red, UiIcons.Gift, "Daily gift", () => m.SignInTapped?.Invoke());
        UiKit.Badge(m.SignInButton, "Notification").SetActive(false);
        m.SignInButton.SetActive(false);

        m.ShopButton = SideButton(e, "Shop", new Vector2(1f, 0.5f), new Vector2(-110f, 180f), UiPalette.Blue, UiIcons.Shop, "Knives", () => m.ShopTapped?.Invoke());
        Entity holder = UiKit.Rect(m.ShopButton, "Badge Holder", UiKit.Centre, Vector2.Zero, new Vector2(150f, 150f));
        m.ShopBadge = UiKit.Badge(holder, "Badge");
        m.ShopBadge.SetActive(false);
        SideButton(e, "Level Select Button", new Vector2(1f, 0.5f), new Vector2(-110f, -60f), UiPalette.Green, UiIcons.Grid, "Levels", () => m.LevelsTapped?.Invoke());

        UiImage push = UiKit.Panel(e, "Push Item", new Vector2(0f, 0f), new Vector2(130f, 620f), new Vector2(190f, 190f), UiPalette.Panel, 36f);
        UiImage picture = UiKit.Icon(push.Entity, "Icon", UiIcons.Star, UiKit.Centre, new Vector2(0f, 18f), 130f);
        UiKit.Label(push.Entity, "Caption", UiKit.Bottom, new Vector2(0f, 22f), new Vector2(180f, 40f), 30f, UiPalette.Ink, "More games");
        m.PushItem = push.Entity;
        PushItem tile = push.Entity.AddComponent<PushItem>();
        tile.iconRawImage = picture;
        push.Entity.AddComponent<UiButton>().OnClick.AddListener(tile.OnClick);

        UiKit.Label(e, "Hint", UiKit.Bottom, new Vector2(0f, 560f), new Vector2(900f, 70f), 48f, ColorF.White, "Swipe to cut the bands", outline: true);
        m.PlayButton = UiKit.Button(e, "Play Button", UiKit.Bottom, new Vector2(0f, 360f), new Vector2(640f, 190f), UiPalette.Green, "Play", UiIcons.Play, () => m.PlayTapped?.Invoke(), 90f);
        m.PlayButton.Entity.AddComponent<ButtonPulse>();
        return m;
    }

    /// <summary>The menu with both offers, their badges, the shop badge with <paramref name="affordable"/> and the promotion tile (a still state for screenshots).</summary>
    public void ShowOffers(string affordable)
    {
        LotteryButton.SetActive(true);
        LotteryBadge.SetActive(true);
        SignInButton.SetActive(true);
        SignInButton.FindChild("Notification")?.SetActive(true);
        ShopBadge.SetActive(true);
        UiBits.SetText(ShopBadge.GetChild(0), affordable);
        PushItem.SetActive(true);
    }

    /// <summary>
    /// Fills the path for <paramref name="levelCount"/> completed levels: slot k shows the icon of the stage k levels
    /// back from <paramref name="icons"/>, or none; then marks it (<see cref="MarkPath"/>).
    /// </summary>
    public void ShowPath(int levelCount, Entity[] icons)
    {
        for (int k = 0; k < Path.ChildCount; k++)
        {
            Entity slot = Path.GetChild(k);
            if (slot.ChildCount < 2 || slot.GetChild(1).GetComponent<UiImage>() is not { } image)
            {
                continue;
            }

            int index = levelCount - k;
            Entity? icon = index >= 0 && index < icons.Length ? icons[index] : null;
            Engine.Rendering.Sprite? sprite = icon?.GetComponent<UiImage>()?.Sprite;
            image.Enabled = sprite != null;
            if (sprite != null)
            {
                image.Sprite = sprite;
            }
        }

        MarkPath(levelCount);
    }

    /// <summary>Marks the path: the first stage current before any win, else the stage done and the next one current.</summary>
    public void MarkPath(int levelCount)
    {
        if (Path.ChildCount == 0)
        {
            return;
        }

        Entity first = Path.GetChild(0);
        if (levelCount == 0)
        {
            ChildOf(first, 0)?.SetActive(true);
            return;
        }

        ChildOf(first, 2)?.SetActive(true);
        ChildOf(first, 1)?.SetActive(false);
        if (Path.ChildCount > 1)
        {
            ChildOf(Path.GetChild(1), 0)?.SetActive(true);
        }
    }

    private static Entity? ChildOf(Entity e, int i) => i < e.ChildCount ? e.GetChild(i) : null;

    private static Entity SideButton(Entity menu, string name, Vector2 anchor, Vector2 pos, ColorF color, Engine.Rendering.Sprite icon, string key, Action click) =>
        UiKit.RoundButton(menu, name, anchor, pos, 150f, color, icon, key, click).Entity;

    // The icons the progress store keeps for the level path: one shared star, as a template that never runs.
    private static Entity[] StageIcons()
    {
        Entity star = Entity.CreateTemplate("Stage Star");
        star.AddComponent<UiImage>().Sprite = UiIcons.Star;
        return [.. Enumerable.Repeat(star, IconStages)];
    }

    // Slot k of the path is the stage k levels back, drawn right to left from the current one in the middle.
    private void BuildPath()
    {
        Entity path = UiKit.Rect(Entity, "Level UI", UiKit.Top, new Vector2(0f, -560f), new Vector2(900f, 130f));
        UiImage line = UiKit.Panel(path, "Line", UiKit.Centre, Vector2.Zero, new Vector2(760f, 22f), ColorF.White.WithAlpha(0.7f), 11f);
        line.ShadowColor = ColorF.Clear;
        Entity slots = UiKit.Rect(path, "Slots", UiKit.Centre, Vector2.Zero, new Vector2(900f, 130f));
        for (int k = 0; k < PathSlots; k++)
        {
            float x = 180f * (2 - k);
            float s = k == 0 ? 120f : 96f;
            UiImage disc = UiKit.Panel(slots, "Slot " + k, UiKit.Centre, new Vector2(x, 0f), new Vector2(s, s), k == 0 ? UiPalette.Gold : UiPalette.Panel, 60f);
            disc.OutlineColor = UiPalette.Shade(UiPalette.PanelHeader, 1f);
            disc.OutlineWidth = 6f;
            UiImage ring = UiKit.Icon(disc.Entity, "Current", UiIcons.Dot, UiKit.Centre, Vector2.Zero, s * 0.42f);
            ring.Color = UiPalette.PanelHeader;
            ring.Entity.SetActive(false);
            UiKit.Icon(disc.Entity, "Icon", UiIcons.Star, UiKit.Centre, Vector2.Zero, s * 0.6f);
            UiImage done = UiKit.Icon(disc.Entity, "Done", UiIcons.Check, UiKit.Centre, Vector2.Zero, s * 0.7f);
            done.Color = UiPalette.Green;
            done.Entity.SetActive(false);
        }

        Path = slots;
        slots.AddComponent<LevelPathRefresh>();
        if (LevelManager.instance is { levelIcon.Length: 0 } lm)
        {
            lm.levelIcon = StageIcons();
        }

        UiImage pill = UiKit.Panel(Entity, "Level Pill", UiKit.Top, new Vector2(0f, -700f), new Vector2(380f, 90f), UiPalette.PanelHeader, 45f);
        pill.OutlineColor = ColorF.White;
        pill.OutlineWidth = 5f;
        LevelText = UiKit.Label(pill.Entity, "Level Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(350f, 76f), 50f, ColorF.White, outline: true);
    }
}
