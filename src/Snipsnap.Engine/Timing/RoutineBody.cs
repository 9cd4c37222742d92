using System.Collections;

namespace Snipsnap.Engine.Timing;

/// <summary>
/// A routine's body written as a small state machine instead of an iterator method, so that one kept object can run
/// again and again (started anew in its own handle) and a repeated effect makes no new routine. A subclass steps on
/// <see cref="State"/> in <see cref="MoveNext"/>, setting <see cref="Current"/> to what it waits for.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    /// <summary>The handle the body last ran in, for owners that keep one.</summary>
    public Routine? Handle { get; set; }

    /// <inheritdoc/>
    public object? Current { get; protected set; }

    /// <summary>The step to run next; 0 begins.</summary>
    protected int State { get; set; }

    /// <inheritdoc/>
    public abstract bool MoveNext();

    /// <inheritdoc/>
    public void Reset() => Rewind();

    /// <summary>Back to its first step, waiting for nothing.</summary>
    protected void Rewind()
    {
        State = 0;
        Current = null;
    }
}
