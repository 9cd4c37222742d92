/*
 * Holds one sound's settings, which SoundManager_ZOBAK copies onto a source it adds at creation.
 */
using Snipsnap.Engine.Audio;

namespace Snipsnap.Game.Services;

/// <summary>One named sound of the simple table.</summary>
public sealed class Sound_ZOBAK
{
#pragma warning disable CS1591 // the fields are the record's settings
    /// <summary>
    /// Lookup key, compared case-sensitively; the first of duplicates wins.
    /// </summary>
    public string name = string.Empty;
    public SoundClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    /// <summary>
    /// Null until the manager's OnCreate; playing before then does nothing.
    /// </summary>
    public SoundSource? source;
    public bool loop;
#pragma warning restore CS1591
}
