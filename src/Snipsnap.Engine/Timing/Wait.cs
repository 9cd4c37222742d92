namespace Snipsnap.Engine.Timing;

/// <summary>What a routine can wait for. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new WaitFrame();

    /// <summary>Resume at the end of this frame, after rendering.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();

    /// <summary>Resume after that many seconds of game time (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => Timed(seconds, real: false);

    /// <summary>Resume after that many seconds of real time (runs while the time scale is 0).</summary>
    public static Wait RealSeconds(float seconds) => Timed(seconds, real: true);

    // A timed wait holds only its length (the routine keeps when it ends), so one object serves every routine that
    // waits that long; the few lengths the game uses are kept, so waiting makes nothing new.
    private static Wait Timed(float seconds, bool real)
    {
        Dictionary<float, Wait> kept = real ? _realWaits ??= [] : _gameWaits ??= [];
        if (kept.TryGetValue(seconds, out Wait? w))
        {
            return w;
        }

        w = new WaitSeconds(seconds, real);
        if (kept.Count < 256)
        {
            kept[seconds] = w;
        }

        return w;
    }

    [ThreadStatic]
    private static Dictionary<float, Wait>? _gameWaits;

    [ThreadStatic]
    private static Dictionary<float, Wait>? _realWaits;

    /// <summary>Resume on the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>Resume on the first frame the condition fails.</summary>
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    internal sealed class WaitFrame : Wait;

    internal sealed class WaitEndOfFrame : Wait;

    internal sealed class WaitSeconds(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;

        public bool Real { get; } = real;
    }

    internal sealed class WaitUntil(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
