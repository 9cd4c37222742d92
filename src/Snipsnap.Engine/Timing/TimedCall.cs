using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Timing;

/// <summary>A call scheduled on game time: once, or repeating with a period.</summary>
public sealed class TimedCall
{
    internal TimedCall(Component owner, Action action, double due, float period)
    {
        Owner = owner;
        Action = action;
        Due = due;
        Period = period;
    }

    /// <summary>The component the call belongs to.</summary>
    public Component Owner { get; private set; }

    internal Action Action { get; private set; }

    // A call nobody holds (scheduled without a handle) goes back to the scheduler's pool when it is done.
    internal bool Pooled { get; private set; }

    internal double Due { get; set; }

    /// <summary>The repeat period in seconds, or a negative number for a single call.</summary>
    public float Period { get; private set; }

    /// <summary>True once cancelled or, for a single call, done.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>Cancels the call.</summary>
    public void Cancel() => IsFinished = true;

    internal void Reuse(Component owner, Action action, double due)
    {
        (Owner, Action, Due, Period, IsFinished, Pooled) = (owner, action, due, -1f, false, true);
    }

    // Back in the pool it lets go of its owner and action, so a scene left behind is not held alive by a spare call;
    // nothing reads a spare call before Reuse fills it again.
    internal void Release()
    {
        Owner = null!;
        Action = null!;
    }
}
