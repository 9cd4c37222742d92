/*
 * Plays until an ad has opened and closed, then checks the volume against the player's sound
 * setting. One test takes the bonus-knife video and measures the next cut on the headless audio
 * device, with sound off and on; the other starts muted and lets autoplay win a level to bring up
 * the interstitial.
 */
using System.Numerics;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The player's sound setting after an ad: the settings toggle, the bonus-knife video, the next cut; a won level's interstitial.</summary>
public sealed class SoundAfterAdTests
{
    // Above and below the apple's bands in the 540 x 960 view, from the bottom left.
    private static readonly Vector2 AboveBands = new(267f, 630f);
    private static readonly Vector2 BelowBands = new(267f, 420f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_watched_video_the_next_cut_sounds_as_the_settings_say(bool soundOff)
    {
        using GameRun g = new(new GameRunOptions { Ads = AdsMode.All, AdSeconds = 1f });
        HeadlessAudioDevice device = (HeadlessAudioDevice)AudioSystem.Of(g.Context).Device;
        if (soundOff)
        {
            g.Tap("Settings Button");
            g.Tap("Sound Toggle");
            g.Tap("Close");
            Assert.Equal(1, g.Levels.MUTE);
        }

        g.Tap("Play Button");
        g.Run(30);
        Entity pickup = g.Game.bonusKnife!;
        Assert.True(pickup.ActiveInHierarchy, "the bonus knife pickup shows while its video is ready");
        // The pickup stands in the scene, so its world position is turned into a screen point for
        // the tap.
        Vector3 at = SceneCamera.Main!.WorldToScreenPoint(pickup.Position);
        g.Tap(new Vector2(at.X, at.Y));
        g.Until("the video shows", () => g.Activity.Overlays.Video != null, 30);
        g.Until("the video closes and the bonus knife is in hand", () => g.Activity.Overlays.Video == null && g.Levels.BONUSKNIFE == 1, 400);
        // Blade input stays disabled for a time after the video; a stroke drawn before it returns
        // would cut nothing.
        g.Until("the bonus knife is ready to cut", () => !g.Blade.inputDisable, 300);
        g.Run(2);
        Assert.Equal(soundOff ? 0f : 1f, g.Context.GetService<AudioSystem>()!.ListenerVolume);

        int started = device.VoicesStarted;
        g.Drag(AboveBands, BelowBands, 31);
        g.Run(2);
        Assert.True(device.VoicesStarted > started, "the cut played its hit sound");
        // Looks only at voices started since the stroke: with 5 before and 7 now, voices 5 and 6.
        // Max throws on an empty range, so the assertion above has to come first.
        float loudest = Enumerable.Range(started, device.VoicesStarted - started).Max(device.VolumeOf);
        if (soundOff)
        {
            Assert.Equal(0f, loudest);
        }
        else
        {
            Assert.True(loudest > 0f, "the cut is heard with sound on");
        }
    }

    [Fact]
    public void After_the_interstitial_of_a_won_level_a_muted_game_stays_muted()
    {
        using GameRun g = new(new GameRunOptions { Ads = AdsMode.All, AdSeconds = 1f, Autoplay = true }.WithPrefs(("Mute", 1)));
        AudioSystem audio = g.Context.GetService<AudioSystem>()!;
        g.Until("the won level's interstitial covers the game", () => g.Activity.Overlays.Interstitial != null, 3000);
        g.Until("the interstitial closes", () => g.Activity.Overlays.Interstitial == null, 600);
        // Two more frames let whatever the closing does to the volume take effect before it is
        // read.
        g.Run(2);
        Assert.Equal(0f, audio.ListenerVolume);
    }
}
