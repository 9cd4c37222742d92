using System.Collections.Concurrent;

namespace Snipsnap.Engine.Audio;

/// <summary>
/// The game's sounds, made in code on first use (no audio files): "click", "pop", "swish", "cut", "metal_hit",
/// "gun_shot", "coin", "win", "lose", "wheel_tick", "correct", "wrong", the lottery's "wheel_spin" and "prize", and the looping tune "bgm".
/// </summary>
public static class SynthClips
{
    /// <summary>
    /// Unknown names are stored too, as null, so a second request does not run Make again. Keys are
    /// case-sensitive: "Coin" is not "coin".
    /// </summary>
    private static readonly ConcurrentDictionary<string, SoundClip?> Cache = new(StringComparer.Ordinal);

    /// <summary>Every name that <see cref="Get"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } =
        ["click", "pop", "swish", "cut", "metal_hit", "gun_shot", "coin", "win", "lose", "wheel_tick", "correct", "wrong", "wheel_spin", "prize", "bgm"];

    /// <summary>The clip of that name (made once and shared), or null for an unknown name.</summary>
    public static SoundClip? Get(string name) => Cache.GetOrAdd(name, static n => Make(n) is { } s ? new SoundClip { Name = n, Samples = s } : null);

    private static float[]? Make(string name) => name switch
    {
        "click" => new SoundSynth(0.06f).Tone(0f, 0.05f, 1800f, 1200f, 0.6f, 60f).Burst(0f, 0.01f, 0.4f, 0.8f, 300f).Finish(0.6f),
        "pop" => new SoundSynth(0.14f).Tone(0f, 0.12f, 420f, 900f, 1f, 28f).Burst(0f, 0.02f, 0.3f, 0.5f, 200f).Finish(0.7f),
        "swish" => new SoundSynth(0.25f).Sweep(0f, 0.24f, 1f).Finish(0.5f),
        "cut" => new SoundSynth(0.22f).Tone(0f, 0.1f, 260f, 90f, 1f, 30f, SoundSynth.Wave.Triangle).Sweep(0.01f, 0.18f, 0.7f).Burst(0f, 0.03f, 0.6f, 0.9f, 120f).Finish(0.65f),
        "metal_hit" => Metal(),
        "gun_shot" => new SoundSynth(0.45f).Burst(0f, 0.44f, 1f, 0.7f, 9f).Tone(0f, 0.2f, 140f, 50f, 0.9f, 14f).Finish(0.75f),
        "coin" => new SoundSynth(0.45f).Tone(0f, 0.1f, 988f, 988f, 0.6f, 10f, SoundSynth.Wave.Square).Tone(0.08f, 0.36f, 1319f, 1319f, 0.6f, 7f, SoundSynth.Wave.Square).Finish(0.5f),
        "win" => Arpeggio([523f, 659f, 784f, 1047f], 0.11f, 0.5f, SoundSynth.Wave.Square),
        "lose" => Arpeggio([392f, 370f, 349f, 262f], 0.2f, 0.6f, SoundSynth.Wave.Triangle),
        "wheel_tick" => new SoundSynth(0.04f).Tone(0f, 0.035f, 2400f, 1900f, 0.7f, 90f, SoundSynth.Wave.Triangle).Burst(0f, 0.006f, 0.5f, 0.9f, 500f).Finish(0.5f),
        "correct" => Arpeggio([784f, 1175f], 0.09f, 0.3f, SoundSynth.Wave.Sine),
        "wrong" => new SoundSynth(0.35f).Tone(0f, 0.15f, 180f, 170f, 0.8f, 4f, SoundSynth.Wave.Saw).Tone(0.17f, 0.17f, 150f, 140f, 0.8f, 4f, SoundSynth.Wave.Saw).Finish(0.6f),
        "wheel_spin" => WheelSpin(),
        "prize" => new SoundSynth(1.1f).Tone(0f, 0.12f, 784f, 784f, 0.5f, 8f, SoundSynth.Wave.Square).Tone(0.1f, 0.12f, 988f, 988f, 0.5f, 8f, SoundSynth.Wave.Square)
            .Tone(0.2f, 0.12f, 1175f, 1175f, 0.5f, 8f, SoundSynth.Wave.Square).Tone(0.3f, 0.8f, 1568f, 1568f, 0.55f, 3f, SoundSynth.Wave.Square)
            .Tone(0.3f, 0.8f, 784f, 784f, 0.35f, 3f, SoundSynth.Wave.Triangle).Burst(0.3f, 0.5f, 0.12f, 1f, 6f).Finish(0.6f),
        "bgm" => Tune(),
        _ => null,
    };

