using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;


namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Pull the pin under the real physics, its pins cut by the autoplayer's strokes through the touch input in the
/// order each case gives: the counter on the bucket, the last settled ball deciding, and a bomb's blast.
/// </summary>
public sealed class PullPinTests
{
    private const float Floor = 3f;

    /// <summary>Plays the fixture until the level has an outcome; returns the counter's texts in the order shown and the state at the end.</summary>
    private static (List<string> Counts, GameRun Run) Play(PullPinFixture fixture)
    {
        GameRun h = new(fixture.Options);
        List<string> counts = [];
        h.Until("a win or a loss", () =>
        {
            if (PullPinManager.instance?.ballsInBucketText?.Text is { } t && (counts.Count == 0 || counts[^1] != t))
            {
                counts.Add(t);
            }

            return h.Game.CURRENTGAMEPLAYSTATE is GamePlayState.Win or GamePlayState.Lose;
        }, 6000);
        return (counts, h);
    }

    [Fact]
    public void Five_balls_landing_count_up_to_five_and_the_fifth_wins()
    {
        using PullPinFixture fixture = new([-2.4f, -1.5f, -0.6f, 0.3f, 1.2f], [0, 1, 2, 3, 4]);
        (List<string> counts, GameRun h) = Play(fixture);
        using GameRun run = h;

        Assert.Equal(["0/5", "1/5", "2/5", "3/5", "4/5", "5/5"], counts);
        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.Equal(App.Localization.Get("WELL DONE"), UiBits.GetText(h.Ui.miniGameSolution));
        Assert.False(h.Ui.miniGameText!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_on_the_floor_loses_when_the_last_ball_settles_whether_it_fell_first_or_last(bool lostFirst)
    {
        int[] order = lostFirst ? [4, 0, 1, 2, 3] : [0, 1, 2, 3, 4];
        using PullPinFixture fixture = new([-2.4f, -1.5f, -0.6f, 0.3f, Floor], order);
        GameRun h = new(fixture.Options);
        using GameRun run = h;
        PullPinManager m = null!;
        h.Until("the level stands", () => (m = PullPinManager.instance!) != null);
        Ball lost = m.balls.Single(static b => b.Position.Z > 2f).GetComponent<Ball>()!;
        h.Until("the ball over the floor reaches it", () => lost.ballDropped, 6000);

        // A ball lost first decides nothing while the others are still to come.
        Assert.Equal(lostFirst ? GamePlayState.Game : GamePlayState.Lose, h.Game.CURRENTGAMEPLAYSTATE);
        h.Until("the loss", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Lose, 6000);
        Assert.Equal("4/5", m.ballsInBucketText!.Text);
        Assert.All(m.balls, static b => Assert.True(b.GetComponent<Ball>()!.ballDropped));
        Assert.Equal(PullPinManager.MissedLine, UiBits.GetText(h.Ui.LevelFailed));
    }

    [Fact]
    public void A_bomb_touched_after_balls_have_landed_blows_up_every_ball_and_loses()
    {
        using PullPinFixture fixture = new([-2.4f, -1.5f, -0.6f, 0.3f, Floor], [0, 1, 2, 3, -1], bomb: true);
        (List<string> counts, GameRun h) = Play(fixture);
        using GameRun run = h;

        Assert.Equal("4/5", counts[^1]);
        Assert.Equal(GamePlayState.Lose, h.Game.CURRENTGAMEPLAYSTATE);
        PullPinManager m = PullPinManager.instance!;
        Assert.All(m.ballList, static b => Assert.False(b.ActiveSelf));
        Assert.False(m.balls.Length == 0);
        Assert.Equal(App.Localization.Get("YOU HIT A BOMB"), UiBits.GetText(h.Ui.LevelFailed));
        Assert.True(App.Pool.CountAlive() > 0);
    }
}
