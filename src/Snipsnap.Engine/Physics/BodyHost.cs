using Jitter2.Dynamics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// One body of the physics package and the colliders on it: a <see cref="RigidBody"/>'s, or the fixed body shared by
/// the colliders of one object without a rigid body.
/// </summary>
internal sealed class BodyHost
{
    public BodyHost(Jitter2.Dynamics.RigidBody body, Entity poseEntity, RigidBody? owner)
    {
        Body = body;
        PoseEntity = poseEntity;
        Owner = owner;
    }

    public Jitter2.Dynamics.RigidBody Body { get; }

    /// <summary>The object whose pose is the body's pose.</summary>
    public Entity PoseEntity { get; }

    /// <summary>The rigid body component, or null for a fixed host.</summary>
    public RigidBody? Owner { get; }

    public List<Collider> Colliders { get; } = [];

    public long SyncedVersion { get; set; } = -1;

    /// <summary>True while a fixed body waits, without shapes and out of the world's list, for its collider to come back on.</summary>
    public bool Parked { get; set; }

    /// <summary>True when a kinematic move set this body's velocity for the current step.</summary>
    public bool Driven { get; set; }

    public Action<Arbiter>? BeginHandler { get; set; }

    public Action<Arbiter>? EndHandler { get; set; }

    /// <summary>The object collision events go to.</summary>
    public Entity EventEntity => PoseEntity;

    public bool IsMoving => Owner != null && Body.IsActive;
}
