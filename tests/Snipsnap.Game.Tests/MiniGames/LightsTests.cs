using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// The lights as shipped (W02: three wires and one fault strap between them), the bands cut one at a time by the
/// autoplayer's strokes through the touch input: each wire lights its own bulb, the last wire wins, and the fault
/// strap shorts the board and loses whenever it is cut.
/// </summary>
public sealed class LightsTests
{
    private static LightsManager Manager(GameRun h)
    {
        h.Until("the level counts its wires", static () => LightsManager.instance is { totalBands: > 0 }, 1200);
        return LightsManager.instance!;
    }

    private static bool[] Lit(LightsManager m) => [.. m.bulbs.Select(static b => b.GetComponent<Animator>()!.Enabled)];

    // Makes the autoplayer cut this band next and waits until it is cut.
    private static void Cut(GameRun h, Entity band)
    {
        h.Step("cut " + band.Name, () => MiniGameHooks.AutoPlayTarget[GameType.Lights] = _ => band.ActiveInHierarchy ? band : null);
        h.Until(band.Name + " cut", () => !band.ActiveInHierarchy, 1500);
    }

    [Fact]
    public void Each_wire_lights_its_own_bulb_and_the_third_wins()
    {
        using GameRun h = PickOneRun.Start("W02");
        LightsManager m = Manager(h);
        Assert.Equal((3, 3, 1), (m.bulbs.Count, m.totalBands, m.totalFaultBands));
        Assert.Equal([false, false, false], Lit(m));
        h.Until("the instruction", () => string.Equals(UiBits.GetText(h.Ui.miniGameText), App.Localization.Get(m.miniGameText), StringComparison.OrdinalIgnoreCase), 600);

        // Out of list order: the bottom wire first, so a bulb that lit by position rather than by its wire shows.
        Cut(h, m.wireBands[2]);
        Assert.Equal([false, false, true], Lit(m));
        Assert.Equal(2, m.totalBands);
        Cut(h, m.wireBands[0]);
        Assert.Equal([true, false, true], Lit(m));
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        Cut(h, m.wireBands[1]);
        Assert.Equal(GamePlayState.Win, PickOneRun.Outcome(h));
        Assert.Equal([true, true, true], Lit(m));
        Assert.False(m.faultParticle!.ActiveSelf);
        Assert.Equal(App.Localization.Get(m.miniGameSolutionText), UiBits.GetText(h.Ui.miniGameSolution));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Cutting_the_fault_strap_shorts_the_board_and_loses(int wiresFirst)
    {
        using GameRun h = PickOneRun.Start("W02");
        LightsManager m = Manager(h);
        Assert.False(m.faultParticle!.ActiveSelf);
        for (int i = 0; i < wiresFirst; i++)
        {
            Cut(h, m.wireBands[i]);
        }

        Cut(h, m.faultBands[0]);
        Assert.Equal(GamePlayState.Lose, PickOneRun.Outcome(h));
        Assert.True(m.faultParticle.ActiveInHierarchy);
        Assert.Equal(0, m.totalFaultBands);
        Assert.Equal(3 - wiresFirst, m.totalBands);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < wiresFirst), Lit(m));
        Assert.Equal(App.Localization.Get(m.miniGameWrongText), UiBits.GetText(h.Ui.LevelFailed));
    }
}
