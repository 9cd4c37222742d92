namespace Snipsnap.Game.Tests.Window;

/// <summary>Plain measures of a mono recording: peak, how much of it is audible, and sudden loud bursts.</summary>
internal sealed class Loudness(float[] samples, int rate)
{
    private const float AudibleRms = 0.003f; // about −50 dBFS

    public float Seconds => samples.Length / (float)rate;

    public float Peak => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);

    /// <summary>Share of 100 ms windows above −50 dBFS, from the first audible one to the last.</summary>
    public float AudibleShare
    {
        get
        {
            float[] w = Windows(rate / 10);
            int first = Array.FindIndex(w, static r => r > AudibleRms), last = Array.FindLastIndex(w, static r => r > AudibleRms);
            return first < 0 ? 0f : w[first..(last + 1)].Count(static r => r > AudibleRms) / (float)(last - first + 1);
        }
    }

    /// <summary>
    /// Onsets of bright bursts (a cut's noise; the tune is tonal): the sample-to-sample change, in 10 ms windows, above
    /// 0.04 and three times its median over the second before. Windows that meet it less than 200 ms apart are one
    /// burst.
    /// </summary>
    public int Bursts()
    {
        float[] change = new float[Math.Max(0, samples.Length - 1)];
        for (int i = 1; i < samples.Length; i++)
        {
            change[i - 1] = samples[i] - samples[i - 1];
        }

        float[] w = Windows(change, rate / 100);
        int n = 0, lastLoud = -1000;
        float[] before = new float[100];
        for (int i = 100; i < w.Length; i++)
        {
            Array.Copy(w, i - 100, before, 0, 100);
            Array.Sort(before);
            if (w[i] > 0.04f && w[i] > 3f * before[50])
            {
                n += i - lastLoud > 20 ? 1 : 0;
                lastLoud = i;
            }
        }

        return n;
    }

    private float[] Windows(int size) => Windows(samples, size);

    private static float[] Windows(float[] samples, int size)
    {
        float[] r = new float[samples.Length / size];
        for (int i = 0; i < r.Length; i++)
        {
            double sum = 0;
            for (int k = 0; k < size; k++)
            {
                float v = samples[i * size + k];
                sum += v * v;
            }

            r[i] = (float)Math.Sqrt(sum / size);
        }

        return r;
    }
}
