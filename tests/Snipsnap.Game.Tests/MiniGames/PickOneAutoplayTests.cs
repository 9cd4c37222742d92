using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The autoplayer on every shipped falling-block and noughts-and-crosses level: it wins, and with its mistakes loses the first try and wins the retry.</summary>
public sealed class PickOneAutoplayTests
{
    // Bands still standing on the right and the wrong object of the level being played.
    private static (int Right, int Wrong) Left() =>
        TetrisManager.instance is { } t ? (t.totalSolutionBands, t.totalWrongBands) : TicTacToeManager.instance is { } n ? (n.totalSolutionBands, n.totalWrongBands) : (-1, -1);

    [Theory]
    [InlineData("T01")]
    [InlineData("T02")]
    [InlineData("T03")]
    [InlineData("T04")]
    [InlineData("N01")]
    [InlineData("N02")]
    [InlineData("N03")]
    [InlineData("N04")]
    public void The_autoplayer_wins_each_level_and_with_its_mistakes_loses_the_first_try_and_wins_the_retry(string level)
    {
        using (GameRun h = PickOneRun.Start(level))
        {
            Assert.Equal(GamePlayState.Win, PickOneRun.Outcome(h));
            Assert.Equal(0, Left().Right);
            Assert.True(Left().Wrong > 0);
        }

        using GameRun m = PickOneRun.Start(level, mistakes: true);
        Assert.Equal(GamePlayState.Lose, PickOneRun.Outcome(m));
        Assert.Equal(0, Left().Wrong);
        m.Until("the retry is won", static () => GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Win } && Left().Right == 0, 6000);
    }
}
