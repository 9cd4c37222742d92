using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// The right answer as shipped (Q04: three ropes on each answer), the ropes cut by the autoplayer's strokes through
/// the touch input in a given order: the wrong answer freed loses whatever was cut before, and cutting some of its
/// ropes is allowed while one holds.
/// </summary>
public sealed class RightAnswerTests
{
    private static (List<Entity>, List<Entity>)? Bands() =>
        NumberManager.instance is { } m ? (m.solutionBands, m.wrongNumberBands) : null;

    [Theory]
    [InlineData("s0 s1 w0 w1 w2", GamePlayState.Lose)]
    [InlineData("w0 w1 s0 s1 s2", GamePlayState.Win)]
    public void The_answer_freed_first_decides_and_some_wrong_ropes_may_go(string order, GamePlayState outcome)
    {
        using GameRun h = PickOneRun.Start("Q04");
        PickOneRun.CutInOrder(h, GameType.Math, Bands, order);
        Assert.Equal(outcome, PickOneRun.Outcome(h));
        NumberManager m = NumberManager.instance!;
        Assert.Equal(App.Localization.Get(m.miniGameText), UiBits.GetText(h.Ui.miniGameText), ignoreCase: true);
        if (outcome == GamePlayState.Lose)
        {
            // The right answer still hangs by its last rope; the wrong sum is shown, the solved one is not.
            Assert.Equal((1, 0), (m.totalSolutionBands, m.totalWrongNumberBands));
            Assert.True(m.wrongBoard!.ActiveSelf);
            Assert.False(m.solutionBoard!.ActiveSelf);
            Assert.True(m.WrongNumber!.GetComponent<Animator>()!.Enabled);
            Assert.Equal(App.Localization.Get(m.miniGameWrongText), UiBits.GetText(h.Ui.LevelFailed));
        }
        else
        {
            Assert.Equal((0, 1), (m.totalSolutionBands, m.totalWrongNumberBands));
            Assert.True(m.solutionBoard!.ActiveSelf);
            Assert.False(m.wrongBoard!.ActiveSelf);
            Assert.False(m.WrongNumber!.ActiveSelf);
            Assert.All(m.solutionBands, static b => Assert.False(b.ActiveSelf));
            Assert.Equal(App.Localization.Get(m.miniGameSolutionText), UiBits.GetText(h.Ui.miniGameSolution));
        }
    }
}
