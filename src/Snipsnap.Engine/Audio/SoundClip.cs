namespace Snipsnap.Engine.Audio;

/// <summary>
/// A sound: mono samples in −1..1 at a sample rate. A clip given only a <see cref="Name"/> (as template data
/// writes it, {"Name": "coin"}) takes the samples of the synthesised clip of that name when first played.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The clip's name.</summary>
    public string Name = "Sound";

    /// <summary>Samples per second.</summary>
    public int SampleRate = SoundSynth.Rate;

    /// <summary>Mono samples, −1..1; null until made.</summary>
    public float[]? Samples;

    /// <summary>True once the backend tried to load it and failed; it is never touched again.</summary>
    public bool LoadFailed { get; set; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples == null || SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;

    /// <summary>The samples, made from the synthesised clip of the same name when missing.</summary>
    public float[] EnsureSamples()
    {
        if (Samples == null)
        {
            SoundClip? s = SynthClips.Get(Name);
            Samples = s?.Samples ?? [];
            SampleRate = s?.SampleRate ?? SampleRate;
        }

        return Samples;
    }
}
