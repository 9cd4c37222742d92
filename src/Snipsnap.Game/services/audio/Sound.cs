using Snipsnap.Engine;
using Snipsnap.Engine.Audio;

namespace Vantu.Extend;

/// <summary>Silences every sound of the scene while a rewarded video plays and gives back only what it silenced.</summary>
public static class Sound
{
    /// <summary>The sources the last mute silenced.</summary>
    public static List<SoundSource> audioSources => Snipsnap.Game.GameSession.Current.Bridge.MutedSources;

    /// <summary>Mutes every running source that is not muted and remembers it; sources muted already are left alone.</summary>
    public static void SoundMute()
    {
        audioSources.Clear();
        foreach (SoundSource s in App.Sound.Sources.ToArray())
        {
            if (!s.Mute)
            {
                audioSources.Add(s);
                s.Mute = true;
            }
        }
    }

    /// <summary>Unmutes the remembered sources that still exist; the list stays until the next mute.</summary>
    public static void SoundOpen()
    {
        foreach (SoundSource s in audioSources)
        {
            if (!s.IsDestroyed)
            {
                s.Mute = false;
            }
        }
    }
}
