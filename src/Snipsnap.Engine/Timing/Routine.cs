using System.Collections;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Timing;

/// <summary>A waiting routine belonging to a component: the handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    // The running enumerator, and below it those that yielded it (made only for a nested routine): most routines
    // never nest, and each start makes nothing but the routine itself.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Routine(Component owner, IEnumerator? body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>
    /// A handle that has not run, for a component to start its routine in later with
    /// <see cref="Component.RestartRoutine"/>: made with a pooled copy (as its level loads), its first start then
    /// makes nothing either.
    /// </summary>
    public static Routine Unstarted(Component owner) => new(owner, null) { IsDone = true };

    /// <summary>The component the routine belongs to.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal WaitKind Kind { get; set; }

    /// <summary>
    /// Deadline on the clock that Kind selects: a 0.5 s wait begun at game time 2.0 gives 2.5.
    /// </summary>
    internal double Until { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    /// <summary>
    /// Starts at -1, which no frame count equals, so an unstepped routine never looks stepped this
    /// frame.
    /// </summary>
    internal long LastStepFrame { get; set; } = -1;

    /// <summary>True while the scheduler's list holds it (a finished routine leaves the list at the end of its frame).</summary>
    internal bool Listed { get; set; }

    /// <summary>The enumerator that runs next (for naming the routine).</summary>
    internal IEnumerator? Top => _top;

    /// <summary>Makes an ended routine, out of the list, a fresh one running another body.</summary>
    internal void Renew(IEnumerator body)
    {
        IsDone = false;
        Kind = WaitKind.NextFrame;
        Until = 0;
        Condition = null;
        Awaited = null;
        LastStepFrame = -1;
        _below?.Clear();
        _top = body;
    }

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsDone = true;
        _top = null;
        _below?.Clear();
    }

    /// <summary>Runs the routine to its next wait. Nested enumerators run inside it; other routines are awaited.</summary>
    internal void Step(RoutineScheduler scheduler, GameClock clock)
    {
        LastStepFrame = clock.FrameCount;
        while (!IsDone && _top != null)
        {
            IEnumerator top = _top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                EngineContext.CurrentOrNull?.Log.Error($"Routine of {Owner} failed: {ex}");
                Stop();
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!more)
            {
                _top = _below is { Count: > 0 } ? _below.Pop() : null;
                continue;
            }

            object? y = top.Current;
            switch (y)
            {
                case null:
                case Wait.WaitFrame:
                    Kind = WaitKind.NextFrame;
                    return;
                case Wait.WaitEndOfFrame:
                    Kind = WaitKind.EndOfFrame;
                    return;
                case Wait.WaitSeconds s:
                    Kind = s.Real ? WaitKind.RealSeconds : WaitKind.GameSeconds;
                    Until = (s.Real ? clock.RealTime : clock.Time) + s.Duration;
                    return;
                case Wait.WaitUntil u:
                    Kind = WaitKind.Condition;
                    Condition = u.Condition;
                    if (!u.Condition())
                    {
                        return;
                    }

                    continue;
                case Routine r:
                    if (r.IsDone)
                    {
                        continue;
                    }

                    Kind = WaitKind.Routine;
                    Awaited = r;
                    return;
                case IEnumerator nested:
                    (_below ??= new Stack<IEnumerator>()).Push(top);
                    _top = nested;
                    continue;
                default:
                    Kind = WaitKind.NextFrame;
                    return;
            }
        }

        IsDone = true;
    }

    /// <summary>True when the current wait is over.</summary>
    internal bool Ready(GameClock clock)
    {
        // Absorbs rounding in the summed frame times, so a deadline missed by a hair does not cost
        // another frame.
        const double Epsilon = 1e-6;
        return Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => clock.Time + Epsilon >= Until,
            WaitKind.RealSeconds => clock.RealTime + Epsilon >= Until,
            WaitKind.Condition => Condition!(),
            WaitKind.Routine => Awaited!.IsDone,
            _ => false,
        };
    }

    internal enum WaitKind
    {
        /// <summary>
        /// Being first makes this the default Kind, so a new routine is ready at once.
        /// </summary>
        NextFrame,
        EndOfFrame,
        GameSeconds,
        RealSeconds,
        Condition,
        Routine,
    }
}
