/*
 * Plays the rope levels from start to outcome, one level per game run, and checks the load, the
 * rope and the game state along the way. Each test first waits until CutTheRopeManager.instance
 * exists, then keeps that reference for its later checks. The autoplayer does the cutting, so the
 * tests watch through the conditions they hand to Until. Where a test needs a changed level, it
 * edits a ContentCopy before the run is created, so that the run loads the edited file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Content;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Cut the rope on the shipped levels under the real physics, the ropes cut by the autoplayer's strokes through the
/// touch input: the rope joint holding the load, the landing in the bucket and the win half a second later.
/// </summary>
public sealed class CutTheRopeTests
{
    /// <summary>
    /// Without a content copy the run reads the shipped content root. The mini-game list is
    /// replaced by the one level, so a retry also has only that level to draw from.
    /// </summary>
    private static GameRunOptions Options(string level, ContentCopy? content = null, string language = "English", bool mistakes = false) => new GameRunOptions
    {
        Autoplay = true,
        AutoplayMistakes = mistakes,
        Language = language,
        ContentRoot = content?.Root ?? Core.ContentPaths.Root,
        Lists = lm => lm.MiniGameLevels = [level],
    }.WithPrefs(("VTotalLevel", 1));

    /// <summary>
    /// Searched for as plain substrings of trace lines. The last entry includes its quotation
    /// marks, so it matches a quoted key and not the bare word.
    /// </summary>
    private static readonly string[] LevelStatistics = ["MissionCompleted", "MissionFailed", "finishLevel", "\"isFinal\""];

    [Theory]
    [InlineData("R01", "English")]
    [InlineData("R02", "ChineseSimplified")]
    [InlineData("R03", "English")]
    [InlineData("R04", "ChineseSimplified")]
    public void The_load_lands_in_the_bucket_and_wins_half_a_second_later_with_no_statistics(string level, string language)
    {
        using GameRun h = new(Options(level, language: language));
        CutTheRopeManager m = null!;
        Entity load = null!;
        // The condition also fills both locals. The order matters: Load() is reached only once the
        // manager is known to exist.
        h.Until("the level stands", () => (m = CutTheRopeManager.instance!) != null && (load = m.Load()!.Entity) != null);
        // Marks the end of the trace written while loading, so the statistics check below looks
        // only at lines from the level's own play.
        int from = h.TraceLines.Count;
        h.Until("the instruction shows", () => h.Ui.miniGameText!.ActiveSelf);
        Assert.Equal("CUT THE ROPE", UiBits.GetText(h.Ui.miniGameText));

        h.Until("the load lands", () => !load.ActiveSelf, 3000);
        // The load being switched off is the sign of the landing, and this is the zero point for
        // timing the win.
        double landed = App.Time.Time;
        Assert.True(m.Effects!.ActiveSelf);
        Assert.True(m.animation!.Enabled);
        // The landing alone must not win: the state is still Game here and changes only after the
        // delay measured below.
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);

        h.Until("the win", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 120);
        // The window is half a second with a little room for the step in which each of the two
        // events is noticed.
        Assert.InRange(App.Time.Time - landed, 0.49, 0.52);
        Assert.Equal("SWEET!", UiBits.GetText(h.Ui.miniGameSolution));
        Assert.False(h.Ui.miniGameText!.ActiveSelf);
        Assert.DoesNotContain(h.TraceLines.Skip(from), l => LevelStatistics.Any(s => l.Contains(s, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_rope_joint_holds_the_swinging_load_until_the_cut_then_it_falls()
    {
        using GameRun h = new(Options("R02"));
        CutTheRopeManager m = null!;
        h.Until("the level stands", () => (m = CutTheRopeManager.instance!) != null);
        // Single throws unless the level has exactly one rope, which the distance check below
        // relies on.
        Rope rope = m.Ropes().Single();
        RigidBody load = m.Load()!;
        Vector3 peg = rope.PegPoint;
        // Measured from the load's place while it still hangs, so it stands for the rope's reach
        // without reading any length from the rope.
        float length = Vector3.Distance(peg, load.Entity.Position);
        // Start at the opposite extremes so that the first sample replaces both.
        float left = float.MaxValue, right = float.MinValue;
        h.Until("the rope is cut", () =>
        {
            // A cut rope is switched off. Leaving here first matters, since the freed load may go
            // beyond the rope's length and would fail the range check.
            if (!rope.Entity.ActiveSelf)
            {
                return true;
            }

            // Held: never further from the peg than the rope is long, so it swings from one side to the other.
            Assert.InRange(Vector3.Distance(peg, load.Entity.Position), 0f, length + 0.05f);
            left = MathF.Min(left, load.Entity.Position.Z);
            right = MathF.Max(right, load.Entity.Position.Z);
            return false;
        }, 3000);

        Assert.True(rope.joint!.IsCut);
        // Proves a real swing: with the peg at z 0, the load must have been below -1 and above 1
        // before the cut.
        Assert.True(left < peg.Z - 1f && right > peg.Z + 1f, $"swung from z {left} to z {right} about the peg at {peg.Z}");
        // A held load can hang no lower than the peg's height less the length, so one unit below
        // that is out of reach unless the rope has let go.
        h.Until("the load falls past the rope's reach", () => load.Entity.Position.Y < peg.Y - length - 1f, 300);
        h.Until("the load lands", () => !load.Entity.ActiveSelf, 300);
    }

    [Fact]
    public void A_ball_not_tagged_as_the_load_rests_in_the_bucket_and_the_level_goes_on()
    {
        using ContentCopy content = new();
        // The added ball has a collider and a rigid body like any physical object, but no tag, so
        // only the missing tag can keep it from counting as the load.
        content.Edit("MiniGames/R02.json", root => root["children"]!.AsArray().Add(JsonNode.Parse("""
            {"name": "Stray", "position": [0, 3.5, 2.3], "scale": 0.6,
             "components": [{"type": "MeshRenderer", "Mesh": "Sphere"}, {"type": "SphereCollider"}, {"type": "RigidBody"}]}
            """)));
        using GameRun h = new(Options("R02", content));
        Entity stray = null!;
        h.Until("the level stands", () => (stray = Entity.Find("Stray")!) != null);
        // Height alone would also accept a ball passing through, so the squared speed must be
        // under 0.001 too, which is about 0.03 units a second.
        h.Until("the stray ball rests in the bucket", () => stray.Position.Y < 1.5f && stray.GetComponent<RigidBody>()!.Velocity.LengthSquared() < 1e-3f, 600);
        // Gives a wrongly counted landing time to show before the checks.
        h.Run(30);
        Assert.True(stray.ActiveSelf);
        Assert.False(CutTheRopeManager.instance!.Landed);

        h.Until("the load's landing wins", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000);
        Assert.True(stray.ActiveSelf);
    }

    [Fact]
    public void The_load_in_the_bucket_of_a_level_of_another_kind_is_let_be()
    {
        // A chest-box level names no mini-game to aim for: the autoplayer cuts whatever band stands, here the rope.
        using ContentCopy content = new();
        content.Edit("MiniGames/R01.json", root => root["components"]![0]!["currentGameType"] = "ChestBox");
        using GameRun h = new(Options("R01", content));
        CutTheRopeManager m = null!;
        h.Until("the level stands", () => (m = CutTheRopeManager.instance!) != null);
        Entity load = m.Load()!.Entity;
        h.Until("the load comes down into the bucket", () => load.Position.Y < 1.5f, 3000);
        // Four times the half second a win takes after a landing, so a win wrongly set off by the
        // load would have come by now.
        h.RunSeconds(2f);
        Assert.True(load.ActiveSelf);
        Assert.False(m.Landed);
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
    }

    [Fact]
    public void A_load_that_misses_the_bucket_starts_the_level_again_as_a_retry_and_the_retry_lands_it()
    {
        using GameRun h = new(Options("R02", mistakes: true));
        CutTheRopeManager first = null!;
        h.Until("the level stands", () => (first = CutTheRopeManager.instance!) != null);
        h.Until("the miss", () => first.Missed, 3000);
        // Compared without regard to case, since only the wording matters here.
        Assert.Equal(App.Localization.Get(CutTheRopeManager.MissedLine), UiBits.GetText(h.Ui.miniGameText), ignoreCase: true);
        Assert.True(first.Load()!.Entity.Position.Y < 1f);
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);

        // A different manager instance is what shows that the level was built anew; the old
        // reference still points at the missed attempt.
        h.Until("the level starts again", () => CutTheRopeManager.instance is { } m && m != first, 600);
        Assert.Equal("retry", h.Levels.LEVELSTARTTYPE);
        Assert.Contains("\"path\":\"MiniGames/R02\"", h.TraceLines.Last(static l => l.Contains("\"levelChosen\"", StringComparison.Ordinal)), StringComparison.Ordinal);
        h.Until("the retry is won", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000);
        // The start type read "retry" during the second attempt and must be back to "new" once
        // that attempt is won.
        Assert.Equal("new", h.Levels.LEVELSTARTTYPE);
        // Searches the whole trace, so the miss in the first attempt must not have been reported
        // as a failure either.
        Assert.DoesNotContain(h.TraceLines, l => l.Contains("MissionFailed", StringComparison.Ordinal));
    }
}