    // Three seconds of the wheel's pegs clicking past the pointer, fast at first and slowing as the wheel eases out
    // (the same ease-out as the lottery's spin: a peg at every sixth of the travel).
    private static float[] WheelSpin()
    {
        const float Seconds = 3f;
        const int Pegs = 50;
        SoundSynth s = new(Seconds + 0.1f);
        for (int k = 0; k < Pegs; k++)
        {
            float at = Seconds * (1f - MathF.Pow(1f - k / (float)Pegs, 0.25f));
            s.Tone(at, 0.035f, 2400f, 1900f, 0.6f, 90f, SoundSynth.Wave.Triangle).Burst(at, 0.006f, 0.4f, 0.9f, 500f);
        }

        return s.Finish(0.5f);
    }

    private static float[] Metal()
    {
        SoundSynth s = new(0.6f);
        float[] partials = [523f, 1307f, 2087f, 3011f, 3727f];
        for (int i = 0; i < partials.Length; i++)
        {
            s.Tone(0f, 0.6f, partials[i], partials[i] * 0.998f, 0.5f / (i + 1), 5f + i * 3f);
        }

        return s.Burst(0f, 0.02f, 0.8f, 0.9f, 200f).Finish(0.65f);
    }

    private static float[] Arpeggio(float[] notes, float step, float tail, SoundSynth.Wave wave)
    {
        // For "win" this is 0.11 * 4 + 0.5 = 0.94 s. The last note starts at 0.33 s and lasts 0.61
        // s, so it ends just where the buffer does.
        SoundSynth s = new(step * notes.Length + tail);
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            // Notes before the last run 1.6 steps, so each rings on under the next one.
            s.Tone(i * step, last ? tail + step : step * 1.6f, notes[i], notes[i], 0.6f, last ? 3f : 8f, wave);
        }

        return s.Finish(0.6f);
    }

    private static float[] Tune()
    {
        // Eight bars at 112 beats a minute: a bouncy bass, a plucked melody and a soft hat. Every note rings a little
        // into the next (legato: no silent gap at a beat's end); what rings past the last beat folds onto the first,
        // so the loop joins seamlessly.
        const float Beat = 60f / 112f;
        int[] melody = [0, 4, 7, 9, 7, 4, 2, 4, 5, 9, 12, 9, 7, 5, 4, 2, 0, 4, 7, 12, 11, 7, 9, 7, 5, 4, 2, 4, 2, -1, 0, -1];
        int[] bass = [0, 0, 5, 5, 7, 7, 0, 0];
        SoundSynth s = new(Beat * 34);
        for (int i = 0; i < melody.Length; i++)
        {
            if (melody[i] >= 0)
            {
                float f = 523.25f * MathF.Pow(2f, melody[i] / 12f);
                bool rest = i + 1 < melody.Length && melody[i + 1] < 0;
                s.Tone(i * Beat, Beat * (rest ? 2f : 1.25f), f, f, 0.35f, 3f, SoundSynth.Wave.Triangle);
            }
        }

        for (int bar = 0; bar < bass.Length; bar++)
        {
            float f = 130.81f * MathF.Pow(2f, bass[bar] / 12f);
            for (int k = 0; k < 4; k++)
            {
                float at = (bar * 4 + k) * Beat;
                s.Tone(at, Beat * 1.2f, f * (k % 2 == 0 ? 1f : 2f), f * (k % 2 == 0 ? 1f : 2f), 0.3f, 4f, SoundSynth.Wave.Sine);
                s.Burst(at + Beat * 0.5f, 0.05f, 0.08f, 0.9f, 60f);
            }
        }

        s.FoldLoop(Beat * 32, out float[] loop);
        return new SoundSynth(loop).Finish(0.55f);
    }
}
