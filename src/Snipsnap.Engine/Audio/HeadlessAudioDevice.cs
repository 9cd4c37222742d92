namespace Snipsnap.Engine.Audio;

/// <summary>An audio device that plays nothing but keeps every voice's state and time, so tests can check what would sound.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = [];

    // Ended voices go back here and the list of those ended in an update is kept: the device makes nothing new per sound.
    private readonly Stack<Voice> _free = new();
    private readonly List<int> _ended = [];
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
        Voice v = _free.Count > 0 ? _free.Pop() : new Voice();
        v.Length = clip.Length;
        v.Time = 0f;
        v.Loop = loop;
        v.Volume = volume;
        v.Pitch = pitch;
        v.Paused = false;
        _voices[id] = v;
        VoicesStarted++;
        if (Played.Count >= PlayedKept)
        {
            Played.RemoveRange(0, PlayedKept / 2);
        }

        Played.Add(clip.Name);
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice) => Forget(voice);

    private void Forget(int voice)
    {
        if (_voices.Remove(voice, out Voice? v))
        {
            _free.Push(v);
        }
    }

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
        _ended.Clear();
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
                    _ended.Add(id);
                }
            }
        }

        foreach (int id in _ended)
        {
            Forget(id);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _voices.Clear();
        _free.Clear();
    }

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
