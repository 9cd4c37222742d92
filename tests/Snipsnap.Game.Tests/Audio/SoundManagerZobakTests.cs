/*
 * Checks the named-sound manager SoundManager_ZOBAK and the default tables that SoundTables gives
 * to both sound managers. Both tests fill an inactive entity and then activate it, so the managers
 * start with their tables set. The first then runs time on to see the music start; the second
 * compares ids, names and clips.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Tests.Services;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Audio;

public sealed class SoundManagerZobakTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BackgroundMusicStartsThreeSecondsAfterStartAndStopBgmStopsItWhateverTheName()
    {
        Entity e = new("Sounds");
        e.SetActive(false);
        SoundManager_ZOBAK m = e.AddComponent<SoundManager_ZOBAK>();
        m.sounds_ZOBAK = [new Sound_ZOBAK { name = "BGM", loop = true, clip = new Snipsnap.Engine.Audio.SoundClip { Name = "bgm" } }, new Sound_ZOBAK { name = "ZhongJiang" }];
        e.SetActive(true);
        Snipsnap.Engine.Audio.SoundSource bgm = m.sounds_ZOBAK[0].source!;

        // 2.9 s and then 3.1 s bracket the three-second delay.
        _f.RunSeconds(2.9f);
        Assert.False(bgm.IsPlaying);
        _f.RunSeconds(0.2f);
        Assert.True(bgm.IsPlaying);

        // The name given is another sound's, yet the music stops.
        m.stopBGM("ZhongJiang");
        Assert.False(bgm.IsPlaying);
        // Passes if an unknown name does not throw.
        m.play("missing");
    }

    [Fact]
    public void TheDefaultTablesHoldEveryIdAndTheLotteryNamesWithKnownClips()
    {
        Entity e = new("Sounds");
        e.SetActive(false);
        AudioManager a = SoundTables.AddAudioManager(e);
        SoundManager_ZOBAK z = SoundTables.AddSoundManager(e);
        e.SetActive(true);

        // Ids 0 to 13 in order, so an entry's index equals its id.
        Assert.Equal(Enumerable.Range(0, 14), a.audioFiles.Select(f => f.audioID));
        Assert.Equal(["BGM", "ChouJiangZhuanPan", "ZhongJiang"], z.sounds_ZOBAK.Select(s => s.name));
        Assert.All(a.audioFiles.Select(f => f.audioClip!).Concat(z.sounds_ZOBAK.Select(s => s.clip!)), c => Assert.NotEmpty(c.EnsureSamples()));
        AudioManager.PlaySFX((int)EnumAudioId.Correct2);
        Assert.True(a.audioFiles[9].source!.IsActiveAndEnabled);
    }
}
