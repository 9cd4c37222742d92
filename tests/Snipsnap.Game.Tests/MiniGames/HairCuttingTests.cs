/*
 * Checks the two ends of a hair-cutting level: the timing of its instruction and blade at the
 * start, and the win when the last lock is cut. The first test runs without the autoplayer and
 * without waiting for the level, so that it can measure from the moment the head appears. The
 * second lets the autoplayer cut and compares BandManger's count with the game state throughout.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>Hair cutting on the shipped heads: its instruction and blade start, and the band count's win, played through the touch input.</summary>
public sealed class HairCuttingTests
{
    private static GameRunOptions Options(string level, bool autoplay = true, string language = "English") => new GameRunOptions
    {
        Autoplay = autoplay,
        Language = language,
        Lists = lm => lm.MiniGameLevels = [level],
    }.WithPrefs(("VTotalLevel", 1));

    [Fact]
    public void The_translated_instruction_and_the_blade_at_its_start_come_three_tenths_of_a_second_after_the_start()
    {
        using GameRun h = new(Options("H03", autoplay: false, language: "ChineseSimplified") with { WaitForLevel = false });
        HairCutting hair = null!;
        h.Until("the head stands", () => (hair = Entity.FindComponent<HairCutting>()!) != null);
        // The start of the measured delay. WaitForLevel is off so that the run does not let this
        // moment pass before the test can see it.
        double shown = App.Time.Time;
        Entity holder = h.Blade.scissor!;
        Vector3 start = hair.KnifeStartPos!.Position;
        // The blade must begin somewhere else, or finding it at the start position later would
        // prove nothing.
        Assert.NotEqual(start, holder.Position);

        h.Until("the instruction shows", () => h.Ui.miniGameText!.ActiveSelf && UiBits.GetText(h.Ui.miniGameText) != string.Empty);
        // Three tenths of a second, with 0.03 allowed for the step in which the text is noticed.
        Assert.InRange(App.Time.Time - shown, 0.3, 0.33);
        Assert.Equal(App.Localization.Get("GIVE IT A HAIRCUT"), UiBits.GetText(h.Ui.miniGameText), ignoreCase: true);
        // The text must differ from the key by more than case, which shows that it was translated.
        Assert.NotEqual("GIVE IT A HAIRCUT", UiBits.GetText(h.Ui.miniGameText), StringComparer.OrdinalIgnoreCase);
        Assert.Equal(start, holder.Position);
    }

    [Theory]
    [InlineData("H01")]
    [InlineData("H02")]
    [InlineData("H03")]
    [InlineData("H04")]
    public void Every_lock_cut_by_touch_wins_on_the_last_one_through_the_band_count(string level)
    {
        using GameRun h = new(Options(level));
        BandManger bands = null!;
        h.Until("the head stands", () => (bands = BandManger.instance!) is { bands.Count: > 0 });
        int locks = bands.bands.Count;
        // Counts the head's tagged children separately, so a lock that was never registered shows
        // up here and not as an early win.
        Assert.Equal(locks, Entity.FindComponent<HairCutting>()!.Entity.Children.Count(static c => c.Tag is "Horizontal" or "Vertical" or "Diagonal"));
        int from = h.TraceLines.Count;
        h.Until("the win", () =>
        {
            // Nothing decides the level but the count reaching every registered lock.
            Assert.Equal(bands.totalBands >= locks, h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win);
            // The equality above works both ways: with five locks, a win at four fails, and so
            // does a game still going on at five.
            return h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win;
        }, 4000);

        Assert.Equal(locks, bands.totalBands);
        Assert.All(bands.bands, static b => Assert.False(b.ActiveSelf));
        Assert.False(h.Ui.miniGameText!.ActiveSelf);
        Assert.Contains(h.TraceLines.Skip(from), static l => l.Contains("MissionCompleted", StringComparison.Ordinal));
    }
}
