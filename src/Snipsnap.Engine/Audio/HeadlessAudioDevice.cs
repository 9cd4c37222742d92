namespace Snipsnap.Engine.Audio;

/// <summary>An audio device that plays nothing but keeps every voice's state and time, so tests can check what would sound.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = [];
    private int _next;

    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <summary>Number of voices started so far.</summary>
    public int VoicesStarted { get; private set; }

    /// <summary>How many names <see cref="Played"/> keeps: a run of thousands of levels must not grow with them.</summary>
    public const int PlayedKept = 1000;

    /// <summary>Names of the clips started, in order (the latest <see cref="PlayedKept"/> at most).</summary>
    public List<string> Played { get; } = [];

    /// <summary>Voices still playing or paused.</summary>
    public int LiveVoices => _voices.Count;

    /// <inheritdoc/>
    public int Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        clip.EnsureSamples();
        int id = _next++;
        _voices[id] = new Voice { Length = clip.Length, Loop = loop, Volume = volume, Pitch = pitch };
        VoicesStarted++;
        if (Played.Count >= PlayedKept)
        {
            Played.RemoveRange(0, PlayedKept / 2);
        }

        Played.Add(clip.Name);
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice) => _voices.Remove(voice);

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            v.Paused = true;
        }
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            v.Paused = false;
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out Voice? v) && !v.Paused;

    /// <inheritdoc/>
    public float Position(int voice) => _voices.TryGetValue(voice, out Voice? v) ? v.Time : 0f;

    /// <summary>A voice's volume as last set, or −1 when it does not exist.</summary>
    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out Voice? v) ? v.Volume : -1f;

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            v.Volume = volume;
        }
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            v.Pitch = pitch;
        }
    }

    /// <inheritdoc/>
    public void Update(float realDelta)
    {
        List<int>? ended = null;
        foreach ((int id, Voice v) in _voices)
        {
            if (v.Paused)
            {
                continue;
            }

            v.Time += realDelta * Math.Max(0.01f, v.Pitch);
            if (v.Time >= v.Length)
            {
                if (v.Loop && v.Length > 0f)
                {
                    v.Time %= v.Length;
                }
                else
                {
                    (ended ??= []).Add(id);
                }
            }
        }

        if (ended != null)
        {
            foreach (int id in ended)
            {
                _voices.Remove(id);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose() => _voices.Clear();

    private sealed class Voice
    {
        public float Length;
        public float Time;
        public float Volume;
        public float Pitch = 1f;
        public bool Loop;
        public bool Paused;
    }
}
