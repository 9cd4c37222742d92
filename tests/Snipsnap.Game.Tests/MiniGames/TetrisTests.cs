using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// The falling-block puzzle as shipped, its ropes cut by the autoplayer's strokes through the touch input: the block
/// that fits freed wins (the other one gone), the other one freed loses the moment its last rope goes.
/// </summary>
public sealed class TetrisTests
{
    private static (List<Snipsnap.Engine.Scenes.Entity>, List<Snipsnap.Engine.Scenes.Entity>)? Bands() =>
        TetrisManager.instance is { } m ? (m.solutionBlockBands, m.wrongBlockBands) : null;

    [Theory]
    [InlineData("w0 w1 s0 s1 s2", GamePlayState.Win)]
    [InlineData("s0 s1 w0 w1 w2", GamePlayState.Lose)]
    [InlineData("w0 s0 w1 s1 w2", GamePlayState.Lose)]
    public void With_three_ropes_on_each_block_the_third_wrong_rope_loses_before_the_last_right_one(string order, GamePlayState outcome)
    {
        using GameRun h = PickOneRun.Start("T03");
        PickOneRun.CutInOrder(h, GameType.Tetris, Bands, order);
        TetrisManager m = TetrisManager.instance!;
        Assert.Equal((3, 3), (m.totalSolutionBands, m.totalWrongBands));

        Assert.Equal(outcome, PickOneRun.Outcome(h));
        bool won = outcome == GamePlayState.Win;
        Assert.Equal((won ? 0 : 1, won ? 1 : 0), (m.totalSolutionBands, m.totalWrongBands));
        Assert.Equal(!won, m.WrongBlock!.ActiveSelf);
        Assert.True((won ? m.SolutionBlock! : m.WrongBlock).GetComponent<Animator>()!.Enabled);
        Assert.False((won ? m.WrongBlock : m.SolutionBlock!).GetComponent<Animator>()!.Enabled);
        if (won)
        {
            Assert.Equal(App.Localization.Get(m.miniGameSolutionText), UiBits.GetText(h.Ui.miniGameSolution));
        }
        else
        {
            Assert.Equal(App.Localization.Get(m.miniGameWrongText), UiBits.GetText(h.Ui.LevelFailed));
            Assert.All(m.wrongBlockBands, static b => Assert.False(b.ActiveSelf));
        }
    }
}
