using System.Numerics;
using Jitter2.Collision.Shapes;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It belongs to the nearest enabled <see cref="RigidBody"/> on its object or a
/// parent; without one it is fixed in the world and follows its object when code moves it. Its physics layer is the
/// object's <see cref="Entity.Layer"/>. A disabled collider, or one on an inactive object, takes part in no query and
/// no contact. Shape fields changed at run time take effect at the next step or query.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>A trigger reports overlaps (<see cref="ITriggerEnterHandler"/>) and never pushes anything.</summary>
    public bool IsTrigger;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center;

    internal List<RigidBodyShape> Shapes { get; } = [];

    internal BodyHost? Host { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    internal long SyncedVersion { get; set; } = -1;

    internal ShapeFrame BuiltFrame { get; set; }

    internal (Vector3 A, Vector3 B) BuiltKey { get; set; }

    /// <summary>The body this collider moves with, or null when it is fixed in the world.</summary>
    public RigidBody? AttachedBody => Host?.Owner;

    /// <summary>True while the collider takes part in the simulation and in queries.</summary>
    public bool IsInWorld => Host != null;

    /// <summary>The values the shape is built from; a change rebuilds the shape.</summary>
    internal abstract (Vector3 A, Vector3 B) ShapeKey { get; }

    /// <summary>Builds the shapes for this collider in the frame of its body.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => PhysicsWorld.Of(Entity).AttachCollider(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => PhysicsWorld.Of(Entity).DetachCollider(this, ownerLeaving: false);

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => Entity.Context?.GetService<PhysicsWorld>()?.ColliderDestroyed(this);

    /// <summary>A size that the physics package accepts (it refuses zero or negative extents).</summary>
    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}
