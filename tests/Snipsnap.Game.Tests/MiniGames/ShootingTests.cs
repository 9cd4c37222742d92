/*
 * Plays the mystery shooting levels on the shipped templates, mostly by waiting until the forecast
 * promises the wanted hit and then tapping. ShootingLevel supplies the start options, the aiming
 * and the reading of the trace. The tests follow the band's flight, the coins and counters after a
 * win, the instruction line by language, the path from a loss through the retry, and the
 * autoplayer taking a mystery offer. Assertions on money and statistics read the trace as well as
 * the live state, so their order within a test matters.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The shooting gallery of the mystery levels, played with the finger on the real templates.</summary>
public sealed class ShootingTests
{
    [Fact]
    public void A_tap_fires_a_band_that_flies_to_2_up_and_10_to_the_managers_left_of_the_end_point_and_is_gone_after_about_0_2_s()
    {
        using GameRun run = new(ShootingLevel.Mystery(1));
        ShootingManager m = run.Gallery();
        // After the turn, left taken from the manager and left taken from the world give different
        // end points, so the check below can tell them apart.
        run.Step("turn the gallery a quarter round, so its left is not the world's", () => m.Entity.LocalEulerAngles = new Vector3(0f, 90f, 0f));
        run.Run(2);
        Vector3 start = m.StartPoint!.Position;
        // Worked out independently of the manager, then compared with its own ArcEnd.
        Vector3 end = m.EndPoint!.Position + (2f * Vector3.UnitY) - (10f * m.Entity.Right);
        Assert.True(Vector3.Distance(end, m.ArcEnd) < 1e-4f, $"arc end {m.ArcEnd}, expected {end}");

        run.Tap(run.TapPoint());
        run.Until("the band leaves the hand", static () => Entity.Find("Shooting Band") != null, 5);
        Entity band = Entity.Find("Shooting Band")!;
        // A flight of 0.2 s at 90 frames a second is 18 frames, so this is one eighteenth of the
        // way.
        float perFrame = Vector3.Distance(start, end) / (0.2f * 90f);
        Vector3 last = band.Position;
        run.Until("the band is taken away", () =>
        {
            // Recorded only while the band is active, so last keeps the final place seen in
            // flight.
            if (band.ActiveSelf)
            {
                last = band.Position;
                Vector3 along = Vector3.Normalize(end - start);
                // Subtracting the part that runs along the path leaves the sideways error, which
                // must stay under 0.01 for a straight flight.
                Vector3 off = (last - start) - (Vector3.Dot(last - start, along) * along);
                Assert.True(off.Length() < 0.01f, $"band at {last} is off the line from {start} to {end}");
            }

            return !band.ActiveSelf;
        }, 60);
        // From the frame the touch began (the shot is traced then) to the frame the band is gone.
        string shot = run.TraceLines.Last(static l => l.Contains("\"event\":\"shot\"", StringComparison.Ordinal));
        long tapped = System.Text.Json.JsonDocument.Parse(shot).RootElement.GetProperty("frame").GetInt64();
        float seconds = (run.Frame - tapped) / 90f;
        // In whole frames this allows 18 to 22: the flight's 18 and a few for starting and
        // removing the band.
        Assert.InRange(seconds, 0.19f, 0.25f);

        // At or just short of the end: the last frame's place is within one frame's flight of it, on the way.
        Assert.True(Vector3.Distance(last, end) <= perFrame + 0.01f, $"last place {last}, end {end}");
        // The band may stop short of the end but must not fly past it.
        Assert.True(Vector3.Distance(start, last) <= Vector3.Distance(start, end) + 0.01f);
    }

    [Fact]
    public void On_the_first_mystery_level_the_targets_wait_under_the_hint_and_three_hits_pay_150_the_third_winning()
    {
        using GameRun run = new(ShootingLevel.Mystery(0));
        ShootingManager m = run.Gallery();
        Assert.Equal(3, m.totalTargets);
        Assert.Null(run.Instruction());
        Assert.True(run.Ui.mysteryTutorial!.ActiveInHierarchy);
        // The row stands still until the first hit, which starts the animation and swaps the hint
        // for the instruction line.
        Assert.False(m.targetAnim!.Enabled);
        int coins = run.Levels.COINSCOUNT;
        // Marks the place in the trace, so that CoinChanges later skips whatever was written
        // before the first shot.
        int traced = run.TraceLines.Count;

        run.ShootTarget();
        Assert.Equal("SHOOT ALL THE TARGETS", run.Instruction());
        Assert.False(run.Ui.mysteryTutorial.ActiveInHierarchy);
        Assert.True(m.targetAnim.Enabled);
        Assert.Equal(coins + 50, run.Levels.COINSCOUNT);
        Assert.Contains("+50", PopLabels());
        Assert.Equal(GamePlayState.Game, run.Game.CURRENTGAMEPLAYSTATE);

        run.ShootTarget();
        Assert.Equal(coins + 100, run.Levels.COINSCOUNT);
        // The callback runs as soon as the hit is counted, before the band lands, so the win is
        // checked at the moment of the third hit.
        run.ShootTarget(atHit: () =>
        {
            // The win's own level pay (the same as any level's) comes on top of the three targets.
            List<int> changes = run.CoinChanges(traced);
            Assert.Equal([50, 50, 50], changes.Where(static c => c == 50));
            // Only changes of exactly 50 count as target pay; the others are summed as the win's
            // pay. If that pay were ever 50 too, the list above would hold four entries and fail.
            Assert.Equal(coins + 150 + changes.Where(static c => c != 50).Sum(), run.Levels.COINSCOUNT);
            Assert.Equal(GamePlayState.Win, run.Game.CURRENTGAMEPLAYSTATE);
        });
        Assert.Contains("+50", PopLabels());
        // The win moves the current level from 0 to 1.
        Assert.Equal(1, run.Levels.CURRENTMYSTERYLEVEL);
        Assert.Equal(0, run.Levels.MYSTERYLEVEL);
        Assert.Equal(["mysteryLevelStarted:new", "mysteryLevelCompleted:new"], run.MysteryStats());
    }

    /// <summary>
    /// The texts are compared exactly, including the space that ends the balloon line.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", 2, "射击所有的枪靶")]
    [InlineData("ChineseSimplified", 1, "射击所有的气球 ")]
    [InlineData("English", 2, "SHOOT ALL THE TARGETS")]
    public void A_later_mystery_level_writes_its_line_at_start_in_the_interface_language(string language, int level, string shown)
    {
        using GameRun run = new(ShootingLevel.Mystery(level, language));
        Assert.Equal(shown, run.Instruction());
        Assert.True(run.Gallery().targetAnim!.Enabled);
        Assert.False(run.Ui.mysteryTutorial!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("BOOOM!! SHOOT ONLY THE TARGETS", "ChineseSimplified", "爆炸！！！只需要射击枪靶")]
    [InlineData("BINGO!", "ChineseSimplified", "太棒了！")]
    [InlineData("BINGO!", "English", "BINGO! (table)")]
    [InlineData("SHOOT ALL THE DUCKS", "ChineseSimplified", "SHOOT ALL THE DUCKS")]
    public void A_template_line_is_shown_from_the_fixed_chinese_lines_or_the_table_and_an_unknown_one_as_it_stands(string line, string language, string shown) =>
        Assert.Equal(shown, ShootingTexts.Shown(line, language, static k => k + " (table)"));

    [Fact]
    public void A_bomb_loses_once_the_retry_is_reported_as_fail_and_its_win_as_fail_then_the_counters_move_on()
    {
        using GameRun run = new(ShootingLevel.Mystery(1));
        run.ShootWhen("a shot that meets the bomb", static s => s.Bombs.Count > 0);
        run.Until("the level is lost", () => run.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Lose, 60);
        Assert.Equal("BOOOM!! SHOOT ONLY THE BALLOONS", UiBits.GetText(run.Ui.LevelFailed));
        run.Until("the failure screen", () => run.Ui.GameOverScreen!.ActiveInHierarchy, 600);
        Assert.True(run.Ui.GameOverScreen!.GetChild(4).ActiveSelf);
        Assert.Equal(1, run.Levels.CURRENTMYSTERYLEVEL);
        Assert.Equal(1, run.Levels.MYSTERYLEVEL);
        // Losing alone does not raise the failure count; it reads 1 only after the retry has
        // loaded.
        Assert.Equal(0, run.Levels.MLFAILED);

        run.Tap("Retry Button");
        run.WaitForLevel();
        Assert.Equal(LevelKind.Mystery, run.Kind());
        Assert.Equal(1, run.Levels.MLFAILED);
        // Ends when no target is left or the gallery is gone; every pass waits for the target
        // count to drop, so the loop cannot spin without progress.
        while (ShootingManager.instance is { totalTargets: > 0 })
        {
            run.ShootTarget();
        }

        Assert.Equal(GamePlayState.Win, run.Game.CURRENTGAMEPLAYSTATE);
        // The first attempt's start and loss are both "new"; the retry's start and win are both
        // "fail", as the failure count is then 1.
        Assert.Equal(
            ["mysteryLevelStarted:new", "mysteryLevelFailed:new", "mysteryLevelStarted:fail", "mysteryLevelCompleted:fail"],
            run.MysteryStats());
        // The win moves the current level from 1 to 2 and sets the other two counters to 0.
        Assert.Equal((2, 0, 0), (run.Levels.CURRENTMYSTERYLEVEL, run.Levels.MYSTERYLEVEL, run.Levels.MLFAILED));
    }

    [Fact]
    public void With_every_ad_ready_the_autoplay_takes_the_mystery_offer_and_wins_the_shooting_level_it_plays()
    {
        // One more completed level makes the offer due.
        using GameRun run = new(new GameRunOptions { Ads = Snipsnap.Game.NativeSide.AdsMode.All, Autoplay = true }.WithPrefs(("mysteryCount", 8)));
        // Both marks must be in the same trace line, so a mystery level named in some other event
        // does not count.
        run.Until("a mystery level is chosen", () => run.TraceLines.Any(static e => e.Contains("\"kind\":\"Mystery\"", StringComparison.Ordinal) && e.Contains("levelChosen", StringComparison.Ordinal)), 6000);
        Assert.Contains(run.TraceLines, static e => e.Contains("\"gameType\":\"Shooting\"", StringComparison.Ordinal));
        run.Until("the shooting level is won", () => run.TraceLines.Any(static e => e.Contains("\"win\"", StringComparison.Ordinal) && e.Contains("\"Mystery\"", StringComparison.Ordinal)), 3000);
        Assert.DoesNotContain(run.Log, static l => l.Line.Contains("No Mystery levels", StringComparison.Ordinal));
    }

    /// <summary>
    /// Coin labels are found by their own name and their parent's; an entity without a parent is
    /// passed over by the null check.
    /// </summary>
    private static List<string> PopLabels() =>
        [.. Entity.FindAllWithTag("Untagged").Where(static e => e.Name == "Label" && e.Parent?.Name == "Coin Pop")
            .Select(static e => e.GetComponent<Snipsnap.Engine.Rendering.TextMesh3D>()!.Text)];
}
