/*
 * Runs jigsaw and align levels to a win or a loss and checks the order in which pieces come free.
 * Run starts the game on one template, the test waits for that template's manager, and the wait
 * for the outcome often records what happens at each poll. Whether a piece is in place is asked of
 * HeldBands.Placed, while the managers hold the running counts. The mistake tests go on past the
 * loss and wait for a second manager to win.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// The jigsaw and align templates played by the autoplayer's strokes through the touch input under the real
/// physics: pieces freed in turn with the indicator moving on, a piece freed early, parts that fit in either order
/// and a part that does not.
/// </summary>
public sealed class GridPuzzleTests
{
    /// <summary>
    /// With mistakes on, the first attempt is expected to lose and the retry to win; the one-entry
    /// list makes that retry the same template.
    /// </summary>
    private static GameRun Run(string template, bool mistakes = false) => new(new GameRunOptions
    {
        Autoplay = true,
        AutoplayMistakes = mistakes,
        Lists = lm => lm.MiniGameLevels = [template],
    }.WithPrefs(("VTotalLevel", 1)));

    /// <summary>
    /// Either outcome ends a wait, so an unexpected one is reported by the state check that follows
    /// and not as a timeout.
    /// </summary>
    private static bool Decided(GameRun h) => h.Game.CURRENTGAMEPLAYSTATE is GamePlayState.Win or GamePlayState.Lose;

    [Theory]
    [InlineData("J01")]
    [InlineData("J02")]
    [InlineData("J03")]
    [InlineData("J04")]
    public void Pieces_freed_in_turn_are_placed_one_by_one_the_indicator_moving_on_and_the_last_wins(string template)
    {
        using GameRun h = Run(template);
        JigSawManager m = null!;
        h.Until("the jigsaw stands", () => (m = JigSawManager.instance!) != null);
        List<int> shown = [];
        h.Until("a win or a loss", () =>
        {
            // Gives -1 when no indicator is on. That would be recorded as well and break the
            // comparison with 0, 1, 2 and so on.
            int on = m.piecesIndicator.FindIndex(static i => i.ActiveSelf);
            // Keeps changes only: polls reading 0, 0, 1, 1, 2 are stored as 0, 1, 2. An indicator
            // that went back would add an entry and fail the test.
            if (shown.Count == 0 || shown[^1] != on)
            {
                shown.Add(on);
            }

            return Decided(h);
        }, 6000);

        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        // One indicator at a time, each piece's in turn; the last one stays as it was after the last piece.
        Assert.Equal(Enumerable.Range(0, m.pieces.Count), shown);
        Assert.Equal(m.pieces.Count, m.order);
        Assert.Equal(m.pieces.Count, m.winCount);
        Assert.All(m.pieces, static p => Assert.True(HeldBands.Placed(p)));
        Assert.Equal(App.Localization.Get("WELL DONE"), UiBits.GetText(h.Ui.miniGameSolution));
    }

    [Fact]
    public void Piece_two_freed_while_piece_one_holds_loses_at_once_and_the_retry_wins()
    {
        using GameRun h = Run("J01", mistakes: true);
        JigSawManager m = null!;
        h.Until("the jigsaw stands", () => (m = JigSawManager.instance!) != null);
        h.Until("the loss", () => Decided(h), 6000);

        Assert.Equal(GamePlayState.Lose, h.Game.CURRENTGAMEPLAYSTATE);
        // The loss must come from piece two alone: no piece was placed in order, piece one still
        // has bands, and piece two has none left yet does not count as placed.
        Assert.Equal(0, m.order);
        Assert.True(m.bandsinPieces[0] > 0);
        Assert.Equal(0, m.bandsinPieces[1]);
        Assert.False(HeldBands.Placed(m.pieces[1]));
        Assert.Equal(App.Localization.Get("WRONG ORDER"), UiBits.GetText(h.Ui.LevelFailed));

        // The first manager is ruled out, so only a win by a rebuilt level ends the wait.
        h.Until("the retry wins", () => JigSawManager.instance is { } again && again != m && h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 9000);
    }

    [Theory]
    [InlineData("A01", false)]
    [InlineData("A01", true)]
    [InlineData("A02", false)]
    [InlineData("A03", false)]
    [InlineData("A04", false)]
    public void Every_part_that_fits_freed_in_either_order_wins_and_hides_the_parts_that_do_not(string template, bool reversed)
    {
        using GameRun h = Run(template);
        AlignManager m = null!;
        h.Until("the board stands", () => (m = AlignManager.instance!) != null);
        if (reversed)
        {
            // The autoplayer frees the parts in list order; turned round, the last part goes first.
            m.parts.Reverse();
        }

        // Read after the possible reversal, so it is the part expected to come free first in
        // either case.
        Entity first = m.parts[0];
        List<Entity> freed = [];
        h.Until("a win or a loss", () =>
        {
            // Adds each part once, when it is first seen in place, so the list keeps the order of
            // placing.
            freed.AddRange(m.parts.Where(p => HeldBands.Placed(p) && !freed.Contains(p)));
            return Decided(h);
        }, 6000);

        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.Equal(first, freed[0]);
        Assert.Equal(m.parts.Count, m.winCount);
        // The parts that do not fit were never freed, so the win itself must have hidden them.
        Assert.All(m.worngParts, static w => Assert.False(w.ActiveSelf));
    }

    [Fact]
    public void A_part_that_does_not_fit_freed_before_the_others_loses_and_the_retry_wins()
    {
        using GameRun h = Run("A01", mistakes: true);
        AlignManager m = null!;
        h.Until("the board stands", () => (m = AlignManager.instance!) != null);
        h.Until("the loss", () => Decided(h), 6000);

        Assert.Equal(GamePlayState.Lose, h.Game.CURRENTGAMEPLAYSTATE);
        // No fitting part was placed before the loss, and the wrong part at index 0 has lost its
        // last band.
        Assert.Equal(0, m.winCount);
        Assert.Equal(0, m.bandsinWrongParts[0]);
        Assert.Equal(App.Localization.Get("THAT PART DOES NOT FIT"), UiBits.GetText(h.Ui.LevelFailed));

        h.Until("the retry wins", () => AlignManager.instance is { } again && again != m && h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 9000);
    }
}
