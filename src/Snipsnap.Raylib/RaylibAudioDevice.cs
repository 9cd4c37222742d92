/*
 * Turns the engine's play, pause and stop requests into raylib audio calls, naming each running
 * voice by an integer id. Play loads the clip either as a shared base sound with an alias per
 * voice or as a stream of its own, then records the voice in _voices, where the other calls look
 * it up. Calls with an id that is not in that table do nothing or report false or zero. Update has
 * to run regularly, because it feeds the streams and releases one-off voices that have ended.
 * Dispose releases voices first, then the base sounds, then the device.
 */
using Raylib_cs;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Plays the engine's clips on the sound card. One-off voices are aliases of a loaded sound; looping voices are
/// streams, which loop without a gap. Without a sound device (the usual case under xvfb) it logs one line and stays
/// silent; a clip that fails to load is marked and never touched again.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly EngineLog _log;
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Base sounds made by LoadSound and owned by this device. Aliases borrow their sample data, so
    /// these stay loaded until Dispose has released the voices.
    /// </summary>
    private readonly List<Sound> _loaded = [];
    private int _next;

    /// <summary>Opens the sound device.</summary>
    public RaylibAudioDevice(EngineLog log)
    {
        _log = log;
        AlsaQuiet.Install();
        // Only errors are logged while the device opens, so raylib's own warnings about missing
        // hardware stay out of the log and the single line below reports it.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = RL.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            _log.Warn("No sound device: the game runs silently");
        }
    }

    /// <inheritdoc/>
    public bool IsAvailable { get; private set; }

    /// <inheritdoc/>
    public int Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        // The result -1 means no voice was started. Ids count up from 0, so passing -1 on to Stop
        // or SetVolume finds no entry and has no effect.
        if (!IsAvailable || clip.LoadFailed)
        {
            return -1;
        }

        Voice v;
        if (loop)
        {
            Music? m = LoadStream(clip);
            if (m == null)
            {
                return -1;
            }

            v = new Voice { Music = m.Value, IsMusic = true };
            RL.PlayMusicStream(m.Value);
            RL.SetMusicVolume(m.Value, volume);
            RL.SetMusicPitch(m.Value, pitch);
        }
        else
        {
            Sound? baseSound = LoadSound(clip);
            if (baseSound == null)
            {
                return -1;
            }

            // An alias shares the samples but has its own volume, pitch and play state, so one
            // clip can overlap itself at different settings.
            Sound alias = RL.LoadSoundAlias(baseSound.Value);
            v = new Voice { Sound = alias };
            RL.SetSoundVolume(alias, volume);
            RL.SetSoundPitch(alias, pitch);
            RL.PlaySound(alias);
        }

        int id = _next++;
        _voices[id] = v;
        return id;
    }

    /// <summary>
    /// Returns the clip's base sound, loading it on first use and keeping it in BackendHandle. Null
    /// means failure, and LoadFailed is then set so that Play turns the clip away before getting
    /// here again.
    /// </summary>
    private Sound? LoadSound(SoundClip clip)
    {
        if (clip.BackendHandle is Sound s)
        {
            return s;
        }

        float[] samples = clip.EnsureSamples();
        if (samples.Length == 0)
        {
            clip.LoadFailed = true;
            return null;
        }

        short[] pcm = ToPcm(samples);
        // The array is pinned only for this block, which is enough because LoadSoundFromWave
        // converts the samples into a buffer of its own. With one channel, the sample count equals
        // pcm.Length.
        fixed (short* p = pcm)
        {
            Wave w = new() { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            Sound sound = RL.LoadSoundFromWave(w);
            if (!RL.IsSoundValid(sound))
            {
                clip.LoadFailed = true;
                _log.Warn($"Sound {clip.Name} did not load; it stays silent");
                return null;
            }

            clip.BackendHandle = sound;
            _loaded.Add(sound);
            return sound;
        }
    }

    /// <summary>
    /// Makes a new stream on each call and does not keep it in BackendHandle, so two loops of one
    /// clip each have their own position, volume and pitch.
    /// </summary>
    private Music? LoadStream(SoundClip clip)
    {
        float[] samples = clip.EnsureSamples();
        if (samples.Length == 0)
        {
            clip.LoadFailed = true;
            return null;
        }

        byte[] wav = WavFile(ToPcm(samples), clip.SampleRate);
        Music m = RL.LoadMusicStreamFromMemory(".wav", wav);
        if (!RL.IsMusicValid(m))
        {
            clip.LoadFailed = true;
            _log.Warn($"Sound {clip.Name} did not load as a stream; it stays silent");
            return null;
        }

        m.Looping = true;
        return m;
    }

    private static short[] ToPcm(float[] samples)
    {
        short[] pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Scales -1..1 to 16 bits, dropping the fraction, and clamps louder input instead of
            // letting it wrap: 0.5 gives 16383, and 1.2 gives 39320, which becomes 32767.
            pcm[i] = (short)Math.Clamp((int)(samples[i] * 32767f), -32768, 32767);
        }

        return pcm;
    }

    /// <summary>
    /// Wraps mono 16-bit samples in a 44-byte WAV header so raylib can open them as a file in
    /// memory.
    /// </summary>
    private static byte[] WavFile(short[] pcm, int rate)
    {
        using MemoryStream ms = new();
        using BinaryWriter w = new(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 header bytes plus the data:
        // 100 samples give 236.
        w.Write(36 + pcm.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        // Bytes per second: one channel of 2 bytes per sample, so a rate of 44100 gives 88200.
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(pcm.Length * 2);
        foreach (short s in pcm)
        {
            w.Write(s);
        }

        w.Flush();
        return ms.ToArray();
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        // The entry is removed before unloading, so stopping the same id twice, or one that Update
        // has already released, does nothing.
        if (_voices.Remove(voice, out Voice? v))
        {
            Unload(v);
        }
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            // The flag is needed because raylib reports a paused sound as not playing; without it
            // Update would take the voice for finished and unload it.
            v.Paused = true;
            if (v.IsMusic)
            {
                RL.PauseMusicStream(v.Music);
            }
            else
            {
                RL.PauseSound(v.Sound);
            }
        }
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            v.Paused = false;
            if (v.IsMusic)
            {
                RL.ResumeMusicStream(v.Music);
            }
            else
            {
                RL.ResumeSound(v.Sound);
            }
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out Voice? v) && !v.Paused && (v.IsMusic ? RL.IsMusicStreamPlaying(v.Music) : RL.IsSoundPlaying(v.Sound));

    /// <inheritdoc/>
    public float Position(int voice) => _voices.TryGetValue(voice, out Voice? v) && v.IsMusic ? RL.GetMusicTimePlayed(v.Music) : 0f;

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                RL.SetMusicVolume(v.Music, volume);
            }
            else
            {
                RL.SetSoundVolume(v.Sound, volume);
            }
        }
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out Voice? v))
        {
            if (v.IsMusic)
            {
                RL.SetMusicPitch(v.Music, pitch);
            }
            else
            {
                RL.SetSoundPitch(v.Sound, pitch);
            }
        }
    }

    /// <inheritdoc/>
    public void Update(float realDelta)
    {
        // Stop removes entries from _voices, so finished ids are gathered first and stopped after
        // the loop. The list is created only when something has ended.
        List<int>? ended = null;
        foreach ((int id, Voice v) in _voices)
        {
            if (v.IsMusic)
            {
                // Refills the stream's buffers with the next samples; if this is not called often
                // enough, the loop runs dry and breaks up.
                RL.UpdateMusicStream(v.Music);
            }
            else if (!v.Paused && !RL.IsSoundPlaying(v.Sound))
            {
                (ended ??= []).Add(id);
            }
        }

        foreach (int id in ended ?? [])
        {
            Stop(id);
        }
    }

    /// <summary>
    /// A stream belongs to its voice and is unloaded whole. For a sound only the alias goes,
    /// leaving the base samples for later plays.
    /// </summary>
    private static void Unload(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        // Voices go before the base sounds, since an alias still points at its base sound's
        // samples.
        foreach (Voice v in _voices.Values)
        {
            Unload(v);
        }

        _voices.Clear();
        foreach (Sound s in _loaded)
        {
            RL.UnloadSound(s);
        }

        _loaded.Clear();
        RL.CloseAudioDevice();
        // From here Play returns -1, and a second Dispose returns at its first check.
        IsAvailable = false;
    }

    /// <summary>
    /// IsMusic tells which of Sound and Music is filled in; the other keeps its default value.
    /// Being a class, a voice found in the table can have Paused changed in place.
    /// </summary>
    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool Paused;
    }
}
