namespace Snipsnap.Engine.Audio;

/// <summary>
/// What plays sounds: the window's audio device, or a headless one that keeps the state and plays nothing. A voice
/// is one playing copy of a clip; a negative voice id means nothing plays.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sounds are heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a clip; returns the voice, or −1 when the clip cannot play (it failed to load).</summary>
    int Play(SoundClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);

    /// <summary>Pauses a voice.</summary>
    void Pause(int voice);

    /// <summary>Resumes a paused voice.</summary>
    void Resume(int voice);

    /// <summary>True while a voice plays (not paused, not ended).</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds a voice has played.</summary>
    float Position(int voice);

    /// <summary>Sets a voice's volume (0..1, listener volume already applied).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's pitch (1 is normal).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Moves the voices on by a frame (ends finished voices, restarts loops).</summary>
    void Update(float realDelta);
}
