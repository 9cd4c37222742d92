/*
 * Turns the trigger overlaps reported during a step into enter and exit events, then hands the
 * step's queued events to the receiving object's components. RecordOverlap gathers pairs while the
 * solver runs. CollectOverlapEvents then compares them with the pairs kept from the step before,
 * queues the differences and makes the current pairs the next step's baseline. DeliverEvents must
 * come last in the step, since it empties the shared queue once the handlers have run.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>Trigger overlaps and the delivery of every event of a step to the components that listen.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsEvent> _events = [];
    /// <summary>
    /// Each set holds the same pairs as its list: the set answers lookups, the list gives a
    /// repeatable order to walk.
    /// </summary>
    private HashSet<(Collider, Collider)> _overlapNow = [];
    private HashSet<(Collider, Collider)> _overlapPrev = [];
    private List<(Collider, Collider)> _overlapNowList = [];
    private List<(Collider, Collider)> _overlapPrevList = [];

    /// <summary>Called by the contact filter while stepping: a trigger pair overlaps in this step.</summary>
    internal void RecordOverlap(Collider a, Collider b)
    {
        (Collider, Collider) pair = a.Id < b.Id ? (a, b) : (b, a);
        // The lower id comes first, so colliders 7 and 3 give (3, 7) whichever way round they are
        // reported, and repeats are dropped here.
        if (_overlapNow.Add(pair))
        {
            _overlapNowList.Add(pair);
        }
    }

    private void CollectOverlapEvents()
    {
        // The package's narrow phase reports overlaps in the order of a hash set seeded per process.
        _overlapNowList.Sort(static (x, y) => x.Item1.Id != y.Item1.Id ? x.Item1.Id.CompareTo(y.Item1.Id) : x.Item2.Id.CompareTo(y.Item2.Id));
        foreach ((Collider a, Collider b) in _overlapNowList)
        {
            if (!_overlapPrev.Contains((a, b)))
            {
                QueueOverlap(PhysicsEventKind.TriggerEnter, a, b);
            }
        }

        foreach ((Collider a, Collider b) in _overlapPrevList)
        {
            if (_overlapNow.Contains((a, b)))
            {
                continue;
            }

            if (a.Host == null || b.Host == null)
            {
                // A collider that left the simulation ends its overlaps without a word.
                continue;
            }

            if (!a.Host.Body.IsActive && !b.Host.Body.IsActive)
            {
                // Resting bodies are not tested; an overlap at rest goes on.
                _overlapNow.Add((a, b));
                _overlapNowList.Add((a, b));
                continue;
            }

            QueueOverlap(PhysicsEventKind.TriggerExit, a, b);
        }

        (_overlapPrev, _overlapNow) = (_overlapNow, _overlapPrev);
        (_overlapPrevList, _overlapNowList) = (_overlapNowList, _overlapPrevList);
        // After the swap these hold the older step's pairs; clearing them before it would lose the
        // baseline.
        _overlapNow.Clear();
        _overlapNowList.Clear();
    }

    private void QueueOverlap(PhysicsEventKind kind, Collider a, Collider b)
    {
        QueueOverlapSide(kind, a, b);
        QueueOverlapSide(kind, b, a);
    }

    /// <summary>
    /// Queues one event for the collider's own object and another for its body's object when that
    /// differs. A pair whose colliders both sit on children of their bodies thus yields four
    /// events.
    /// </summary>
    private void QueueOverlapSide(PhysicsEventKind kind, Collider self, Collider other)
    {
        _events.Add(new PhysicsEvent(kind, self.Entity, other.Entity, self, other, default, default, null));
        Entity? bodyEntity = self.AttachedBody?.Entity;
        if (bodyEntity != null && bodyEntity != self.Entity)
        {
            _events.Add(new PhysicsEvent(kind, bodyEntity, other.Entity, self, other, default, default, null));
        }
    }

    private void DeliverEvents()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            Deliver(_events[i]);
        }

        _events.Clear();
        FreePairs();
    }

    private static void Deliver(in PhysicsEvent ev)
    {
        Entity receiver = ev.Receiver;
        // Tested at delivery, not when queued, because an earlier handler in the same step may
        // have ended the receiver.
        if (!receiver.IsLive || receiver.IsDestroying)
        {
            return;
        }

        ListView<Component> components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component, so one failing handler neither silences the others nor keeps
            // DeliverEvents from clearing the queue.
            try
            {
                Call(c, ev);
            }
            catch (Exception ex)
            {
                EngineContext.CurrentOrNull?.Log.Error($"{ev.Kind} handler of {c} failed: {ex}");
            }

            if (!receiver.IsLive)
            {
                // A handler switched the object off: the rest of its components hear nothing more.
                return;
            }
        }
    }

    private static void Call(Component c, in PhysicsEvent ev)
    {
        // A component without the interface for this kind matches no case and is passed over.
        switch (ev.Kind)
        {
            case PhysicsEventKind.CollisionEnter when c is ICollisionEnterHandler h:
                h.OnCollisionEnter(new Collision(ev.Other, ev.OtherCollider, ev.Own, ev.Point, ev.Normal));
                break;
            case PhysicsEventKind.CollisionExit when c is ICollisionExitHandler h:
                h.OnCollisionExit(new Collision(ev.Other, ev.OtherCollider, ev.Own, ev.Point, ev.Normal));
                break;
            case PhysicsEventKind.TriggerEnter when c is ITriggerEnterHandler h:
                h.OnTriggerEnter(ev.Other);
                break;
            case PhysicsEventKind.TriggerExit when c is ITriggerExitHandler h:
                h.OnTriggerExit(ev.Other);
                break;
            case PhysicsEventKind.Particle when c is IParticleCollisionHandler h:
                // Missing points become an empty list, so the handler never receives null.
                h.OnParticleCollision(ev.Other, ev.Points ?? (IReadOnlyList<Vector3>)[]);
                break;
        }
    }
}
