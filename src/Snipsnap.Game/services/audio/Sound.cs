using Snipsnap.Engine;
using Snipsnap.Engine.Audio;

namespace Vantu.Extend;

/// <summary>
/// Silences every sound of the scene while a rewarded video plays and gives back only what it silenced. Looping
/// sounds (the music) are also paused, so after the video the tune goes on where it stopped instead of having run
/// on unheard.
/// </summary>
public static class Sound
{
    /// <summary>The sources the last mute silenced.</summary>
    public static List<SoundSource> audioSources => Snipsnap.Game.GameSession.Current.Bridge.MutedSources;

    /// <summary>The looping sources the last mute paused.</summary>
    public static List<SoundSource> pausedSources => Snipsnap.Game.GameSession.Current.Bridge.PausedSources;

    /// <summary>Mutes every running source that is not muted and remembers it; sources muted already are left alone.</summary>
    public static void SoundMute()
    {
        audioSources.Clear();
        pausedSources.Clear();
        foreach (SoundSource s in App.Sound.Sources.ToArray())
        {
            if (!s.Mute)
            {
                audioSources.Add(s);
                s.Mute = true;
                if (s.Loop && s.IsPlaying)
                {
                    s.Pause();
                    pausedSources.Add(s);
                }
            }
        }
    }

    /// <summary>Unmutes the remembered sources that still exist and resumes the paused ones; the lists stay until the next mute.</summary>
    public static void SoundOpen()
    {
        foreach (SoundSource s in audioSources)
        {
            if (!s.IsDestroyed)
            {
                s.Mute = false;
            }
        }

        foreach (SoundSource s in pausedSources)
        {
            if (!s.IsDestroyed)
            {
                s.UnPause();
            }
        }
    }
}
