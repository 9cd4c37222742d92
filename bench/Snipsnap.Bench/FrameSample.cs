namespace Snipsnap.Bench;

/// <summary>Frames of one kind: how many, their time and their managed allocations.</summary>
public sealed class FrameSample
{
    /// <summary>Frames counted.</summary>
    public int Frames { get; private set; }

    /// <summary>Microseconds of all of them.</summary>
    public double Micros { get; private set; }

    /// <summary>Managed bytes all of them allocated.</summary>
    public long Bytes { get; private set; }

    /// <summary>Frames that allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    /// <summary>Counts one frame.</summary>
    public void Add(double micros, long bytes)
    {
        Frames++;
        Micros += micros;
        Bytes += bytes;
        if (bytes > 0)
        {
            AllocatingFrames++;
        }
    }

    /// <summary>Mean microseconds a frame.</summary>
    public double MeanMicros => Micros / Math.Max(1, Frames);

    /// <summary>Mean bytes a frame.</summary>
    public double MeanBytes => Bytes / (double)Math.Max(1, Frames);
}
