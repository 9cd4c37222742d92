/*
 * Assembles the in-play HUD as a tree of widgets under one screen entity and hands the pieces to
 * the UIController passed in; the class keeps no reference to them. The coin and level labels go
 * into the caller's lists, the other pieces into controller fields. The coin pill and level pill
 * are left active, while the lines and banners for passing moments are switched off as they are
 * built, so each has to be activated before it can be seen.
 */
using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>The in-play HUD: level label, coins, the mini-game lines, the bomb counters, the cheer and the win banner.</summary>
public static class HudBuilder
{
    /// <summary>The bomb wire colours, in the order of the mini-game's wire index.</summary>
    public static readonly (string Key, int Rgb)[] WireColours =
        [("Cut the red wire!", 0xF2475A), ("Cut the blue wire!", 0x3D8BF2), ("Cut the green wire!", 0x3DC45A), ("Cut the yellow wire!", 0xFFC928)];

    /// <summary>Builds the HUD into <paramref name="root"/>.</summary>
    public static void Build(UIController ui, Entity root, List<UiText> coins, List<UiText> levels)
    {
        Entity hud = UiKit.Screen(root, "Game Play Screen", false);
        ui.GamePlayScreen = hud;
        // Appended rather than assigned, so a second Build with the same list would leave two
        // entries in it.
        coins.Add(UiKit.CoinPill(hud, "Coins", UiKit.TopRight, new Vector2(-190f, -110f)));

        UiImage levelPill = UiKit.Panel(hud, "Level", UiKit.Top, new Vector2(0f, -230f), new Vector2(460f, 110f), UiPalette.PanelHeader, 55f);
        levelPill.OutlineColor = ColorF.White;
        levelPill.OutlineWidth = 6f;
        // The field holds the pill, not the label inside it, so switching it off takes the text
        // away with its background.
        ui.level = levelPill.Entity;
        UiText levelText = UiKit.Label(levelPill.Entity, "Level Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(420f, 90f), 60f, ColorF.White, outline: true);
        levels.Add(levelText);

        ui.coinText = Line(hud, "Coin Text", new Vector2(0f, -340f), 64f, UiPalette.Gold);
        ui.coinText.SetActive(false);

        // Each bonus-knife cut fires "Trigger": the "+N" line punches up and settles, so the coin is felt.
        ui.coinText.AddComponent<Animator>().Clips.Add(new AnimationClip { Name = "Coin Punch", Trigger = "Trigger" }
            .Add(AnimatedProperty.LocalScale, (0f, Vector3.One), (0.08f, new Vector3(1.3f)), (0.25f, Vector3.One)));
        ui.miniGameText = Line(hud, "Mini Game Text", new Vector2(0f, -420f), 60f, ColorF.White);
        ui.miniGameText.SetActive(false);
        ui.mysteryTutorial = UiKit.Label(hud, "Mystery Tutorial", UiKit.Top, new Vector2(0f, -520f), new Vector2(960f, 80f), 52f, UiPalette.Gold, "Tap the targets to shoot!", outline: true).Entity;
        ui.mysteryTutorial.SetActive(false);

        Entity solution = UiKit.Rect(hud, "Mini Game Solution", UiKit.Bottom, new Vector2(0f, 420f), new Vector2(900f, 140f));
        UiText st = UiKit.Label(solution, "Text", UiKit.Centre, Vector2.Zero, new Vector2(880f, 130f), 80f, UiPalette.Gold, outline: true);
        st.Text = string.Empty;
        // The holder is stored, not its label: activation happens here, but the text to write is
        // on child 0.
        ui.miniGameSolution = solution;
        solution.SetActive(false);

        Entity bombs = UiKit.Rect(hud, "Bomb Text", UiKit.Top, new Vector2(0f, -560f), new Vector2(900f, 100f));
        // Children are added in array order, so child i belongs to wire index i: index 1 is the
        // blue line. They share one centre, so two active at once would overlap.
        foreach ((string key, int rgb) in WireColours)
        {
            UiText t = UiKit.Label(bombs, key, UiKit.Centre, Vector2.Zero, new Vector2(880f, 90f), 58f, UiPalette.FromHex(rgb), key, upper: true, outline: true);
            // Each line is off by itself as well as through the holder, so showing one takes both
            // the holder and the chosen child.
            t.Entity.SetActive(false);
        }

        ui.BombText = bombs;
        bombs.SetActive(false);

        Entity cheer = UiKit.Rect(hud, "Image Cheer", UiKit.Centre, new Vector2(0f, 420f), new Vector2(900f, 200f));
        ui.cheerText = UiKit.Label(cheer, "Cheer Text", UiKit.Centre, Vector2.Zero, new Vector2(880f, 180f), 130f, UiPalette.Gold, outline: true);
        ui.ImageCheer = cheer;
        cheer.SetActive(false);

        UiImage banner = UiKit.Panel(hud, "Level Completed", UiKit.Centre, new Vector2(0f, 200f), new Vector2(820f, 150f), UiPalette.Green, 75f);
        banner.OutlineColor = ColorF.White;
        banner.OutlineWidth = 8f;
        UiKit.Label(banner.Entity, "Caption", UiKit.Centre, new Vector2(0f, 4f), new Vector2(760f, 120f), 76f, ColorF.White, "Level completed", upper: true, outline: true);
        ui.levelCompleted = banner.Entity;
        banner.Entity.SetActive(false);

        Entity endCoins = UiKit.Rect(hud, "End Coin Text", UiKit.Centre, new Vector2(0f, 60f), new Vector2(400f, 110f));
        Entity group = UiKit.Rect(endCoins, "Group", UiKit.Centre, Vector2.Zero, new Vector2(400f, 110f));
        UiKit.Icon(group, "Coin", UiIcons.Coin, new Vector2(0.5f, 0.5f), new Vector2(-90f, 0f), 90f);
        UiText gain = UiKit.Label(group, "Label", UiKit.Centre, new Vector2(60f, 0f), new Vector2(220f, 100f), 72f, UiPalette.Gold, outline: true);
        // Start text until a gain is written; the label sits two levels below the stored entity,
        // under Group.
        gain.Text = "+0";
        ui.endCoinText = endCoins;
        endCoins.SetActive(false);
    }

    /// <summary>
    /// Returns the row still active, so the caller has to hide it. The box height follows the font:
    /// size 64 gives 96, size 60 gives 90.
    /// </summary>
    private static Entity Line(Entity parent, string name, Vector2 pos, float size, ColorF color)
    {
        UiText t = UiKit.Label(parent, name, UiKit.Top, pos, new Vector2(960f, size * 1.5f), size, color, outline: true);
        return t.Entity;
    }
}
