using System.Diagnostics;

namespace Snipsnap.Bench;

/// <summary>Times a piece of work: best of several rounds after a warm-up, in nanoseconds per iteration.</summary>
public static class Measure
{
    /// <summary>Nanoseconds per call of <paramref name="body"/>, best of <paramref name="rounds"/> rounds.</summary>
    public static double NanosPerCall(Action body, int iterations, int rounds = 7)
    {
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        double best = double.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < iterations; i++)
            {
                body();
            }

            double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / iterations;
            best = Math.Min(best, ns);
        }

        return best;
    }

    /// <summary>Managed bytes allocated per call, averaged over many calls after a warm-up.</summary>
    public static double BytesPerCall(Action body, int iterations)
    {
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)iterations;
    }
}
