/*
 * After each step, finds which kinematic bodies touch fixed colliders or one another and turns
 * changes into collision events. CollectKinematicTouches walks the kinematic hosts, TestShape
 * gathers nearby shapes from the tree, and TestPair either records a trigger overlap or files a
 * solid contact in _touchNow. Comparing _touchNow with _touchPrev yields the enters and exits,
 * then the two swap roles. It has to run after the poses are written and before the events are
 * delivered.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// Touches of kinematic bodies with fixed colliders and other kinematic bodies. The package never tests pairs in which
/// neither body is dynamic, so the world tests them after each step: an object moved by code on a kinematic body
/// hears the triggers it crosses and the colliders it touches (collision enter and exit, without any push).
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Keyed by the ordered ids of two bodies, so a pair of bodies has one entry however many of
    /// their shapes touch. Between steps _touchNow is empty and _touchPrev holds the touches of the
    /// last step.
    /// </summary>
    private Dictionary<(ulong, ulong), ContactPair> _touchNow = [];
    private Dictionary<(ulong, ulong), ContactPair> _touchPrev = [];

    private void CollectKinematicTouches()
    {
        for (int i = 0; i < _hosts.Count; i++)
        {
            BodyHost host = _hosts[i];
            if (host.Owner == null || host.Body.MotionType != MotionType.Kinematic)
            {
                continue;
            }

            for (int k = 0; k < host.Colliders.Count; k++)
            {
                Collider c = host.Colliders[k];
                for (int s = 0; s < c.Shapes.Count; s++)
                {
                    TestShape(host, c, c.Shapes[s]);
                }
            }
        }

        foreach (KeyValuePair<(ulong, ulong), ContactPair> kv in _touchNow)
        {
            if (!_touchPrev.ContainsKey(kv.Key))
            {
                QueueContact(PhysicsEventKind.CollisionEnter, kv.Value);
            }
        }

        foreach (KeyValuePair<(ulong, ulong), ContactPair> kv in _touchPrev)
        {
            if (!_touchNow.ContainsKey(kv.Key))
            {
                QueueContact(PhysicsEventKind.CollisionExit, kv.Value);
                // The queued exit event still refers to this pair, so it is released only after
                // the step.
                FreeAfterStep(kv.Value);
            }
        }

        (_touchPrev, _touchNow) = (_touchNow, _touchPrev);
        // After the swap this is the older set. Pairs that still touch live on in _touchPrev, so
        // clearing here loses nothing.
        _touchNow.Clear();
    }

    private void TestShape(BodyHost host, Collider c, RigidBodyShape shape)
    {
        JBoundingBox box = shape.WorldBoundingBox;
        _candidates.Clear();
        ProxySink sink = new(_candidates);
        Tree.Query(ref sink, in box);
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape otherShape || ColliderOf(otherShape) is not { Host: { } otherHost } other || otherHost == host)
            {
                continue;
            }

            // Pairs with a dynamic body are the package's own; a pair of kinematic bodies is tested from one side.
            MotionType motion = otherHost.Body.MotionType;
            // With ids 3 and 7, the pass for body 7 skips body 3 and the pass for body 3 tests
            // body 7.
            if (motion == MotionType.Dynamic || (motion == MotionType.Kinematic && otherHost.Body.RigidBodyId < host.Body.RigidBodyId))
            {
                continue;
            }

            TestPair(host, c, shape, otherHost, other, otherShape);
        }

        _candidates.Clear();
    }

    private void TestPair(BodyHost host, Collider c, RigidBodyShape shape, BodyHost otherHost, Collider other, RigidBodyShape otherShape)
    {
        JQuaternion qa = host.Body.Orientation;
        JQuaternion qb = otherHost.Body.Orientation;
        JVector pa = host.Body.Position;
        JVector pb = otherHost.Body.Position;
        // Triggers are recorded per pair of colliders and never enter _touchNow, so they raise no
        // collision enter or exit here.
        if (c.IsTrigger || other.IsTrigger)
        {
            if (NarrowPhase.Overlap(in shape, in otherShape, in qa, in qb, in pa, in pb))
            {
                RecordOverlap(c, other);
            }

            return;
        }

        (ulong, ulong) key = Ordered(host.Body.RigidBodyId, otherHost.Body.RigidBodyId);
        if (_touchNow.ContainsKey(key))
        {
            return;
        }

        // A touch that goes on keeps its first ContactPair, so a plain overlap test is enough and
        // point and normal stay as they were at the enter. If this shape pair is apart, a later
        // shape pair of the same bodies can still keep the touch.
        if (_touchPrev.TryGetValue(key, out ContactPair? known))
        {
            if (NarrowPhase.Overlap(in shape, in otherShape, in qa, in qb, in pa, in pb))
            {
                _touchNow[key] = known;
            }

            return;
        }

        // Depth 0, just touching, counts as a contact; a negative depth does not.
        if (NarrowPhase.Collision(in shape, in otherShape, in qa, in qb, in pa, in pb, out JVector pointA, out JVector pointB, out JVector normal, out float depth) && depth >= 0f)
        {
            System.Numerics.Vector3 n = PhysicsConvert.ToV(normal);
            System.Numerics.Vector3 towardsOther = PhysicsConvert.ToV(pb) - PhysicsConvert.ToV(pa);
            // Makes the normal point from host to the other body, judged by body positions: n (0,
            // 1, 0) with the other body at offset (0, -2, 0) gives -2 and is flipped to (0, -1,
            // 0).
            if (System.Numerics.Vector3.Dot(n, towardsOther) < 0f)
            {
                n = -n;
            }

            System.Numerics.Vector3 point = (PhysicsConvert.ToV(pointA) + PhysicsConvert.ToV(pointB)) * 0.5f;
            _touchNow[key] = NewPair().Set(host, otherHost, c, other, point, System.Numerics.Vector3.Normalize(n));
        }
    }

    /// <summary>Forgets a leaving body's kinematic touches (no exit is reported for it).</summary>
    private void ForgetTouches(ulong bodyId)
    {
        // Keys are gathered first so that nothing is removed while _touchPrev is being enumerated.
        // With its entry gone, the next comparison finds no exit to report.
        _forgetBuffer.Clear();
        foreach ((ulong, ulong) key in _touchPrev.Keys)
        {
            if (key.Item1 == bodyId || key.Item2 == bodyId)
            {
                _forgetBuffer.Add(key);
            }
        }

        foreach ((ulong, ulong) key in _forgetBuffer)
        {
            _touchPrev.Remove(key, out ContactPair? pair);
            FreeAfterStep(pair!);
        }

        _forgetBuffer.Clear();
    }
}
