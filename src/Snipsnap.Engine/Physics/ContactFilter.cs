using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// The narrow-phase hook: a pair with a trigger is recorded as an overlap and never becomes a contact, so triggers
/// push nothing; every other pair goes on to the package's own filter (which smooths mesh edges). The world steps
/// single-threaded, so this runs on the main thread.
/// </summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly PhysicsWorld _world;
    private readonly INarrowPhaseFilter? _inner;

    public ContactFilter(PhysicsWorld world, INarrowPhaseFilter? inner)
    {
        _world = world;
        _inner = inner;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        Collider? a = _world.ColliderOf(shapeA);
        Collider? b = _world.ColliderOf(shapeB);
        if (a != null && b != null && (a.IsTrigger || b.IsTrigger))
        {
            // Speculative contacts come with a negative depth: the shapes do not overlap yet.
            if (penetration >= 0f)
            {
                _world.RecordOverlap(a, b);
            }

            return false;
        }

        return _inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}
