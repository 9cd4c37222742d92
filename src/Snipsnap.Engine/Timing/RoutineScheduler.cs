/*
 * Keeps started routines in one list and steps each to its next wait. Start runs a live owner's
 * body at once; later, ResumeFrame steps routines whose wait is over and ResumeEndOfFrame those
 * waiting for the frame's end. Stopping only marks a routine done, and the end-of-frame pass
 * removes it after its walk, so indexes hold during a pass.
 */
using System.Collections;
using Snipsnap.Engine.Diagnostics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Timing;

/// <summary>Runs every routine in the order they were started; resumed once per frame after the updates.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly GameClock _clock;

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    /// <summary>Routines not yet finished.</summary>
    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body, Routine? ended = null)
    {
        Routine r;
        // A handle still in the list is not renewed, as adding it again would list the same
        // routine twice.
        if (ended is { IsDone: true, Listed: false } && ended.Owner == owner)
        {
            ended.Renew(body);
            r = ended;
        }
        else
        {
            r = new(owner, body);
        }

        if (owner.IsDestroyed || !owner.Entity.IsLive)
        {
            EngineContext.CurrentOrNull?.Log.Warn($"Routine not started: {owner} is not running.");
            r.Stop();
            return r;
        }

        // Added before its first step, so a StopAll made inside the body reaches it and routines
        // the body starts come after it.
        _routines.Add(r);
        r.Listed = true;
        r.Step(this, _clock);
        return r;
    }

    private static bool Leaves(Routine r)
    {
        // Clearing the flag as the routine is removed lets Start renew its handle.
        if (r.IsDone)
        {
            r.Listed = false;
        }

        return r.IsDone;
    }

    internal void StopAll(Component owner)
    {
        foreach (Routine r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Routines started during the pass are not visited: with n = 3, a new one lands at index
        // 3, past the last index walked.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            Routine r = _routines[i];
            if (r.IsDone)
            {
                continue;
            }

            bool isEnd = r.Kind == Routine.WaitKind.EndOfFrame;
            if (isEnd != endOfFrame)
            {
                continue;
            }

            // A routine that already stepped this frame (it was just started) waits for the next one.
            if (!endOfFrame && r.LastStepFrame == _clock.FrameCount)
            {
                continue;
            }

            // Ready returns false for an end-of-frame wait, so that pass does not ask it.
            if (endOfFrame || r.Ready(_clock))
            {
                // Named by the enumerator that runs next, read before the step moves on.
                object site = AllocationSites.On ? (object?)r.Top ?? r : r;
                long before = AllocationSites.Begin();
                r.Step(this, _clock);
                AllocationSites.End("routine", site, before);
            }
        }

        if (endOfFrame)
        {
            _routines.RemoveAll(static r => Leaves(r));
        }
    }
}
