/*
 * Plays the three-box levels and checks which box opens, how the band counts fall and when the
 * blade is available. A Fixture prepares an edited content copy and the run options, and must
 * outlive the GameRun that reads from it; declaring it first ensures this, as using variables are
 * disposed in reverse order. Most tests then steer the autoplayer with CutInTurn, or leave it to
 * its own choice of bands. Results are read from FindObjectManager, from each box's Animator and
 * from the game state.
 */
using System.Text.Json.Nodes;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Content;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Find the object on the shipped boxes of two bands each (the gem in "Box A"; "Box B" is <c>Box1</c>, "Box C"
/// <c>Box2</c>), played through the touch input: the autoplayer's strokes, on the bands the case names in turn.
/// </summary>
public sealed class FindObjectTests
{
    /// <summary>A run on F02 (its key written in lower case), with the shuffle optionally held for a given time and a "Diagonal" band added to Box2.</summary>
    private sealed class Fixture : IDisposable
    {
        private readonly ContentCopy _content = new();

        /// <summary>
        /// Edits the level file at once, before Options can be handed to a run. A null shuffle
        /// leaves the level's own clips in place.
        /// </summary>
        public Fixture(float? shuffle = null, bool diagonal = false, string level = "F02", bool mistakes = false)
        {
            _content.Edit($"MiniGames/{level}.json", root =>
            {
                // The boxes' parent is the root's second child, and its own children are the boxes
                // in order, so index 2 below is Box C.
                JsonObject boxes = root["children"]![1]!.AsObject();
                if (shuffle is { } seconds)
                {
                    // Replaces the clips with a single one that has no tracks: nothing moves, and
                    // only the length is left to decide how long the shuffle lasts.
                    boxes["components"]![0]!["Clips"] = JsonNode.Parse($$"""[{"Name": "Still", "Length": {{seconds}}, "Tracks": []}]""");
                }

                if (diagonal)
                {
                    JsonArray kids = boxes["children"]![2]!["children"]!.AsArray();
                    // The band gets a collider so that a stroke can hit it, and a tag other than
                    // Horizontal or Vertical.
                    kids.Add(JsonNode.Parse("""{"name": "Box C Diagonal", "tag": "Diagonal", "rotation": [45, 0, 0], "components": [{"type": "BoxCollider", "Center": [0.95, 0, 0], "Size": [0.3, 0.3, 2.5]}]}"""));
                }
            });
            Level = level;
            _mistakes = mistakes;
        }

        private readonly bool _mistakes;

        public string Level { get; }

        /// <summary>
        /// Built afresh at each read, with the list narrowed to the fixture's level so that a retry
        /// plays the same one.
        /// </summary>
        public GameRunOptions Options => new GameRunOptions
        {
            Autoplay = true,
            AutoplayMistakes = _mistakes,
            ContentRoot = _content.Root,
            Lists = lm => lm.MiniGameLevels = [Level],
        }.WithPrefs(("VTotalLevel", 1));

        public void Dispose() => _content.Dispose();
    }

    /// <summary>Points the autoplayer at the named bands in turn (each while it stands), then at none.</summary>
    private static FindObjectManager CutInTurn(GameRun h, params string[] bands)
    {
        FindObjectManager m = null!;
        // Waiting for the manager alone is not enough: the bands of Box1 must be registered too
        // before the tests read counts.
        h.Until("the boxes stand", () => (m = FindObjectManager.instance!) != null && m.box1Bands.Count > 0);
        // Looked up only after the boxes stand, since Entity.Find can return only what has been
        // loaded. A misspelt name would put a null in the list and fail later, inside the target
        // function.
        List<Entity> order = [.. bands.Select(n => Entity.Find(n)!)];
        // Replaces the autoplayer's own choice. A cut band is inactive, so the first active one is
        // the next in turn; when all are cut the result is null and no target is left.
        GameSession.Current.MiniGames.AutoPlayTarget[GameType.FindObject] = _ => order.FirstOrDefault(static b => b.ActiveSelf);
        return m;
    }

    /// <summary>
    /// A box's Animator is off while it is shut, so its being enabled serves as the sign of
    /// opening.
    /// </summary>
    private static bool Opened(Entity? box) => box!.GetComponent<Animator>()!.Enabled;

    [Fact]
    public void One_band_of_Box1_then_both_of_the_solution_box_wins_and_Box1_stays_shut()
    {
        using Fixture f = new();
        using GameRun h = new(f.Options);
        // The order mixes the boxes on purpose: one of Box1's two bands goes first, leaving it one
        // short of opening when the solution box is emptied of bands.
        FindObjectManager m = CutInTurn(h, "Box B Band 1", "Box A Band 1", "Box A Band 2");
        h.Until("Box1 loses a band", () => m.totalBox1Bands == 1, 3000);
        // One band off a wrong box must not decide the level.
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        h.Until("the win", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000);

        Assert.True(Opened(m.SolutionBox));
        Assert.False(Opened(m.Box1));
        Assert.False(Opened(m.Box2));
        Assert.Equal(App.Localization.Get("YOU FOUND IT"), UiBits.GetText(h.Ui.miniGameSolution));
    }

    [Fact]
    public void The_second_band_of_Box2_loses_and_opens_only_Box2()
    {
        using Fixture f = new();
        using GameRun h = new(f.Options);
        FindObjectManager m = CutInTurn(h, "Box C Band 1", "Box C Band 2");
        h.Until("the loss", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Lose, 4000);

        // The loss belongs to the second cut: the count has gone from 2 to 0, and no other box may
        // have opened with it.
        Assert.Equal(0, m.totalBox2Bands);
        Assert.True(Opened(m.Box2));
        Assert.False(Opened(m.Box1));
        Assert.False(Opened(m.SolutionBox));
        Assert.Equal(App.Localization.Get("THAT BOX IS EMPTY"), UiBits.GetText(h.Ui.LevelFailed));
    }

    [Fact]
    public void A_diagonal_band_is_cut_without_counting_for_its_box()
    {
        using Fixture f = new(diagonal: true);
        using GameRun h = new(f.Options);
        FindObjectManager m = CutInTurn(h, "Box C Diagonal", "Box A Band 1", "Box A Band 2");
        Entity diagonal = Entity.Find("Box C Diagonal")!;
        // The count is 2 although three bands now stand on Box2, so the diagonal one was left out
        // from the start.
        Assert.Equal(2, m.totalBox2Bands);
        h.Until("the diagonal band is cut", () => !diagonal.ActiveSelf, 3000);
        // Lets a late change to the count come through before it is compared again.
        h.Run(2);

        Assert.Equal(2, m.totalBox2Bands);
        Assert.DoesNotContain(diagonal, m.box2Bands);
        h.Until("the win", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000);
        Assert.False(Opened(m.Box2));
    }

    [Fact]
    public void A_shuffle_of_two_and_a_half_seconds_keeps_the_blade_away_that_long_then_the_upper_cased_instruction_shows()
    {
        using Fixture f = new(shuffle: 2.5f);
        using GameRun h = new(f.Options);
        FindObjectManager m = null!;
        h.Until("the boxes stand", () => (m = FindObjectManager.instance!) != null && m.anim is { Enabled: true });
        InputManager im = InputManager.instance!;
        // Dates the start back by the time the clip has already played. Noticed at 10.02 with 0.02
        // played, for example, it gives 10.00, so a late notice does not shorten the measured
        // shuffle.
        double start = App.Time.Time - m.anim!.CurrentTime;
        string instruction = App.Localization.Get("FIND THE GEM");
        Assert.Equal("find the gem", m.miniGameText);
        // Makes sure the language table gives wording of its own. Otherwise the shown text could
        // match the bare key and the later comparison would prove nothing.
        Assert.NotEqual("FIND THE GEM", instruction);

        h.Until("the blade comes back", () =>
        {
            // Checked at each poll of the wait: as long as input is off, the blade is hidden and
            // the instruction is not yet on screen.
            if (im.inputDisable)
            {
                Assert.False(im.scissor!.ActiveSelf);
                Assert.NotEqual(instruction, UiBits.GetText(h.Ui.miniGameText), StringComparer.OrdinalIgnoreCase);
            }

            return !im.inputDisable;
        }, 400);

        // The 2.5 seconds of the substitute clip, with 0.05 to spare on either side.
        Assert.InRange(App.Time.Time - start, 2.45, 2.55);
        Assert.True(im.scissor!.ActiveSelf);
        Assert.Equal(instruction, UiBits.GetText(h.Ui.miniGameText), ignoreCase: true);
        Assert.False(m.anim!.Enabled);
    }

    [Theory]
    [InlineData("F01")]
    [InlineData("F02")]
    [InlineData("F03")]
    [InlineData("F04")]
    public void The_autoplayer_wins_every_template(string level)
    {
        using Fixture f = new(level: level);
        using GameRun h = new(f.Options);
        // Stops at either outcome, so a loss fails at the next line instead of using up the whole
        // wait.
        h.Until("the win", () => h.Game.CURRENTGAMEPLAYSTATE is GamePlayState.Win or GamePlayState.Lose, 6000);
        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.True(Opened(FindObjectManager.instance!.SolutionBox));
    }

    [Fact]
    public void With_mistakes_the_autoplayer_opens_an_empty_box_first_then_wins_the_retry()
    {
        using Fixture f = new(mistakes: true);
        using GameRun h = new(f.Options);
        h.Until("the loss", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Lose, 4000);
        FindObjectManager first = FindObjectManager.instance!;
        // The mistake is a whole box: the autoplayer has opened Box1 while the solution box is
        // still shut.
        Assert.True(Opened(first.Box1));
        Assert.False(Opened(first.SolutionBox));

        h.Until("the retry is won", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 6000);
        // The retry has its own manager, so the boxes must be read from the current instance and
        // not from the first.
        Assert.NotSame(first, FindObjectManager.instance);
        Assert.True(Opened(FindObjectManager.instance!.SolutionBox));
    }

    [Fact]
    public void Closing_the_shop_after_the_shuffle_gives_the_blade_back()
    {
        using Fixture f = new(shuffle: 0.5f);
        using GameRun h = new(f.Options with { Autoplay = false });
        // With the autoplayer off, nothing cuts a band meanwhile. The shop button must also be
        // showing before it can be tapped.
        h.Until("the shuffle ends", () => FindObjectManager.instance is { anim.Enabled: false } && h.Ui.shopButton!.ActiveSelf);
        h.Tap("Shop");
        // The open shop takes input away by the same flag as the shuffle, so closing it must clear
        // the flag and show the blade again.
        Assert.True(InputManager.instance!.inputDisable);
        h.Tap("Close");
        Assert.False(InputManager.instance!.inputDisable);
        Assert.True(InputManager.instance!.scissor!.ActiveSelf);
    }
}
