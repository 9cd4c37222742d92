using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Ui;

/// <summary>The in-play HUD: level label, coins, the mini-game lines, the bomb counters, the cheer and the win banner.</summary>
public sealed class Hud : UiScreen
{
    /// <summary>The coin counter.</summary>
    public UiText Coins { get; private set; } = null!;

    /// <summary>The level pill; hidden when a level is won.</summary>
    public Entity LevelPill { get; private set; } = null!;

    /// <summary>The level label.</summary>
    public UiText LevelText { get; private set; } = null!;

    /// <summary>The coin line ("+N" while the bonus knife pays).</summary>
    public Entity CoinLine { get; private set; } = null!;

    /// <summary>The instruction line the mini-games write.</summary>
    public Entity InstructionLine { get; private set; } = null!;

    /// <summary>The hint of the shooting level.</summary>
    public Entity MysteryTutorial { get; private set; } = null!;

    /// <summary>The solution line the mini-games write.</summary>
    public Entity Solution { get; private set; } = null!;

    /// <summary>The bomb level's wire lines, one child per wire colour.</summary>
    public Entity BombText { get; private set; } = null!;

    /// <summary>The holder of the cheer word.</summary>
    public Entity CheerHolder { get; private set; } = null!;

    /// <summary>The cheer word.</summary>
    public UiText CheerText { get; private set; } = null!;

    /// <summary>The level-completed banner.</summary>
    public Entity LevelCompleted { get; private set; } = null!;

    /// <summary>The "+N" coin line of a won level.</summary>
    public Entity EndCoinLine { get; private set; } = null!;

