/*
 * Checks when a SoundSource counts as playing, and what reaches the audio device, without real
 * sound. Make attaches a source to a new entity and returns it with the headless device, whose
 * live voices and volumes can be read back. Time passes only through the fixture's frames of 1/90
 * s. The long "bgm" clip is used where a sound must not run out during the test.
 */
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Presentation;

public class SoundSourceTests
{
    private static (SoundSource Source, HeadlessAudioDevice Device) Make(UiFixture f, string clip = "coin")
    {
        // The cast throws if the fixture's game has another kind of device, so a wrong setup fails
        // here.
        HeadlessAudioDevice dev = (HeadlessAudioDevice)AudioSystem.Of(f.Context).Device;
        SoundSource s = new Entity("Speaker").AddComponent<SoundSource>();
        s.Clip = SynthClips.Get(clip);
        return (s, dev);
    }

    [Fact]
    public void ClipPlaysForItsLengthThenStopsUnlessLooping()
    {
        using UiFixture f = new();
        (SoundSource s, _) = Make(f);
        float len = s.Clip!.Length;
        Assert.InRange(len, 0.2f, 1f);
        s.Play();
        Assert.True(s.IsPlaying);
        // Clip length in frames, rounded down, plus three so that the end has surely passed: a
        // clip of 0.5 s gives 45 + 3 = 48.
        f.Frames((int)(len * 90) + 3);
        Assert.False(s.IsPlaying);

        s.Loop = true;
        s.Play();
        // Three clip lengths, so without looping it would have stopped long before.
        f.Frames((int)(len * 90 * 3));
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void PauseHoldsTheClipAndUnPauseGoesOn()
    {
        using UiFixture f = new();
        (SoundSource s, _) = Make(f, "bgm");
        s.Play();
        f.Frames(9);
        s.Pause();
        float at = s.Time;
        f.Frames(30);
        Assert.False(s.IsPlaying);
        // Compared without tolerance, because a paused clip must not advance at all in 30 frames.
        Assert.Equal(at, s.Time);
        s.UnPause();
        f.Frames(1);
        Assert.True(s.IsPlaying && s.Time > at);
    }

    [Fact]
    public void OneShotPlaysOverTheClipAndStopEndsBoth()
    {
        using UiFixture f = new();
        (SoundSource s, HeadlessAudioDevice dev) = Make(f, "bgm");
        s.Play();
        s.PlayOneShot(SynthClips.Get("click"));
        Assert.True(s.IsPlaying);
        // The clip and the one-shot each have their own voice, and Stop has to end both without
        // waiting for a frame.
        Assert.Equal(2, dev.LiveVoices);
        s.Stop();
        Assert.Equal(0, dev.LiveVoices);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void MuteAndListenerVolumeReachTheVoiceAndHidingStopsIt()
    {
        using UiFixture f = new();
        (SoundSource s, HeadlessAudioDevice dev) = Make(f, "bgm");
        s.Volume = 0.8f;
        s.Play();
        AudioSystem.Of(f.Context).ListenerVolume = 0.5f;
        // Volume changes are checked after a frame, when the source has passed them on. The voice
        // gets source volume times listener volume: 0.8 * 0.5 = 0.4.
        f.Frames(1);
        Assert.Equal(0.4f, dev.VolumeOf(0), 4);
        s.Mute = true;
        f.Frames(1);
        Assert.Equal(0f, dev.VolumeOf(0));
        // Muting takes the volume to zero but the voice keeps running, unlike hiding the entity,
        // which ends it at once.
        Assert.True(s.IsPlaying);
        s.Entity.SetActive(false);
        Assert.Equal(0, dev.LiveVoices);
    }

    [Fact]
    public void EverySynthesisedClipIsMadeAndAudible()
    {
        foreach (string name in SynthClips.Names)
        {
            SoundClip c = SynthClips.Get(name)!;
            Assert.True(c.Length > 0.02f, name);
            // At least one sample must be loud enough to hear, which rules out a silent clip, and
            // none may leave the range from -1 to 1.
            Assert.Contains(c.Samples!, v => MathF.Abs(v) > 0.1f);
            Assert.All(c.Samples!, v => Assert.InRange(v, -1f, 1f));
        }

        Assert.True(SynthClips.Get("bgm")!.Length > 8f);
        // An unknown name gives null instead of throwing.
        Assert.Null(SynthClips.Get("nope"));
    }
}
