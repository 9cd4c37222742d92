using System.Numerics;
using Jitter2.Dynamics;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// Collision enter and exit, once per pair of bodies. The package reports each pair of shapes, on both bodies; the
/// world counts the shape pairs of each body pair and reports the first to begin and the last to end.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<(ulong, ulong), (ulong, ulong)> _shapePairs = [];
    private readonly Dictionary<(ulong, ulong), ContactPair> _bodyPairs = [];
    private readonly List<(ulong, ulong)> _forgetBuffer = [];
    private readonly Stack<ContactPair> _pairPool = [];
    private readonly List<ContactPair> _pairsToFree = [];
    private readonly List<ContactChange> _contactChanges = [];
    private bool _stepping;

    private static (ulong, ulong) Ordered(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    private void OnBeginContact(BodyHost host, Arbiter arbiter)
    {
        // Each new shape pair is announced on both bodies; take it from the first only.
        if (arbiter.Body1 != host.Body || arbiter.Body2.Tag is not BodyHost other)
        {
            return;
        }

        ref ContactData data = ref arbiter.Handle.Data;
        FirstContact(ref data, host.Body, out Vector3 point, out Vector3 normal);
        Announce(new ContactChange(true, host, other, data.Key.Key1, data.Key.Key2, point, normal));
    }

    private void OnEndContact(BodyHost host, Arbiter arbiter)
    {
        if (arbiter.Body1 != host.Body)
        {
            return;
        }

        ref ContactData data = ref arbiter.Handle.Data;
        Announce(new ContactChange(false, host, null, data.Key.Key1, data.Key.Key2, default, default));
    }

    /// <summary>While the package steps, its announcements wait to be taken in a fixed order once it is done.</summary>
    private void Announce(in ContactChange change)
    {
        if (_stepping)
        {
            _contactChanges.Add(change);
        }
        else
        {
            Apply(change);
        }
    }

    private void ApplyContactChanges()
    {
        _contactChanges.Sort(ContactChange.Compare);
        foreach (ContactChange change in _contactChanges)
        {
            Apply(change);
        }

        _contactChanges.Clear();
    }

    private void Apply(in ContactChange change)
    {
        if (change.Begins)
        {
            BeginShapePair(change);
        }
        else
        {
            EndShapePair(change);
        }
    }

    private void BeginShapePair(in ContactChange change)
    {
        BodyHost host = change.Host;
        BodyHost other = change.Other!;
        (ulong, ulong) shapes = (change.Shape1, change.Shape2);
        (ulong, ulong) bodies = Ordered(host.Body.RigidBodyId, other.Body.RigidBodyId);
        if (!_shapePairs.TryAdd(shapes, bodies))
        {
            return;
        }

        if (_bodyPairs.TryGetValue(bodies, out ContactPair? pair))
        {
            pair.ShapePairs++;
            return;
        }

        Collider? c1 = _shapeColliders.GetValueOrDefault(change.Shape1);
        Collider? c2 = _shapeColliders.GetValueOrDefault(change.Shape2);
        if (c1?.Host == other)
        {
            (c1, c2) = (c2, c1);
        }

        pair = NewPair().Set(host, other, c1, c2, change.Point, change.Normal);
        _bodyPairs[bodies] = pair;
        QueueContact(PhysicsEventKind.CollisionEnter, pair);
    }

    private void EndShapePair(in ContactChange change)
    {
        if (!_shapePairs.Remove((change.Shape1, change.Shape2), out (ulong, ulong) bodies) || !_bodyPairs.TryGetValue(bodies, out ContactPair? pair))
        {
            return;
        }

        if (--pair.ShapePairs == 0)
        {
            _bodyPairs.Remove(bodies);
            QueueContact(PhysicsEventKind.CollisionExit, pair);
            FreeAfterStep(pair);
        }
    }

    private ContactPair NewPair() => _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();

    /// <summary>An ended pair goes back to the pool once its exit events have been delivered.</summary>
    private void FreeAfterStep(ContactPair pair) => _pairsToFree.Add(pair);

    private void FreePairs()
    {
        foreach (ContactPair pair in _pairsToFree)
        {
            _pairPool.Push(pair.Set(null!, null!, null, null, default, default));
        }

        _pairsToFree.Clear();
    }

    private static void FirstContact(ref ContactData data, Jitter2.Dynamics.RigidBody body1, out Vector3 point, out Vector3 normal)
    {
        ref ContactData.Contact c = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact0) == 0)
        {
            if ((data.UsageMask & ContactData.MaskContact1) != 0)
            {
                c = ref data.Contact1;
            }
            else if ((data.UsageMask & ContactData.MaskContact2) != 0)
            {
                c = ref data.Contact2;
            }
            else if ((data.UsageMask & ContactData.MaskContact3) != 0)
            {
                c = ref data.Contact3;
            }
        }

        point = PhysicsConvert.ToV(body1.Position) + PhysicsConvert.ToV(c.RelativePosition1);
        normal = PhysicsConvert.ToV(c.Normal);
    }

    private void QueueContact(PhysicsEventKind kind, ContactPair pair)
    {
        // The normal points from the first body to the second: each side hears it pointing at itself.
        QueueBoth(kind, pair.First, pair.FirstCollider, pair.Second, pair.SecondCollider, pair.Point, -pair.Normal);
        QueueBoth(kind, pair.Second, pair.SecondCollider, pair.First, pair.FirstCollider, pair.Point, pair.Normal);
    }

    /// <summary>Queues an event for a body's object and, when the touching collider sits on a child, for that child too.</summary>
    private void QueueBoth(PhysicsEventKind kind, BodyHost self, Collider? own, BodyHost other, Collider? otherCollider, Vector3 point, Vector3 normal)
    {
        _events.Add(new PhysicsEvent(kind, self.EventEntity, other.EventEntity, own, otherCollider, point, normal, null));
        if (own != null && own.Entity != self.EventEntity)
        {
            _events.Add(new PhysicsEvent(kind, own.Entity, other.EventEntity, own, otherCollider, point, normal, null));
        }
    }

    /// <summary>Forgets the contacts of a shape that leaves (the package raises no end for removed shapes).</summary>
    private void ForgetShape(ulong shapeId)
    {
        _forgetBuffer.Clear();
        foreach (KeyValuePair<(ulong, ulong), (ulong, ulong)> kv in _shapePairs)
        {
            if (kv.Key.Item1 == shapeId || kv.Key.Item2 == shapeId)
            {
                _forgetBuffer.Add(kv.Key);
            }
        }

        foreach ((ulong, ulong) key in _forgetBuffer)
        {
            _shapePairs.Remove(key, out (ulong, ulong) bodies);
            if (_bodyPairs.TryGetValue(bodies, out ContactPair? pair) && --pair.ShapePairs <= 0)
            {
                _bodyPairs.Remove(bodies);
                FreeAfterStep(pair);
            }
        }

        _forgetBuffer.Clear();
    }

    /// <summary>Forgets every contact of a body that leaves.</summary>
    private void ForgetBody(ulong bodyId)
    {
        _forgetBuffer.Clear();
        foreach (KeyValuePair<(ulong, ulong), (ulong, ulong)> kv in _shapePairs)
        {
            if (kv.Value.Item1 == bodyId || kv.Value.Item2 == bodyId)
            {
                _forgetBuffer.Add(kv.Key);
            }
        }

        foreach ((ulong, ulong) key in _forgetBuffer)
        {
            _shapePairs.Remove(key);
        }

        _forgetBuffer.Clear();
        foreach (KeyValuePair<(ulong, ulong), ContactPair> kv in _bodyPairs)
        {
            if (kv.Key.Item1 == bodyId || kv.Key.Item2 == bodyId)
            {
                _forgetBuffer.Add(kv.Key);
            }
        }

        foreach ((ulong, ulong) key in _forgetBuffer)
        {
            _bodyPairs.Remove(key, out ContactPair? pair);
            FreeAfterStep(pair!);
        }

        _forgetBuffer.Clear();
    }
}
