using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
/// <remarks>
/// A loaded sound copies its samples, so they are handed over only for the call. A music stream keeps decoding from
/// the bytes it was given until it is unloaded, so each stream gets its own <see cref="NativeBuffer"/>, freed right
/// after the stream. Loaded sounds belong to this device (keyed by the clip's sample array, which clips of the same
/// name share), never to the clip, so a second device in the same process never sees the first one's sounds.
/// Volume changes (mute, the sound switch) and pauses ramp over <see cref="RampSeconds"/> instead of stepping, and
/// the whole mix passes a soft limit, which keeps its peaks under 0.8.
/// </remarks>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly EngineLog _log;
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly Dictionary<float[], Sound> _loaded = new(ReferenceEqualityComparer.Instance);

    // Voices that ended, kept for the next sound so a hit or a tap makes nothing new.
    private readonly Stack<Voice> _spare = new();
    private readonly List<int> _ended = [];
    private int _next;
    private static int _channels = 2;
    private bool _limiting;

    /// <summary>Time a volume change or a pause takes to go all the way.</summary>
    public const float RampSeconds = 0.03f;

    /// <summary>Opens the sound device.</summary>
    public RaylibAudioDevice(EngineLog log)
    {
        _log = log;
        AlsaQuiet.Install();
        List<string> told = RaylibTrace.Capture(TraceLogLevel.Info, RL.InitAudioDevice);
        IsAvailable = RL.IsAudioDeviceReady();
        DeviceDescription = Describe(told);
        if (IsAvailable)
        {
            _log.Info($"Sound device opened: {DeviceDescription}");
            _channels = int.TryParse(Field(told, "Channels").Split(' ')[^1], out int ch) && ch > 0 ? ch : 2;
            RL.AttachAudioMixedProcessor(&Limit);
            _limiting = true;
        }
        else
        {
            string why = told.LastOrDefault(static l => l.Contains("AUDIO", StringComparison.Ordinal))?.Trim() ?? "no backend answered";
            _log.Warn($"No sound device ({why}): the game runs silently");
        }
    }

    /// <summary>What the native library told about the opened device: backend, sample rate, channels.</summary>
    public string DeviceDescription { get; }

    // The library tells the device in lines such as "    > Backend:       miniaudio | PulseAudio".
    private static string Describe(List<string> lines) =>
        $"backend {Field(lines, "Backend")}, sample rate {Field(lines, "Sample rate")} Hz, channels {Field(lines, "Channels")}, format {Field(lines, "Format")}";

    private static string Field(List<string> lines, string key)
    {
        string? l = lines.FirstOrDefault(x => x.Contains("> " + key + ":", StringComparison.Ordinal));
        return l == null ? "?" : l[(l.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim();
    }

    // Runs on the sound thread over the mixed float samples of every voice, just before they go to the device.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(void* buffer, uint frames)
    {
        float* x = (float*)buffer;
        long n = (long)frames * _channels;
        for (long i = 0; i < n; i++)
        {
            x[i] = SoundSynth.SoftLimit(x[i]);
        }
    }

    /// <inheritdoc/>
    public bool IsAvailable { get; private set; }

    /// <inheritdoc/>
    public int Play(SoundClip clip, float volume, float pitch, bool loop)
    {
        if (!IsAvailable || clip.LoadFailed)
        {
            return -1;
        }

        Voice v;
        if (loop)
        {
            if (LoadStream(clip) is not { } m)
            {
                return -1;
            }

            v = Take();
            v.Music = m.Music;
            v.Bytes = m.Bytes;
            v.IsMusic = true;
            v.Volume = v.Gain = volume;
            RL.PlayMusicStream(m.Music);
            RL.SetMusicVolume(m.Music, volume);
            RL.SetMusicPitch(m.Music, pitch);
        }
        else
        {
            Sound? baseSound = LoadSound(clip);
            if (baseSound == null)
            {
                return -1;
            }

            Sound alias = RL.LoadSoundAlias(baseSound.Value);
            v = Take();
            v.Sound = alias;
            v.Volume = v.Gain = volume;
            RL.SetSoundVolume(alias, volume);
            RL.SetSoundPitch(alias, pitch);
            RL.PlaySound(alias);
        }

        int id = _next++;
        _voices[id] = v;
        return id;
    }

    private Voice Take()
    {
        if (_spare.TryPop(out Voice? v))
        {
            return v;
        }

        return new Voice();
    }

    private Sound? LoadSound(SoundClip clip)
    {
        float[] samples = clip.EnsureSamples();
        if (_loaded.TryGetValue(samples, out Sound s))
        {
            return s;
        }

        if (samples.Length == 0)
        {
            clip.LoadFailed = true;
            return null;
        }

        // The samples go to native memory as 16-bit for the call (the sound copies them): a clip as long as the
        // music would otherwise put megabytes on the managed heap the frame it first plays.
        using NativeBuffer pcm = new(samples.Length * 2);
        Span<short> native = new(pcm.Pointer, samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            native[i] = Pcm(samples[i]);
        }

        // Copied into the sound's own buffer during the call.
        Wave w = new() { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm.Pointer };
        Sound sound = RL.LoadSoundFromWave(w);
        if (!RL.IsSoundValid(sound))
        {
            clip.LoadFailed = true;
            _log.Warn($"Sound {clip.Name} did not load; it stays silent");
            return null;
        }

        _loaded[samples] = sound;
        return sound;
    }

    private (Music Music, NativeBuffer Bytes)? LoadStream(SoundClip clip)
    {
        float[] samples = clip.EnsureSamples();
        if (samples.Length == 0)
        {
            clip.LoadFailed = true;
            return null;
        }

        NativeBuffer wav = WavFile(samples, clip.SampleRate);
        Music m;
        fixed (byte* type = ".wav\0"u8)
        {
            m = RL.LoadMusicStreamFromMemory((sbyte*)type, wav.Pointer, wav.Length);
        }

        if (!RL.IsMusicValid(m))
        {
            wav.Dispose();
            clip.LoadFailed = true;
            _log.Warn($"Sound {clip.Name} did not load as a stream; it stays silent");
            return null;
        }

        m.Looping = true;
        return (m, wav);
    }

    private static short Pcm(float sample) => (short)Math.Clamp((int)(sample * 32767f), -32768, 32767);

    /// <summary>A mono 16-bit WAV file of the samples (−1..1), in native memory.</summary>
    public static NativeBuffer WavFile(ReadOnlySpan<float> samples, int rate)
    {
        NativeBuffer b = new(44 + samples.Length * 2);
        Span<byte> s = b.Span;
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], Pcm(samples[i]));
        }

        return b;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out Voice? v))
        {
            Unload(v);
            v.Clear();
            _spare.Push(v);
        }
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        // Fades out first; the library pauses it once silent (see Update).
        if (_voices.TryGetValue(voice, out Voice? v) && !v.Paused)
        {
            v.Paused = true;
            v.Pausing = true;
        }
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out Voice? v) && v.Paused)
        {
            v.Paused = false;
            if (v.Pausing)
            {
                // Still fading out: fade back in from where it is.
                v.Pausing = false;
                return;
            }

            v.Gain = 0f;
            ApplyGain(v);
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
            v.Volume = volume;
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
        _ended.Clear();
        float step = Math.Max(realDelta, 1e-3f) / RampSeconds;
        foreach ((int id, Voice v) in _voices)
        {
            Ramp(v, step);
            if (v.IsMusic)
            {
                RL.UpdateMusicStream(v.Music);
            }
            else if (!v.Paused && !RL.IsSoundPlaying(v.Sound))
            {
                _ended.Add(id);
            }
        }

        foreach (int id in _ended)
        {
            Stop(id);
        }
    }

    private static void Ramp(Voice v, float step)
    {
        float target = v.Pausing ? 0f : v.Volume;
        if (v.Gain != target)
        {
            v.Gain = v.Gain < target ? Math.Min(target, v.Gain + step) : Math.Max(target, v.Gain - step);
            ApplyGain(v);
        }

        if (v.Pausing && v.Gain <= 0f)
        {
            v.Pausing = false;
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

    private static void ApplyGain(Voice v)
    {
        if (v.IsMusic)
        {
            RL.SetMusicVolume(v.Music, v.Gain);
        }
        else
        {
            RL.SetSoundVolume(v.Sound, v.Gain);
        }
    }

    private static void Unload(Voice v)
    {
        if (v.IsMusic)
        {
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
            v.Bytes?.Dispose();
            v.Bytes = null;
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

        foreach (Voice v in _voices.Values)
        {
            Unload(v);
        }

        _voices.Clear();
        // Aliases share their base sound's samples: every alias went above, before its base.
        foreach (Sound s in _loaded.Values)
        {
            RL.UnloadSound(s);
        }

        _loaded.Clear();
        if (_limiting)
        {
            RL.DetachAudioMixedProcessor(&Limit);
            _limiting = false;
        }

        RL.CloseAudioDevice();
        IsAvailable = false;
    }

    private sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public NativeBuffer? Bytes;
        public bool IsMusic;

        // Paused as the engine sees it; Pausing while it still fades out before the library pauses it.
        public bool Paused;
        public bool Pausing;

        // The volume asked for and the one applied now, which follows it over the ramp.
        public float Volume;
        public float Gain;

        public void Clear()
        {
            Sound = default;
            Music = default;
            Bytes = null;
            IsMusic = Paused = Pausing = false;
            Volume = Gain = 0f;
        }
    }
}