    /// <summary>Builds the HUD (hidden) under <paramref name="canvas"/>.</summary>
    public static Hud Build(Entity canvas)
    {
        Hud hud = Create<Hud>(canvas, "Game Play Screen", false);
        Entity e = hud.Entity;
        hud.Coins = UiKit.CoinPill(e, "Coins", UiKit.TopRight, new Vector2(-190f, -110f));

        UiImage levelPill = UiKit.Panel(e, "Level", UiKit.Top, new Vector2(0f, -230f), new Vector2(460f, 110f), UiPalette.PanelHeader, 55f);
        levelPill.OutlineColor = ColorF.White;
        levelPill.OutlineWidth = 6f;
        hud.LevelPill = levelPill.Entity;
        hud.LevelText = UiKit.Label(levelPill.Entity, "Level Text", UiKit.Centre, new Vector2(0f, 2f), new Vector2(420f, 90f), 60f, ColorF.White, outline: true);

        hud.CoinLine = Line(e, "Coin Text", new Vector2(0f, -340f), 64f, UiPalette.Gold);

        // Each bonus-knife cut fires "Trigger": the "+N" line punches up and settles, so the coin is felt.
        hud.CoinLine.AddComponent<Animator>().Clips.Add(new AnimationClip { Name = "Coin Punch", Trigger = "Trigger" }
            .Add(AnimatedProperty.LocalScale, (0f, Vector3.One), (0.08f, new Vector3(1.3f)), (0.25f, Vector3.One)));
        hud.InstructionLine = Line(e, "Mini Game Text", new Vector2(0f, -420f), 60f, ColorF.White);
        hud.MysteryTutorial = UiKit.Label(e, "Mystery Tutorial", UiKit.Top, new Vector2(0f, -520f), new Vector2(960f, 80f), 52f, UiPalette.Gold, "Tap the targets to shoot!", outline: true).Entity;
        hud.MysteryTutorial.SetActive(false);

        Entity solution = UiKit.Rect(e, "Mini Game Solution", UiKit.Bottom, new Vector2(0f, 420f), new Vector2(900f, 140f));
        UiKit.Label(solution, "Text", UiKit.Centre, Vector2.Zero, new Vector2(880f, 130f), 80f, UiPalette.Gold, outline: true).Text = string.Empty;
        hud.Solution = solution;
        solution.SetActive(false);

        // A dark pill behind the bomb's line keeps the colour word readable over any sky; child i is wire colour i.
        UiImage bombs = UiKit.Panel(e, "Bomb Text", UiKit.Top, new Vector2(0f, -352f), new Vector2(960f, 110f), UiPalette.Shadow.WithAlpha(0.55f), 55f);
        foreach (BombDiffuseManager.WireColor c in Enum.GetValues<BombDiffuseManager.WireColor>())
        {
            WireLine.Build(bombs.Entity, c, WireLine.HudKey(c), 70f, 900f, byLanguage: true);
        }

        hud.BombText = bombs.Entity;
        bombs.Entity.SetActive(false);

        Entity cheer = UiKit.Rect(e, "Image Cheer", UiKit.Centre, new Vector2(0f, 420f), new Vector2(900f, 200f));
        hud.CheerText = UiKit.Label(cheer, "Cheer Text", UiKit.Centre, Vector2.Zero, new Vector2(880f, 180f), 130f, UiPalette.Gold, outline: true);
        hud.CheerHolder = cheer;
        cheer.SetActive(false);

        UiImage banner = UiKit.Panel(e, "Level Completed", UiKit.Centre, new Vector2(0f, 200f), new Vector2(820f, 150f), UiPalette.Green, 75f);
        banner.OutlineColor = ColorF.White;
        banner.OutlineWidth = 8f;
        UiKit.Label(banner.Entity, "Caption", UiKit.Centre, new Vector2(0f, 4f), new Vector2(760f, 120f), 76f, ColorF.White, "Level completed", upper: true, outline: true);
        hud.LevelCompleted = banner.Entity;
        banner.Entity.SetActive(false);

        Entity endCoins = UiKit.Rect(e, "End Coin Text", UiKit.Centre, new Vector2(0f, 60f), new Vector2(400f, 110f));
        Entity group = UiKit.Rect(endCoins, "Group", UiKit.Centre, Vector2.Zero, new Vector2(400f, 110f));
        UiKit.Icon(group, "Coin", UiIcons.Coin, new Vector2(0.5f, 0.5f), new Vector2(-90f, 0f), 90f);
        UiKit.Label(group, "Label", UiKit.Centre, new Vector2(60f, 0f), new Vector2(220f, 100f), 72f, UiPalette.Gold, outline: true).Text = "+0";
        hud.EndCoinLine = endCoins;
        endCoins.SetActive(false);

        // The HUD only shows: a stroke that begins on a pill belongs to the blade, so none of them takes a touch (the
        // level pill sits where a blade left high up has its strokes start).
        foreach (UiGraphic g in e.GetComponentsInChildren<UiGraphic>(includeInactive: true))
        {
            g.RaycastTarget = false;
        }

        return hud;
    }

    /// <summary>Shows <paramref name="word"/> as the cheer.</summary>
    public void ShowCheer(string word)
    {
        CheerText.Text = word;
        CheerHolder.SetActive(true);
    }

    /// <summary>Hides the cheer.</summary>
    public void HideCheer() => CheerHolder.SetActive(false);

    /// <summary>Shows the instruction line with <paramref name="text"/>.</summary>
    public void ShowInstruction(string text)
    {
        InstructionLine.SetActive(true);
        UiBits.SetText(InstructionLine, text);
    }

    /// <summary>The moment of winning: the level pill gives way to the banner and the "+N" coin line.</summary>
    public void ShowLevelWon()
    {
        LevelPill.SetActive(false);
        LevelCompleted.SetActive(true);
        EndCoinLine.SetActive(true);
    }

    // A hidden line of text across the top of the HUD.
    private static Entity Line(Entity parent, string name, Vector2 pos, float size, ColorF color)
    {
        UiText t = UiKit.Label(parent, name, UiKit.Top, pos, new Vector2(960f, size * 1.5f), size, color, outline: true);
        t.Entity.SetActive(false);
        return t.Entity;
    }
}
