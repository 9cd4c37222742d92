using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>The sound tables of the boot scene, filled with the game's synthesised clips.</summary>
public static class SoundTables
{
    /// <summary>Adds an <see cref="AudioManager"/> with one entry per <see cref="EnumAudioId"/> (call on an inactive object, then show it).</summary>
    public static AudioManager AddAudioManager(Entity e)
    {
        AudioManager m = e.AddComponent<AudioManager>();
        m.audioFiles = Enum.GetValues<EnumAudioId>().Select(id => new AudioFile
        {
            audioID = (int)id,
            audioClip = new SoundClip { Name = ClipOf(id) },
            volume = IsMusic(id) ? 0.6f : 1f,
            isLooping = IsMusic(id),
        }).ToArray();
        return m;
    }

    /// <summary>Adds a <see cref="SoundManager_ZOBAK"/> with "BGM", "ChouJiangZhuanPan" and "ZhongJiang".</summary>
    public static SoundManager_ZOBAK AddSoundManager(Entity e)
    {
        SoundManager_ZOBAK m = e.AddComponent<SoundManager_ZOBAK>();
        m.sounds_ZOBAK =
        [
            new Sound_ZOBAK { name = "BGM", clip = new SoundClip { Name = "bgm" }, volume = 0.8f, loop = true },
            new Sound_ZOBAK { name = "ChouJiangZhuanPan", clip = new SoundClip { Name = "wheel_spin" } },
            new Sound_ZOBAK { name = "ZhongJiang", clip = new SoundClip { Name = "prize" } },
        ];
        return m;
    }

    private static bool IsMusic(EnumAudioId id) => id <= EnumAudioId.DanceBeat;

    private static string ClipOf(EnumAudioId id) => id switch
    {
        <= EnumAudioId.DanceBeat => "bgm",
        EnumAudioId.Cheer or EnumAudioId.Achievement => "win",
        EnumAudioId.Correct1 or EnumAudioId.Correct2 => "correct",
        EnumAudioId.Wrong => "lose",
        EnumAudioId.Click => "click",
        _ => "pop",
    };
}
