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
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, real: false);

    /// <summary>Resume after that many seconds of real time (runs while the time scale is 0).</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, real: true);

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
