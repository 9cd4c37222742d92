using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Audio;

/// <summary>
/// Plays a clip on its object: play (restart), play once over what is playing, stop, pause, resume, mute, loop,
/// volume and pitch. Stopped when its object is hidden or destroyed.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public SoundClip? Clip;

    /// <summary>Volume, 0..1.</summary>
    public float Volume = 1f;

    /// <summary>Pitch (playback rate), 1 is normal.</summary>
    public float Pitch = 1f;

    /// <summary>The clip plays again when it ends.</summary>
    public bool Loop;

    /// <summary>Silences it without stopping it.</summary>
    public bool Mute;

    /// <summary>Plays the clip whenever the object is shown.</summary>
    public bool PlayOnEnable;

    private readonly List<(int Voice, float Scale)> _oneShots = [];
    private int _voice = -1;
    private bool _paused;

    /// <summary>True while the clip plays (not paused, not ended).</summary>
    public bool IsPlaying => _voice >= 0 && !_paused && Device.IsPlaying(_voice);

    /// <summary>True while the clip is paused.</summary>
    public bool IsPaused => _paused && _voice >= 0;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _voice >= 0 ? Device.Position(_voice) : 0f;

    private AudioSystem System => AudioSystem.Of(Context);

    private IAudioDevice Device => System.Device;

    /// <summary>Plays the clip from the start (stopping the clip if it plays).</summary>
    public void Play()
    {
        StopVoice(ref _voice);
        _paused = false;
        if (Clip == null || Clip.LoadFailed || !IsActiveAndEnabled)
        {
            return;
        }

        _voice = Device.Play(Clip, Effective(1f), Pitch, Loop);
    }

    /// <summary>Plays a clip once over whatever plays, at a share of the volume.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip == null || clip.LoadFailed || !IsActiveAndEnabled)
        {
            return;
        }

        DropEndedOneShots();
        int voice = Device.Play(clip, Effective(volumeScale), Pitch, false);
        if (voice >= 0)
        {
            _oneShots.Add((voice, volumeScale));
        }
    }

    // The one-shots that have ended leave the list, the others keep their order (a loop: a lambda here would be
    // made anew for every sound).
    private void DropEndedOneShots()
    {
        IAudioDevice device = Device;
        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
        {
            if (device.IsPlaying(_oneShots[i].Voice))
            {
                _oneShots[kept++] = _oneShots[i];
            }
        }

        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice(ref _voice);
        _paused = false;
        foreach ((int v, float _) in _oneShots)
        {
            Device.Stop(v);
        }

        _oneShots.Clear();
    }

    /// <summary>Pauses the clip.</summary>
    public void Pause()
    {
        if (_voice >= 0 && !_paused)
        {
            Device.Pause(_voice);
            _paused = true;
        }
    }

    /// <summary>Resumes a paused clip.</summary>
    public void UnPause()
    {
        if (_voice >= 0 && _paused)
        {
            Device.Resume(_voice);
            _paused = false;
        }
    }

    internal void PushToDevice(IAudioDevice device, float listener)
    {
        if (_voice >= 0)
        {
            device.SetVolume(_voice, Effective(1f, listener));
            device.SetPitch(_voice, Pitch);
        }

        foreach ((int v, float scale) in _oneShots)
        {
            device.SetVolume(v, Effective(scale, listener));
        }
    }

    internal void ForgetVoices()
    {
        _voice = -1;
        _oneShots.Clear();
    }

    private float Effective(float scale) => Effective(scale, System.ListenerVolume);

    private float Effective(float scale, float listener) => Mute ? 0f : Math.Clamp(Volume * scale, 0f, 1f) * listener;

    private void StopVoice(ref int voice)
    {
        if (voice >= 0)
        {
            Device.Stop(voice);
            voice = -1;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        System.Sources.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        Stop();
        System.Sources.Remove(this);
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => ForgetVoices();
}
