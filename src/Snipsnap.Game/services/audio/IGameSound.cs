namespace Snipsnap.Game;

/// <summary>
/// A sound source as the sound tables use it. The headless one keeps only its state; the audio layer supplies one
/// bound to the engine's sound sources through <see cref="GameSounds"/>.
/// </summary>
public interface IGameSound
{
    /// <summary>The clip it plays.</summary>
    SoundClipRef? Clip { get; set; }

    /// <summary>Volume 0..1.</summary>
    float Volume { get; set; }

    /// <summary>Pitch factor.</summary>
    float Pitch { get; set; }

    /// <summary>Whether it loops.</summary>
    bool Loop { get; set; }

    /// <summary>Whether it is silenced.</summary>
    bool Mute { get; set; }

    /// <summary>Whether it is playing (a paused source is not).</summary>
    bool IsPlaying { get; }

    /// <summary>False once its object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>Starts from the beginning.</summary>
    void Play();

    /// <summary>Stops.</summary>
    void Stop();

    /// <summary>Pauses where it is.</summary>
    void Pause();

    /// <summary>Resumes a pause.</summary>
    void UnPause();

    /// <summary>Plays a clip once over whatever it is playing.</summary>
    void PlayOneShot(SoundClipRef clip, float volumeScale = 1f);
}
