namespace Snipsnap.Game.NativeSide;

/// <summary>
/// One opened test video: a countdown, then a close. Closing after the countdown answers "name#true", before it
/// "name#false"; a video answers exactly once.
/// </summary>
public sealed class VideoOverlay
{
    /// <summary>A video of a placement with a countdown.</summary>
    public VideoOverlay(string placement, float seconds)
    {
        Placement = placement;
        Seconds = seconds;
    }

    /// <summary>The placement name.</summary>
    public string Placement { get; }

    /// <summary>The countdown length.</summary>
    public float Seconds { get; }

    /// <summary>Seconds shown so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whole seconds left, for the label.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Seconds - Elapsed) - 1e-4f);

    /// <summary>The countdown is over: closing now rewards.</summary>
    public bool Finished => Elapsed + 1e-4f >= Seconds;

    /// <summary>Closed and answered.</summary>
    public bool Closed { get; private set; }

    /// <summary>The text drawn on the overlay.</summary>
    public string Label => Finished ? $"TEST VIDEO  {Placement}\nreward earned - close" : $"TEST VIDEO  {Placement}\n{SecondsLeft} s";

    /// <summary>Advances the countdown.</summary>
    public void Tick(float dt)
    {
        if (!Closed)
        {
            Elapsed += dt;
        }
    }

    /// <summary>Closes the video; the answer text, or null when it was closed already.</summary>
    public string? Close()
    {
        if (Closed)
        {
            return null;
        }

        Closed = true;
        return Placement + (Finished ? "#true" : "#false");
    }
}
