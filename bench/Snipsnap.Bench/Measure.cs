using System.Diagnostics;

namespace Snipsnap.Bench;

/// <summary>Times a piece of work: best of several rounds after a warm-up, in nanoseconds per iteration.</summary>
public static class Measure
{
    /// <summary>Nanoseconds per call of <paramref name="body"/>, best of <paramref name="rounds"/> rounds.</summary>
    public static double NanosPerCall(Action body, int iterations, int rounds = 7)
    {
        double best = double.MaxValue;
        for (int r = -1; r < rounds; r++)
        {
            double ns = Round(body, iterations);
            best = r >= 0 ? Math.Min(best, ns) : best;
        }

        return best;
    }

    /// <summary>
    /// Nanoseconds per call of a piece of work and of its baseline, best of <paramref name="rounds"/> rounds each,
    /// the two taking turns round by round (so a busy machine slows both alike).
    /// </summary>
    public static (double Work, double Baseline) Alternating(Action work, Action baseline, int iterations, int rounds = 9)
    {
        double bestWork = double.MaxValue, bestBase = double.MaxValue;
        for (int r = -1; r < rounds; r++)
        {
            double w = Round(work, iterations), b = Round(baseline, iterations);
            if (r >= 0)
            {
                bestWork = Math.Min(bestWork, w);
                bestBase = Math.Min(bestBase, b);
            }
        }

        return (bestWork, bestBase);
    }

    private static double Round(Action body, int iterations)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < iterations; i++)
        {
            body();
        }

        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / iterations;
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
