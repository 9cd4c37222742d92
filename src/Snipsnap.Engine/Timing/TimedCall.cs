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
    public Component Owner { get; }

    internal Action Action { get; }

    internal double Due { get; set; }

    /// <summary>The repeat period in seconds, or a negative number for a single call.</summary>
    public float Period { get; }

    /// <summary>True once cancelled or, for a single call, done.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>Cancels the call.</summary>
    public void Cancel() => IsFinished = true;
}
