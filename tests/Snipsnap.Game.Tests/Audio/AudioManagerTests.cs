/*
 * Checks how AudioManager plays, ducks and fades sounds on a headless device. The constructor
 * builds one manager with two looping entries, 0 at volume 0.9 and 9 at 0.8, and the tests drive
 * it through its static calls. A test moves time on with RunSeconds or Step, then reads volumes,
 * flags and log lines. Dispose ends the run that holds them.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Tests.Services;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });
    private readonly AudioManager _m;

    public AudioManagerTests()
    {
        Entity e = new("Audio");
        // Kept inactive until the table is set, so that the manager comes alive with its entries
        // in place and Source can find their sources.
        e.SetActive(false);
        _m = e.AddComponent<AudioManager>();
        _m.audioFiles =
        [
            new AudioFile { audioID = 0, audioClip = new SoundClip { Name = "bgm" }, volume = 0.9f, isLooping = true },
            new AudioFile { audioID = 9, audioClip = new SoundClip { Name = "correct" }, volume = 0.8f, isLooping = true },
        ];
        e.SetActive(true);
    }

    public void Dispose() => _f.Dispose();

    private SoundSource Source(int id) => _m.audioFiles.First(f => f.audioID == id).source!;

    private static HeadlessAudioDevice Device => (HeadlessAudioDevice)App.Sound.Device;

    [Fact]
    public void AnEffectPlaysOverAPlayingSourceAndMusicOnAPlayingSourceOnlyWarns()
    {
        AudioManager.PlayMusic(9);
        AudioManager.PlaySFX(9);
        AudioManager.PlayMusic(9);

        // Two entries for three calls: the effect played over the sounding source, the second
        // PlayMusic left just a warning.
        Assert.Equal(["correct", "correct"], Device.Played);
        Assert.True(Source(9).IsPlaying);
        Assert.Contains("Requested Audio File 9 is already Playing", _f.Lines(LogLevel.Warn));
    }

    [Fact]
    public void AnUnknownIdIsLoggedAsItStands()
    {
        AudioManager.PlaySFX(7);
        Assert.Equal(["Sound name7not found!"], _f.Lines(LogLevel.Error));
    }

    [Fact]
    public void ADuckCutsTheCurrentVolumeToAThirdAndGivesBackTheConfiguredOne()
    {
        Source(0).Volume = 0.6f;
        AudioManager.LowerVolume(0, 1f);
        AudioManager.LowerVolume(0, 5f);
        // 0.6 / 3 = 0.2. A second duck that took hold would give about 0.067, and its 5 seconds
        // would outlast the check below, so this also shows that it is ignored.
        Assert.Equal(0.2f, Source(0).Volume, 4);

        _f.RunSeconds(1.05f);
        Assert.Equal(0.9f, Source(0).Volume, 4);
        Assert.False(_m.isLowered);
    }

    [Fact]
    public void AFadeInRisesAtOneOverDurationThenHoldsItsFlag()
    {
        AudioManager.FadeIn(0, 0.5f, 2f);
        _f.RunSeconds(0.9f);
        // The rise is 1/2 per second: about 0.45 after 0.9 s, and the target 0.5 is passed by 1.1
        // s.
        Assert.InRange(Source(0).Volume, 0.4f, 0.5f);
        _f.RunSeconds(0.2f);
        Assert.True(Source(0).Volume >= 0.5f);
        Assert.True(Source(0).IsPlaying);

        // The target is reached, but the first fade's flag stays up for its full 2 seconds, so
        // this call is refused.
        AudioManager.FadeIn(0, 0.5f, 2f);
        Assert.Contains(_f.Lines(LogLevel.Info), l => l.StartsWith("Could not handle two fade ins at once: Audio , Audio", StringComparison.Ordinal));
        _f.RunSeconds(2.1f);
        Assert.False(_m.fadeIn);
    }

    [Fact]
    public void AFadeOutIsLinearOverItsDurationAndStopsTheSource()
    {
        AudioManager.PlayMusic(0);
        Source(0).Volume = 0.8f;
        AudioManager.FadeOut(0, 2f);
        _f.RunSeconds(1f);
        // Half of the 2 seconds has gone, so about half of 0.8 is left.
        Assert.InRange(Source(0).Volume, 0.35f, 0.45f);
        _f.RunSeconds(1.05f);
        Assert.Equal(0f, Source(0).Volume);
        Assert.False(Source(0).IsPlaying);
    }

    [Fact]
    public void ALaterManagerRemovesItselfAndTheFirstStays()
    {
        Entity second = new("Audio2");
        second.AddComponent<AudioManager>();
        _f.Host.Step();

        Assert.Same(_m, AudioManager.instance);
        Assert.True(second.IsDestroyed);
    }
}
