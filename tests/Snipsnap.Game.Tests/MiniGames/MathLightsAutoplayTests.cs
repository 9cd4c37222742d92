/*
 * Plays eight shipped levels twice each through PickOneRun: one run with clean strokes, then one
 * with the autoplayer's mistakes switched on. The outcome comes from the game state, the reason
 * for it from the band counters of whichever manager is live. Those managers are reached through
 * static instances, so the first run is disposed at the end of its own block before the second
 * starts.
 */
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The autoplayer on every shipped right-answer and lights level: it wins, and with its mistakes loses the first try and wins the retry.</summary>
public sealed class MathLightsAutoplayTests
{
    [Theory]
    [InlineData("Q01")]
    [InlineData("Q02")]
    [InlineData("Q03")]
    [InlineData("Q04")]
    [InlineData("W01")]
    [InlineData("W02")]
    [InlineData("W03")]
    [InlineData("W04")]
    public void The_autoplayer_wins_each_level_and_with_its_mistakes_loses_the_first_try_and_wins_the_retry(string level)
    {
        using (GameRun h = PickOneRun.Start(level))
        {
            Assert.Equal(GamePlayState.Win, PickOneRun.Outcome(h));
            // && binds tighter than ||, so the line reads "right answer freed with wrong ropes
            // left, or all wires cut with no fault band touched".
            Assert.True(NumberManager.instance is { totalSolutionBands: 0, totalWrongNumberBands: > 0 } || LightsManager.instance is { totalBands: 0 } l && l.totalFaultBands == l.faultBands.Count);
        }

        using GameRun m = PickOneRun.Start(level, mistakes: true);
        Assert.Equal(GamePlayState.Lose, PickOneRun.Outcome(m));
        Assert.True(NumberManager.instance is { totalWrongNumberBands: 0 } || LightsManager.instance is { totalFaultBands: 0 });
        // The same run carries on after the loss, so the win awaited here can only come from a
        // retry.
        m.Until("the retry is won", static () => GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Win }, 6000);
    }
}
