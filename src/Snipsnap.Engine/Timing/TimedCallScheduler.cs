using Snipsnap.Engine.Diagnostics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Timing;

/// <summary>Fires timed calls on game time, once per frame after the routines; a destroyed owner cancels its calls.</summary>
public sealed class TimedCallScheduler
{
    private readonly List<TimedCall> _calls = [];
    private readonly Stack<TimedCall> _free = new();
    private readonly GameClock _clock;

    internal TimedCallScheduler(GameClock clock) => _clock = clock;

    /// <summary>Pending calls.</summary>
    public int Count => _calls.Count;

    internal TimedCall Schedule(Component owner, Action action, float delay, float period)
    {
        // A negative delay counts as zero; a call scheduled by a running action still waits for
        // the next Fire.
        TimedCall call = new(owner, action, _clock.Time + Math.Max(0f, delay), period);
        _calls.Add(call);
        return call;
    }

    // A single call without a handle, from the pool: nothing outside can cancel or read it after it is reused.
    internal void SchedulePooled(Component owner, Action action, float delay)
    {
        double due = _clock.Time + Math.Max(0f, delay);
        TimedCall call = _free.Count > 0 ? _free.Pop() : new TimedCall(owner, action, due, -1f);
        call.Reuse(owner, action, due);
        _calls.Add(call);
    }

    internal void CancelAll(Component owner)
    {
        foreach (TimedCall c in _calls)
        {
            if (c.Owner == owner)
            {
                c.IsFinished = true;
            }
        }
    }

    /// <summary>
    /// Delegates match by method and target, so a newly created capturing lambda does not match an
    /// earlier one.
    /// </summary>
    internal void CancelAll(Component owner, Action action)
    {
        foreach (TimedCall c in _calls)
        {
            if (c.Owner == owner && c.Action == action)
            {
                c.IsFinished = true;
            }
        }
    }

    internal bool HasPending(Component owner)
    {
        foreach (TimedCall c in _calls)
        {
            // Cancelled calls can linger in the list until Fire, hence the flag check.
            if (c.Owner == owner && !c.IsFinished)
            {
                return true;
            }
        }

        return false;
    }

    internal void Fire()
    {
        const double Epsilon = 1e-6;
        int n = _calls.Count;
        bool finishedAny = false;
        for (int i = 0; i < n; i++)
        {
            TimedCall c = _calls[i];
            if (c.IsFinished || c.Owner.IsDestroyed)
            {
                c.IsFinished = true;
                finishedAny = true;
                continue;
            }

            // A call that fell due several times within one long frame fires once per period it missed, capped.
            for (int guard = 0; guard < 64 && !c.IsFinished && _clock.Time + Epsilon >= c.Due; guard++)
            {
                if (c.Period < 0f)
                {
                    c.IsFinished = true;
                    finishedAny = true;
                }
                else
                {
                    c.Due += c.Period;
                }

                try
                {
                    long before = AllocationSites.Begin();
                    c.Action();
                    AllocationSites.End("call", c.Action, before);
                }
                catch (Exception ex)
                {
                    EngineContext.CurrentOrNull?.Log.Error($"Timed call of {c.Owner} failed: {ex}");
                }
            }
        }

        if (finishedAny)
        {
            // Kept in order; the pooled ones that are done go back for the next call.
            int kept = 0;
            for (int i = 0; i < _calls.Count; i++)
            {
                TimedCall c = _calls[i];
                if (!c.IsFinished)
                {
                    _calls[kept++] = c;
                }
                else if (c.Pooled)
                {
                    c.Release();
                    _free.Push(c);
                }
            }

            _calls.RemoveRange(kept, _calls.Count - kept);
        }
    }
}
