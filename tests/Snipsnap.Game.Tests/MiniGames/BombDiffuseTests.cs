using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Bomb defusal on the shipped D02 (five upright wires; the two blue ones are to cut), played through the touch
/// input by the autoplayer's strokes: the HUD and the failure screen name the blue wires in the player's language,
/// and the first wrong wire blows the bomb up at once.
/// </summary>
public sealed class BombDiffuseTests
{
    private static GameRun Start(string language = "English", bool mistakes = false) => new(new GameRunOptions
    {
        Autoplay = true,
        AutoplayMistakes = mistakes,
        Language = language,
        Lists = static lm => lm.MiniGameLevels = ["D02"],
    }.WithPrefs(("VTotalLevel", 1)));

    private static (List<Entity>, List<Entity>)? Wires() =>
        BombDiffuseManager.instance is { } m ? (m.solutionBands, m.wrongBands) : null;

    // What a player reads on a line once its screen shows: the texts drawn under it, left to right.
    private static string Shown(Entity line) => string.Concat(line.GetComponentsInChildren<UiText>(includeInactive: true)
        .Where(t => t.Enabled && ShownUnder(t.Entity, line)).OrderBy(t => X(t.Entity, line)).Select(static t => t.Text));

    // Where a piece stands across the line, from the anchored places of it and its holders (all anchored at centres).
    private static float X(Entity e, Entity line)
    {
        float x = 0f;
        for (Entity? p = e; p != null && p != line.Parent; p = p.Parent)
        {
            x += p.GetComponent<UiRect>()!.AnchoredPosition.X;
        }

        return x;
    }

    private static bool ShownUnder(Entity e, Entity line)
    {
        for (Entity? p = e; p != null && p != line.Parent; p = p.Parent)
        {
            if (!p.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    [Theory]
    [InlineData("English", "CUT THE BLUE WIRES", "BOOM! ONLY THE BLUE WIRES")]
    [InlineData("ChineseSimplified", "剪断蓝色的线", "砰！只能剪蓝色的线")]
    public void A_blue_bomb_names_the_blue_wires_in_the_players_language_and_a_wrong_cut_fails_with_that_line(string language, string hud, string failure)
    {
        using GameRun h = Start(language, mistakes: true);
        h.Until("the bomb names its colour", () => h.Ui.BombText is { ActiveSelf: true }, 1200);
        BombDiffuseManager m = BombDiffuseManager.instance!;
        Assert.Equal(BombDiffuseManager.WireColor.Blue, m.wireColor);
        Entity text = h.Ui.BombText!, colours = h.Ui.GameOverScreen!.GetChild(2);
        Assert.Equal([false, false, true, false], text.Children.Select(static c => c.ActiveSelf));
        Assert.Equal([false, false, true, false], colours.Children.Select(static c => c.ActiveSelf));

        // Another language switches the English text off; the failure line shows its other-language child instead.
        bool english = language == BombDiffuseManager.English;
        Entity line = text.GetChild(2), failLine = colours.GetChild(2);
        Assert.Equal(english, line.GetComponent<UiText>()!.Enabled);
        Assert.Equal(english, failLine.GetComponent<UiText>()!.Enabled);
        Assert.Equal((english, !english), (failLine.GetChild(0).ActiveSelf, failLine.GetChild(1).ActiveSelf));
        Assert.Equal(hud, Shown(line));
        string failedLine = UiBits.GetText(h.Ui.LevelFailed);

        // The autoplayer's mistake: a wrong wire.
        Assert.Equal(GamePlayState.Lose, PickOneRun.Outcome(h));
        Assert.False(text.ActiveSelf);
        Assert.True(m.failAnim!.Enabled);
        h.Until("the failure screen", () => h.Ui.GameOverScreen!.ActiveInHierarchy, 1500);
        Assert.True(failLine.ActiveInHierarchy);
        Assert.Equal(failure, Shown(failLine));
        Assert.Equal(failedLine, UiBits.GetText(h.Ui.LevelFailed));
    }

    [Theory]
    [InlineData("s0 w0", GamePlayState.Lose)]
    [InlineData("s0 s1", GamePlayState.Win)]
    public void The_first_wrong_wire_loses_at_once_even_with_one_right_wire_left(string order, GamePlayState outcome)
    {
        using GameRun h = Start();
        PickOneRun.CutInOrder(h, GameType.BombDiffuse, Wires, order);
        BombDiffuseManager m = BombDiffuseManager.instance!;
        Assert.Equal(outcome, PickOneRun.Outcome(h));
        Assert.False(h.Ui.BombText!.ActiveSelf);

        // Each cut wire's lamp lit; the others stay dark.
        Assert.Equal([true, outcome == GamePlayState.Win], m.solutionEffect.Select(Lit));
        Assert.Equal([outcome == GamePlayState.Lose, false, false], m.wrongEffect.Select(Lit));
        if (outcome == GamePlayState.Lose)
        {
            Assert.Equal((1, 2), (m.totalSolutionBands, m.totalWrongBands));
            Assert.True(m.failAnim!.Enabled);
        }
        else
        {
            Assert.False(m.failAnim!.Enabled);
            Assert.Equal(Snipsnap.Engine.App.Localization.Get(m.miniGameSolutionText), UiBits.GetText(h.Ui.miniGameSolution));
        }
    }

    private static bool Lit(Entity lamp) => lamp.GetComponent<Snipsnap.Engine.Animation.Animator>()!.Enabled;
}
