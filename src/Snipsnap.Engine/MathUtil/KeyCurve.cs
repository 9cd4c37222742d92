namespace Snipsnap.Engine.MathUtil;

/// <summary>A curve given by keys (time, value), smoothly interpolated between them and flat outside.</summary>
public sealed class KeyCurve
{
    /// <summary>The keys, sorted by time.</summary>
    public float[] Times = [0f, 1f];

    /// <summary>The value at each key.</summary>
    public float[] Values = [0f, 1f];

    /// <summary>An empty curve (0 to 1, linear ends).</summary>
    public KeyCurve()
    {
    }

    /// <summary>A curve from (time, value) pairs.</summary>
    public KeyCurve(params (float Time, float Value)[] keys)
    {
        (float Time, float Value)[] sorted = [.. keys.OrderBy(static k => k.Time)];
        Times = [.. sorted.Select(static k => k.Time)];
        Values = [.. sorted.Select(static k => k.Value)];
    }

    /// <summary>The straight line from (0,0) to (1,1).</summary>
    public static KeyCurve Linear => new((0f, 0f), (1f, 1f));

    /// <summary>The value at a time (Catmull-Rom between keys, so the curve passes through every key).</summary>
    public float Evaluate(float t)
    {
        int n = Times.Length;
        if (n == 0)
        {
            return 0f;
        }

        if (n == 1 || t <= Times[0])
        {
            return Values[0];
        }

        if (t >= Times[n - 1])
        {
            return Values[n - 1];
        }

        int i = 0;
        while (i < n - 2 && t > Times[i + 1])
        {
            i++;
        }

        float t0 = Times[i];
        float t1 = Times[i + 1];
        float u = (t - t0) / (t1 - t0);
        float p0 = Values[Math.Max(i - 1, 0)];
        float p1 = Values[i];
        float p2 = Values[i + 1];
        float p3 = Values[Math.Min(i + 2, n - 1)];
        float m1 = (p2 - p0) * 0.5f;
        float m2 = (p3 - p1) * 0.5f;
        float u2 = u * u;
        float u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p1 + (u3 - 2 * u2 + u) * m1 + (-2 * u3 + 3 * u2) * p2 + (u3 - u2) * m2;
    }
}
