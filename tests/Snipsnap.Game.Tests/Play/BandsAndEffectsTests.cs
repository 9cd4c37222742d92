/*
 * Checks the rules around a cut: how counted bands lead to a win, how fragments fall, what the
 * bonus knife pays, and how haptics and cameras respond. Most tests start a GameRun from
 * PlayLevel.Options and reach the parts through their static instances, which belong to the
 * running game. Some call a method directly and check at once; others run frames first, because
 * animations, falls and payments need time. Where a stroke is made, the test first tells the run's
 * world which band the ray and the sweep will find.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Play;

public sealed class BandsAndEffectsTests
{
    [Fact]
    public void A_normal_level_of_five_bands_is_won_on_the_fifth_cut_and_its_bands_switch_off()
    {
        using GameRun h = new(PlayLevel.Options(bands: 5));
        BandManger bm = BandManger.instance!;
        Assert.Equal(5, bm.bands.Count);
        // Four of the five bands are counted off, so a win after this loop would come one cut
        // early.
        for (int i = 0; i < 4; i++)
        {
            bm.DecreaseBandCount();
        }

        Assert.NotEqual(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        bm.DecreaseBandCount();
        // No frame runs in between, so the fifth call itself has to set the win.
        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.All(bm.bands, static b => Assert.False(b.ActiveSelf));
    }

    [Theory]
    [InlineData(GameType.Shooting)]
    [InlineData(GameType.PullThePin)]
    [InlineData(GameType.CutTheRope)]
    [InlineData(GameType.ChestBox)]
    public void Some_mini_games_ignore_counted_cuts(GameType type)
    {
        using GameRun h = new(PlayLevel.Options(type));
        BandManger.instance!.DecreaseBandCount();
        // The counted cut must not push the total below zero, nor be taken for the last band.
        Assert.Equal(0, BandManger.instance.totalBands);
        Assert.NotEqual(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
    }

    [Fact]
    public void A_pinata_level_starts_in_game_with_the_cutter_off_and_a_counted_cut_wins_at_once()
    {
        using GameRun h = new(PlayLevel.Options(GameType.Pinata));
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        Assert.True(h.Blade.inputDisable);
        // A single call is enough here, unlike a normal level, which counts down its bands.
        BandManger.instance!.DecreaseBandCount();
        Assert.Equal(GamePlayState.Win, h.Game.CURRENTGAMEPLAYSTATE);
    }

    /// <summary>
    /// Each case brackets the landing: with 10, the fragment is still falling after 8 frames and
    /// has landed by 11. It is still active at frame 51 and gone by 59.
    /// </summary>
    [Theory]
    [InlineData(CutRotation.Horizontal, 10)]
    [InlineData(CutRotation.Vertical, 37)]
    public void A_fragment_lands_within_its_fall_time_and_vanishes_half_a_second_later(CutRotation axis, int landFrames)
    {
        using GameRun h = new(PlayLevel.Options());
        Entity template = axis == CutRotation.Horizontal ? Fragments.BandH : Fragments.BandV;
        Entity frag = App.Pool.Spawn(template, new Vector3(0.5f, 6f, 0f), template.LocalRotation);
        Band band = frag.GetComponent<Band>()!;
        h.Run(landFrames - 2);
        Assert.False(band.Landed);
        h.Run(3);
        Assert.True(band.Landed);
        Assert.Equal(0.05f, frag.Position.Y, 3);
        h.Run(40);
        Assert.True(frag.ActiveSelf);
        h.Run(8);
        Assert.False(frag.ActiveSelf);
    }

    [Fact]
    public void Three_bonus_knife_cuts_show_plus_six_and_the_win_pays_twenty_six()
    {
        using GameRun h = new(PlayLevel.Options());
        h.Levels.BONUSKNIFE = 1;
        h.Blade.BonusKnifeProperties();
        Assert.True(h.Blade.inputDisable);
        // Input stays disabled while the bonus knife is brought in; 120 frames are enough for it
        // to return.
        h.Run(120);
        Assert.False(h.Blade.inputDisable);
        // The bonus knife is the last child of the scissor entity, so its index is the child count
        // less one.
        Assert.Equal(h.Blade.scissor!.ChildCount - 1, h.Blade.knifeID);
        for (int i = 0; i < 3; i++)
        {
            Entity band = PlayLevel.Band("Diagonal", "Band " + i);
            h.World().Surface = band;
            // The previous band is removed from the hits, so each stroke meets one fresh band and
            // counts as one cut.
            h.World().SweepHits.Clear();
            h.World().SweepHits.Add(band);
            h.Stroke(new Vector2(200f, 480f), new Vector2(8f, 0f), 3);
            h.Release();
            Assert.False(band.ActiveSelf);

            // The "+N" line punches up with each cut and settles back.
            Entity line = UIController.instance!.coinText!;
            Assert.Equal("Coin Punch", line.GetComponent<Animator>()!.CurrentStateName);
            Assert.True(line.LocalScale.X > 1.05f, $"the coin line punches: {line.LocalScale}");
            // The line has to settle to its normal size before the next pass, so that the next
            // punch is caused by the next cut.
            h.Run(30);
            Assert.Equal(Vector3.One, line.LocalScale);
        }

        EffectsController fx = EffectsController.instance!;
        // Three cuts give 6, so each is worth 2 coins.
        Assert.Equal(6, fx.coinCount);
        Assert.Equal("+6", UIController.instance!.coinLabel);
        // Read before the win is set, because the win pays within the next frames: 20 for the
        // level plus the 6 collected.
        int coins = h.Levels.COINSCOUNT;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        Assert.Equal("+6", UIController.instance.endCoinLabel);
        h.Run(5);
        Assert.Equal(coins + 26, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void The_pickup_hides_when_its_video_is_not_ready_and_ignores_taps_once_the_level_is_won()
    {
        using GameRun h = new(PlayLevel.Options());
        Entity pickup = h.Game.bonusKnife!;
        Assert.False(pickup.ActiveSelf);
        List<string> asked = [];
        h.Context.Trace.EventWritten += l =>
        {
            if (l.Contains("videoAsked", StringComparison.Ordinal))
            {
                asked.Add(l);
            }
        };
        // The pickup is hidden at this point, so the search has to include inactive entities.
        BonusKnife knife = pickup.GetComponentInChildren<BonusKnife>(includeInactive: true)!;
        knife.OnTapped();
        Assert.Single(asked);
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        knife.OnTapped();
        // Still one request: the tap after the win added none.
        Assert.Single(asked);
    }

    [Fact]
    public void A_win_without_the_bonus_knife_pays_exactly_twenty()
    {
        using GameRun h = new(PlayLevel.Options());
        int coins = h.Levels.COINSCOUNT;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        h.Run(5);
        Assert.Equal(coins + 20, h.Levels.COINSCOUNT);
    }

    /// <summary>
    /// The value is width over height, and narrower screens get the wider view. The cases place one
    /// switch between 0.5 and 0.5625 and the other between 0.6 and 0.75.
    /// </summary>
    [Theory]
    [InlineData(9f / 19.5f, "x")]
    [InlineData(0.5f, "x")]
    [InlineData(9f / 16f, "6")]
    [InlineData(0.6f, "6")]
    [InlineData(0.75f, "pad")]
    public void The_field_of_view_follows_the_screen_shape(float aspect, string which)
    {
        CameraScreenResolution r = new() { iPhoneX = 70f, iPhhone6 = 60f, iPad = 50f };
        Assert.Equal(which switch { "x" => 70f, "6" => 60f, _ => 50f }, r.FieldOfViewFor(aspect));
    }

    [Theory]
    [InlineData(HapticTypes.LightImpact, 1)]
    [InlineData(HapticTypes.SoftImpact, 1)]
    [InlineData(HapticTypes.MediumImpact, 2)]
    [InlineData(HapticTypes.HeavyImpact, 3)]
    [InlineData(HapticTypes.RigidImpact, 3)]
    [InlineData(HapticTypes.Selection, 0)]
    [InlineData(HapticTypes.Success, 0)]
    [InlineData(HapticTypes.Warning, 0)]
    [InlineData(HapticTypes.Failure, 0)]
    [InlineData(HapticTypes.None, 0)]
    public void A_cut_pulses_by_the_blade_style_and_not_at_all_with_vibration_off(HapticTypes style, int strength)
    {
        using GameRun h = new(PlayLevel.Options());
        HapticsManager hm = HapticsManager.instance!;
        Assert.Equal(strength, HapticsManager.PulseStrength(style));
        hm.ChangeHapticType(style);
        hm.PlayKnifeHaptic();
        // PulseCount counts pulses, not their strength: HeavyImpact has strength 3 but adds 1, and
        // a style of strength 0 adds nothing.
        Assert.Equal(strength == 0 ? 0 : 1, hm.PulseCount);
        // Setting VIBRATE to 1 turns vibration off, so the second call must leave the count as it
        // was.
        h.Levels.VIBRATE = 1;
        hm.PlayKnifeHaptic();
        Assert.Equal(strength == 0 ? 0 : 1, hm.PulseCount);
    }

    [Fact]
    public void Activating_a_camera_index_outside_the_list_switches_every_camera_off()
    {
        using GameRun h = new(PlayLevel.Options());
        VirtualCamera a = new Entity("A").AddComponent<VirtualCamera>();
        VirtualCamera b = new Entity("B").AddComponent<VirtualCamera>();
        CameraManager.instance!.vCams = [a, b];
        CameraManager.instance.ActivateCamera(1, null, null);
        Assert.Equal((false, true), (a.Entity.ActiveSelf, b.Entity.ActiveSelf));
        // Index 5 matches neither of the two cameras, so both go off and nothing is thrown.
        CameraManager.instance.ActivateCamera(5, null, null);
        Assert.Equal((false, false), (a.Entity.ActiveSelf, b.Entity.ActiveSelf));
    }
}
