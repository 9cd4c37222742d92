namespace Snipsnap.Engine.Audio;

/// <summary>Small building blocks for making sounds in code: tones, noise, envelopes, mixing. Deterministic (own noise source).</summary>
public sealed class SoundSynth
{
    /// <summary>The sample rate of made sounds.</summary>
    public const int Rate = 22050;

    private uint _noise = 0x9E3779B9u;

    /// <summary>The samples being made.</summary>
    public float[] Buffer { get; }

    /// <summary>A silent buffer of a length in seconds.</summary>
    public SoundSynth(float seconds) => Buffer = new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>Works on samples made elsewhere (kept, not copied).</summary>
    public SoundSynth(float[] samples) => Buffer = samples;

    /// <summary>White noise in −1..1 (a fixed sequence, so every run makes the same sound).</summary>
    public float Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Adds a tone gliding from one frequency to another, with a quick attack and exponential decay.</summary>
    public SoundSynth Tone(float at, float length, float fromHz, float toHz, float gain, float decay = 6f, Wave wave = Wave.Sine)
    {
        int s0 = (int)(at * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float f = fromHz + (toHz - fromHz) * (i / (float)n);
            phase += f / Rate;
            float env = MathF.Min(1f, t * 400f) * MathF.Exp(-decay * t) * (1f - i / (float)n);
            Buffer[s0 + i] += Shape(wave, phase, f / Rate) * env * gain;
        }

        return this;
    }

    /// <summary>Adds noise through a one-pole low-pass (0..1: darker to brighter), with decay.</summary>
    public SoundSynth Burst(float at, float length, float gain, float brightness, float decay = 12f)
    {
        int s0 = (int)(at * Rate), n = (int)(length * Rate);
        float y = 0f;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            float t = i / (float)Rate;
            y += (Noise() - y) * brightness;
            float env = MathF.Min(1f, t * 1000f) * MathF.Exp(-decay * t) * (1f - i / (float)n);
            Buffer[s0 + i] += y * env * gain;
        }

        return this;
    }

    /// <summary>Adds a noise sweep whose brightness rises then falls (air moving past).</summary>
    public SoundSynth Sweep(float at, float length, float gain)
    {
        int s0 = (int)(at * Rate), n = (int)(length * Rate);
        float y = 0f;
        for (int i = 0; i < n && s0 + i < Buffer.Length; i++)
        {
            float u = i / (float)n;
            float bright = 0.05f + 0.5f * MathF.Sin(u * MathF.PI);
            y += (Noise() - y) * bright;
            Buffer[s0 + i] += y * MathF.Sin(u * MathF.PI) * gain;
        }

        return this;
    }

    /// <summary>Keeps the samples inside −1..1 with a soft limit and scales the peak to <paramref name="peak"/>.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        float max = 1e-6f;
        foreach (float v in Buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        for (int i = 0; i < Buffer.Length; i++)
        {
            Buffer[i] = MathF.Tanh(Buffer[i] / max * 1.2f) / MathF.Tanh(1.2f) * peak;
        }

        return Buffer;
    }

    /// <summary>
    /// Folds whatever rings past <paramref name="seconds"/> back onto the start, so a loop of that length joins
    /// without a cut (notes held over the loop's end carry on into its first beat).
    /// </summary>
    public SoundSynth FoldLoop(float seconds, out float[] loop)
    {
        int n = Math.Min(Buffer.Length, Math.Max(1, (int)(seconds * Rate)));
        loop = new float[n];
        for (int i = 0; i < Buffer.Length; i++)
        {
            loop[i % n] += Buffer[i];
        }

        return this;
    }

    /// <summary>
    /// The mix's soft limit: samples below 0.6 pass untouched, louder ones bend smoothly towards 0.8, which is never
    /// passed, so a pile-up of cuts, chime and music keeps its headroom without a hard clip.
    /// </summary>
    public static float SoftLimit(float x)
    {
        const float Knee = 0.6f, Room = 0.2f;
        float a = MathF.Abs(x);
        return a <= Knee ? x : MathF.CopySign(Knee + Room * MathF.Tanh((a - Knee) / Room), x);
    }

    // Square and saw jump once or twice a cycle; a jump drawn as one sample's step folds its overtones above half the
    // sample rate back down as audible whistles, so each jump is rounded over a sample either side (polyBLEP).
    private static float Shape(Wave w, double phase, double dt)
    {
        double p = phase - Math.Floor(phase);
        return w switch
        {
            Wave.Square => (float)((p < 0.5 ? 1.0 : -1.0) + Blep(p, dt) - Blep((p + 0.5) % 1.0, dt)) * 0.6f,
            Wave.Triangle => (float)(4.0 * Math.Abs(p - 0.5) - 1.0),
            Wave.Saw => (float)(2.0 * p - 1.0 - Blep(p, dt)) * 0.7f,
            _ => (float)Math.Sin(p * Math.PI * 2.0),
        };
    }

    private static double Blep(double p, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (p < dt)
        {
            double t = p / dt;
            return t + t - t * t - 1.0;
        }

        if (p > 1.0 - dt)
        {
            double t = (p - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0;
    }

    /// <summary>The shape of a tone.</summary>
    public enum Wave
    {
        /// <summary>Pure and soft.</summary>
        Sine,

        /// <summary>Hollow, chiptune-like.</summary>
        Square,

        /// <summary>Soft but brighter than a sine.</summary>
        Triangle,

        /// <summary>Buzzy.</summary>
        Saw,
    }
}
