using Snipsnap.Engine.Audio;

namespace Snipsnap.Game.Services;

/// <summary>One entry of the sound table: its id, clip, volume and source.</summary>
public sealed class AudioFile
{
    /// <summary>The entry's <see cref="EnumAudioId"/> value.</summary>
    public int audioID;

    /// <summary>What it plays.</summary>
    public SoundClip? audioClip;

    /// <summary>The configured volume.</summary>
    public float volume = 1f;

    /// <summary>The source made for it when the manager is created.</summary>
    public SoundSource? source;

    /// <summary>Whether the source loops.</summary>
    public bool isLooping;

    /// <summary>Whether it starts when the manager is created.</summary>
    public bool playOnAwake;
}
