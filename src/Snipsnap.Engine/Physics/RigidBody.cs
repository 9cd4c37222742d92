using System.Numerics;
using Jitter2.LinearMath;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// Makes an object move under physics with the colliders on it and its children. Dynamic bodies fall, are pushed and
/// take impulses; kinematic ones are moved by code through <see cref="MovePosition"/> / <see cref="MoveRotation"/>,
/// which drive them by velocity over the next step so they push what they meet. Can be added and removed at run time;
/// the physics writes the object's pose after every step.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The mass; at least 0.0001.</summary>
    public float Mass = 1f;

    /// <summary>A kinematic body is moved by code only and is not pushed by anything.</summary>
    public bool IsKinematic;

    /// <summary>False keeps gravity off this body.</summary>
    public bool UseGravity = true;

    /// <summary>Continuous collision detection, for small fast bodies that would pass through thin walls.</summary>
    public bool ContinuousCollision;

    /// <summary>Share of the linear velocity lost per second (0: none).</summary>
    public float Drag;

    /// <summary>Share of the angular velocity lost per second.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>Friction against what the body slides on (0: ice).</summary>
    public float Friction = 0.2f;

    /// <summary>Bounciness, 0 (none) to 1 (no energy lost).</summary>
    public float Bounciness;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _hasMoveTarget;
    private Vector3 _moveTarget;
    private bool _hasTurnTarget;
    private Quaternion _turnTarget;

    internal BodyHost? Host { get; set; }

    internal float AppliedMass { get; set; } = -1f;

    internal bool AppliedKinematic { get; set; }

    internal bool AppliedGravity { get; set; }

    internal bool AppliedCcd { get; set; }

    internal (float Drag, float AngularDrag, float Friction, float Bounciness) AppliedSurface { get; set; } = (-1f, -1f, -1f, -1f);

    /// <summary>True while the body is in the simulation (enabled on a live object).</summary>
    public bool IsInWorld => Host != null;

    /// <summary>True while the body rests and the simulation skips it.</summary>
    public bool IsSleeping => Host == null || !Host.Body.IsActive;

    /// <summary>The body's position in the simulation (the object's position once the step has written it).</summary>
    public Vector3 Position => Host != null ? PhysicsConvert.ToV(Host.Body.Position) : Entity.Position;

    /// <summary>The linear velocity in units per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Host != null ? PhysicsConvert.ToV(Host.Body.Velocity) : _velocity;
        set
        {
            _velocity = Host == null ? value : Vector3.Zero;
            if (Host != null)
            {
                Host.Body.Velocity = PhysicsConvert.ToJ(value);
                if (value != Vector3.Zero)
                {
                    Host.Body.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>The angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Host != null ? PhysicsConvert.ToV(Host.Body.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = Host == null ? value : Vector3.Zero;
            if (Host != null)
            {
                Host.Body.AngularVelocity = PhysicsConvert.ToJ(value);
                if (value != Vector3.Zero)
                {
                    Host.Body.SetActivationState(true);
                }
            }
        }
    }

    /// <summary>Changes the velocity at once by impulse / mass, through the centre; wakes the body. Kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Host != null)
        {
            JVector j = PhysicsConvert.ToJ(impulse);
            Host.Body.ApplyImpulse(in j, true);
        }
    }

    /// <summary>An impulse at a world point: it also sets the body turning. Wakes the body.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        if (Host != null)
        {
            JVector j = PhysicsConvert.ToJ(impulse);
            JVector p = PhysicsConvert.ToJ(worldPoint);
            Host.Body.ApplyImpulse(in j, in p, true);
        }
    }

    /// <summary>A force through the centre for the next step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Host != null)
        {
            JVector f = PhysicsConvert.ToJ(force);
            Host.Body.AddForce(in f, true);
        }
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next step, pushing what is in the way (a dynamic body is placed there).</summary>
    public void MovePosition(Vector3 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _turnTarget = Quaternion.Normalize(rotation);
        _hasTurnTarget = true;
    }

    /// <summary>Wakes a resting body.</summary>
    public void WakeUp() => Host?.Body.SetActivationState(true);

    /// <summary>Takes the pending move targets for this step; false when there are none.</summary>
    internal bool TakeMoveTargets(out Vector3? position, out Quaternion? rotation)
    {
        position = _hasMoveTarget ? _moveTarget : null;
        rotation = _hasTurnTarget ? _turnTarget : null;
        bool any = _hasMoveTarget || _hasTurnTarget;
        _hasMoveTarget = false;
        _hasTurnTarget = false;
        return any;
    }

    /// <summary>Takes the velocities set while the body was out of the simulation; a body that comes back starts at rest otherwise.</summary>
    internal (Vector3 Linear, Vector3 Angular) TakePendingVelocity()
    {
        (Vector3, Vector3) pending = (_velocity, _angularVelocity);
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        return pending;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => PhysicsWorld.Of(Entity).AddBody(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => PhysicsWorld.Of(Entity).RemoveBody(this);
}
