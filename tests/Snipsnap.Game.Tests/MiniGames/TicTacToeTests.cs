using System.Text.Json.Nodes;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Content;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Noughts and crosses as shipped, its ropes cut by the autoplayer's strokes through the touch input: a mark's
/// first child is its picture and never counts, every later child is a band; the wrong mark freed loses.
/// </summary>
public sealed class TicTacToeTests
{
    private static (List<Entity>, List<Entity>)? Bands() =>
        TicTacToeManager.instance is { } m ? (m.solutionBands, m.wrongBands) : null;

    [Fact]
    public void A_marks_first_child_is_never_counted_even_when_tagged_and_cuttable_like_a_band()
    {
        using ContentCopy content = new();
        // The right mark's picture made into a cuttable band, standing clear of the ropes.
        content.Edit("MiniGames/N01.json", static root =>
        {
            JsonObject right = root["children"]!.AsArray().Single(static c => (string?)c!["name"] == "Right Mark")!.AsObject();
            JsonObject picture = right["children"]![0]!.AsObject();
            picture["tag"] = "Vertical";
            picture["components"] = new JsonArray { new JsonObject { ["type"] = "BoxCollider", ["Center"] = new JsonArray(0.25, 0, 0), ["Size"] = new JsonArray(1.5, 0.26, 0.6) } };
        });
        using GameRun h = PickOneRun.Start("N01", contentRoot: content.Root);
        h.Until("the level collects its bands", static () => Bands() is { Item1.Count: > 0 }, 1200);
        TicTacToeManager m = TicTacToeManager.instance!;
        Entity picture = m.Solution!.GetChild(0);
        Assert.Equal("Vertical", picture.Tag);
        Assert.Equal(m.Solution.ChildCount - 1, m.solutionBands.Count);
        Assert.DoesNotContain(picture, m.solutionBands);
        Assert.DoesNotContain(m.Wrong!.GetChild(0), m.wrongBands);
        Assert.Equal((2, 2), (m.totalSolutionBands, m.totalWrongBands));

        // Its ropes gone, the mark is freed though its picture still stands.
        Assert.Equal(GamePlayState.Win, PickOneRun.Outcome(h));
        Assert.True(picture.ActiveSelf);
        Assert.True(m.Solution.GetComponent<Animator>()!.Enabled);
        Assert.Equal(App.Localization.Get(m.miniGameSolutionText), UiBits.GetText(h.Ui.miniGameSolution));
    }

    [Theory]
    [InlineData("w0 s0 s1 s2", GamePlayState.Win)]
    [InlineData("s0 w0 s1 w1 w2", GamePlayState.Lose)]
    public void Cutting_some_ropes_of_the_wrong_mark_is_allowed_while_one_holds(string order, GamePlayState outcome)
    {
        using GameRun h = PickOneRun.Start("N03");
        PickOneRun.CutInOrder(h, GameType.TicTacToe, Bands, order);
        TicTacToeManager m = TicTacToeManager.instance!;
        Assert.Equal(outcome, PickOneRun.Outcome(h));
        if (outcome == GamePlayState.Lose)
        {
            Assert.Equal(App.Localization.Get(m.miniGameWrongText), UiBits.GetText(h.Ui.LevelFailed));
            Assert.True(m.Wrong!.GetComponent<Animator>()!.Enabled);
            Assert.Equal(1, m.totalSolutionBands);
        }
        else
        {
            Assert.Equal(2, m.totalWrongBands);
        }
    }
}
