/*
 * Checks the blade's rules without real physics: what it cuts by tag, knife kind and drag axis,
 * how many bands it takes in a frame, and where and when its holder may move. PlayLevel.Options
 * supplies a fixture level and a FakeWorld, where Surface is what the blade's ray finds and
 * SweepHits is what its sweep reports. A test sets these and the blade's fields first, then sends
 * finger frames through Press, MoveTo and Stroke, which step the game as they go. Without a
 * Surface no sweep is made, so a cutting test must set it.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

public sealed class KnifeControlTests
{
    /// <summary>
    /// The centre of the 540 x 960 view.
    /// </summary>
    private static readonly Vector2 Start = new(270f, 480f);
    /// <summary>
    /// Ten pixels a frame on one axis; Stroke adds its one-pixel wobble on the other.
    /// </summary>
    private static readonly Vector2 Sideways = new(10f, 0f);
    private static readonly Vector2 UpDown = new(0f, 10f);

    /// <summary>
    /// In these rows a light blade cuts a band only when the drag crosses it: sideways for
    /// "Vertical", up and down for "Horizontal". A heavy blade also cuts along the band, and a
    /// gun's drag cuts nothing, even with the band in the sweep.
    /// </summary>
    [Theory]
    [InlineData(KnifeType.Light, "Vertical", true, true)]
    [InlineData(KnifeType.Light, "Vertical", false, false)]
    [InlineData(KnifeType.Light, "Horizontal", true, false)]
    [InlineData(KnifeType.Light, "Horizontal", false, true)]
    [InlineData(KnifeType.Light, "Diagonal", false, true)]
    [InlineData(KnifeType.Light, "Balloon", true, true)]
    [InlineData(KnifeType.Heavy, "Vertical", false, true)]
    [InlineData(KnifeType.Heavy, "Horizontal", true, true)]
    [InlineData(KnifeType.Gun, "Vertical", true, false)]
    [InlineData(KnifeType.Gun, "Horizontal", false, false)]
    [InlineData(KnifeType.Gun, "Diagonal", true, false)]
    public void A_drag_cuts_by_tag_blade_kind_and_drag_axis(KnifeType kind, string tag, bool sideways, bool cut)
    {
        using GameRun h = new(PlayLevel.Options());
        Entity band = PlayLevel.Band(tag);
        h.World().Surface = band;
        h.World().SweepHits.Add(band);
        h.Blade.knifeType = kind;
        h.Stroke(Start, sideways ? Sideways : UpDown, 4);
        Assert.Equal(cut, !band.ActiveSelf);
    }

    [Fact]
    public void A_light_blade_keeps_the_last_axis_while_the_finger_moves_slowly()
    {
        using GameRun h = new(PlayLevel.Options());
        Entity surface = PlayLevel.Band("Untagged", "Surface");
        // Kept out of the sweep until the axis is set, since the fast sideways stroke would cut a
        // vertical band.
        Entity band = PlayLevel.Band("Vertical");
        h.World().Surface = surface;
        h.Blade.knifeType = KnifeType.Light;
        Vector2 p = h.Stroke(Start, Sideways, 3);
        Assert.Equal(CutRotation.Horizontal, h.Blade.currentAxis);
        h.World().SweepHits.Add(band);
        for (int i = 0; i < 4; i++)
        {
            // Goes up 3 pixels a frame, with X alternating between 0 and 1. Upward motion leads,
            // yet it is too slow to change the axis, and it cuts nothing either, though a fast
            // sideways stroke would.
            p += new Vector2(i % 2, 3f);
            h.MoveTo(p);
        }

        Assert.Equal(CutRotation.Horizontal, h.Blade.currentAxis);
        Assert.False(band.ActiveSelf);
    }

    [Fact]
    public void A_cut_capacity_of_one_cuts_only_the_first_of_three_hits()
    {
        using GameRun h = new(PlayLevel.Options());
        Entity[] bands = [PlayLevel.Band("Vertical", "A"), PlayLevel.Band("Vertical", "B"), PlayLevel.Band("Vertical", "C")];
        h.World().Surface = bands[0];
        h.World().SweepHits.AddRange(bands);
        h.Blade.knifeType = KnifeType.Heavy;
        h.Blade.hitCount = 1;
        h.Press(Start);
        // One move is one frame of cutting, so the capacity applies once and the first entry of
        // SweepHits is the one that goes.
        h.MoveTo(Start + new Vector2(8f, 1f));
        Assert.Equal([false, true, true], bands.Select(static b => b.ActiveSelf));
    }

    /// <summary>
    /// The capacity equals the knife's cut intensity, except that 4 becomes 5 in a ball level: 4
    /// gives 5 there but stays 4 elsewhere, and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 5)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 4, 4)]
    public void Strong_blades_cut_five_a_frame_in_ball_levels(bool ballObject, int intensity, int capacity)
    {
        using GameRun h = new(PlayLevel.Options(ballObject: ballObject));
        int position = KnifeCatalogue.Knifes.FindIndex(k => k.knifeCutIntensity == intensity);
        h.Blade.knifeID = KnifeCatalogue.ChangeID(position);
        // Works out hitCount from knifeID and the level, so it has to run after the ID is set.
        h.Blade.KnifeProperties();
        Assert.Equal(capacity, h.Blade.hitCount);
    }

    [Fact]
    public void A_frame_whose_ray_finds_no_surface_cuts_nothing_though_the_holder_moves()
    {
        using GameRun h = new(PlayLevel.Options());
        Entity band = PlayLevel.Band("Vertical");
        // Surface is left unset on purpose: the band is ready to be hit, but the sweep that would
        // report it must not happen.
        h.World().SweepHits.Add(band);
        h.Blade.knifeType = KnifeType.Heavy;
        Vector3 before = h.Blade.scissor!.Position;
        h.Stroke(Start, Sideways, 4);
        Assert.True(band.ActiveSelf);
        Assert.Equal(0, h.World().Sweeps);
        Assert.NotEqual(before, h.Blade.scissor.Position);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1280, 720)]
    public void The_holder_stays_inside_its_box_and_inside_the_picture_at_every_window_shape(int width, int height)
    {
        // A new run for each direction, so that the holder always starts from its home position.
        foreach (Vector2 step in new Vector2[] { new(0f, 40f), new(0f, -40f), new(40f, 0f), new(-40f, 0f) })
        {
            using GameRun h = new(PlayLevel.Options() with { View = (width, height) });
            h.TapPlay();
            Vector3 home = h.Blade.scissor!.Position;
            // 25 steps of 40 pixels make 1000, more than half of even the widest view (640), so
            // the finger always leaves the picture.
            h.Stroke(new Vector2(width / 2f, height / 2f), step, 25);
            Vector3 p = h.Blade.scissor.Position;
            Assert.InRange(p.Y, 1f, 12f);
            Assert.InRange(p.Z, -5f, 5f);
            Vector3 s = ScreenMath.WorldToScreen(p);
            Assert.InRange(s.X, 0f, width);
            Assert.InRange(s.Y, 0f, height);

            // It went as far as it may: to the box's side or to the picture's margin.
            float travel = step.X != 0 ? MathF.Abs(p.Z - home.Z) : MathF.Abs(p.Y - home.Y);
            // Without this, a holder that never moved would pass the range checks. Sideways on the
            // screen is Z in the world.
            Assert.True(travel > 1f, $"{step} at {width}x{height}: moved only {travel}");
        }
    }

    [Fact]
    public void A_touch_that_begins_outside_the_game_view_never_moves_the_blade()
    {
        using GameRun h = new(PlayLevel.Options());
        Vector3 home = h.Blade.scissor!.Position;
        h.Press(new Vector2(-30f, 480f));
        for (int i = 1; i <= 10; i++)
        {
            // X runs from -10 to 170, so the finger enters the view from the second move on. Where
            // the touch began is what decides.
            h.MoveTo(new Vector2(-30f + (20f * i), 480f + i));
        }

        h.Release();
        Assert.Equal(home, h.Blade.scissor.Position);
    }

    [Fact]
    public void The_blade_does_not_move_in_win_or_in_a_popup_state_but_does_in_the_menu()
    {
        using GameRun h = new(PlayLevel.Options());
        Vector3 home = h.Blade.scissor!.Position;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.ShopMgr;
        h.Stroke(Start, Sideways, 4);
        Assert.Equal(home, h.Blade.scissor.Position);
        // Stroke leaves the finger down, so it is lifted before the state changes and the next
        // stroke begins as a new touch.
        h.Release();
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Menu;
        h.Stroke(Start, Sideways, 4);
        Assert.NotEqual(home, h.Blade.scissor.Position);
    }
}
