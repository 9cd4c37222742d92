/*
 * Gives each collider a body to hang on: the nearest running rigid body at or above its object or,
 * failing that, a static body kept per object in _fixedHosts. Attaching finds or makes that host,
 * builds the shapes in the host's space and maps each shape id back to its collider; detaching
 * undoes this and drops a fixed host left empty, or parks it. When a rigid body joins or leaves,
 * the colliders it governs change hosts. Shapes are added and removed without touching mass, so a
 * rigid body's mass must be refreshed after its set of shapes changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>Bodies and colliders joining and leaving the simulation, and poses going in and out.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch lists, reused to save allocations and emptied after use; BuildShapes fills this one
    /// and AddBody the next, so neither holds anything between calls.
    /// </summary>
    private readonly List<RigidBodyShape> _shapeBuffer = [];
    private readonly List<Collider> _colliderBuffer = [];

    /// <summary>
    /// Does nothing for a collider that already has a host or is not running, so repeated calls
    /// cannot build its shapes twice.
    /// </summary>
    internal void AttachCollider(Collider c)
    {
        if (c.Host != null || !c.IsActiveAndEnabled)
        {
            return;
        }

        RigidBody? owner = FindOwner(c);
        BodyHost host = owner?.Host ?? FixedHostFor(c.Entity);
        host.Colliders.Add(c);
        c.Host = host;
        BuildShapes(c, host);
        if (owner != null)
        {
            RefreshMass(owner);
        }
    }

    /// <summary>
    /// Pass ownerLeaving as true when the host's rigid body is itself about to be removed: weighing
    /// it again after each collider would be wasted work.
    /// </summary>
    internal void DetachCollider(Collider c, bool ownerLeaving)
    {
        BodyHost? host = c.Host;
        if (host == null)
        {
            return;
        }

        // What rested on this collider must not hang in the air when it goes.
        WakeTouching(host.Body);
        // Must come before the host is cleared, since DropShapes reads c.Host to find the body
        // that holds the shapes.
        DropShapes(c);
        host.Colliders.Remove(c);
        c.Host = null;
        if (host.Owner == null && host.Colliders.Count == 0)
        {
            // Only a mesh switched off on a live object parks its body: MeshCollider keeps its
            // triangles for the same case, so both can be taken up again. Other empty fixed hosts
            // are removed.
            if (c is MeshCollider && !c.Enabled && c.Entity.IsLive)
            {
                Park(host);
            }
            else
            {
                RemoveHost(host);
            }
        }
        else if (host.Owner != null && !ownerLeaving)
        {
            RefreshMass(host.Owner);
        }
    }

    internal void AddBody(RigidBody rb)
    {
        if (rb.Host != null)
        {
            return;
        }

        Entity e = rb.Entity;
        Jitter2.Dynamics.RigidBody body = _world.CreateRigidBody();
        body.Position = PhysicsConvert.ToJ(e.Position);
        body.Orientation = PhysicsConvert.ToJ(e.Rotation);
        BodyHost host = new(body, e, rb) { SyncedVersion = e.TransformVersion };
        Register(host);
        // Set before the calls below: ApplySettings reaches the body through rb.Host, and
        // FindOwner passes over rigid bodies that have none.
        rb.Host = host;
        ApplySettings(rb);
        (Vector3 linear, Vector3 angular) = rb.TakePendingVelocity();
        // The pending velocity is taken either way, so a kinematic body discards it here instead
        // of keeping it for later.
        if (!rb.IsKinematic)
        {
            body.Velocity = PhysicsConvert.ToJ(linear);
            body.AngularVelocity = PhysicsConvert.ToJ(angular);
        }

        // Colliders already running below this object now move with it ("give every piece a rigid body").
        _colliderBuffer.Clear();
        e.CollectInChildren(_colliderBuffer);
        foreach (Collider c in _colliderBuffer)
        {
            // A collider below a nearer running rigid body stays with that one, because FindOwner
            // stops at the first it meets on the way up.
            if (c.Host != null && c.Host != host && FindOwner(c) == rb)
            {
                DetachCollider(c, ownerLeaving: false);
                // Hosted by hand rather than through AttachCollider, which would search for the
                // owner again and refresh the mass once per collider; the single refresh after the
                // loop covers them all.
                host.Colliders.Add(c);
                c.Host = host;
                BuildShapes(c, host);
            }
        }

        _colliderBuffer.Clear();
        RefreshMass(rb);
    }

    internal void RemoveBody(RigidBody rb)
    {
        BodyHost? host = rb.Host;
        if (host == null)
        {
            return;
        }

        // A copy, because DetachCollider removes from host.Colliders while this loop runs; the
        // list is also needed afterwards to attach the colliders again.
        List<Collider> moved = [.. host.Colliders];
        foreach (Collider c in moved)
        {
            DetachCollider(c, ownerLeaving: true);
        }

        RemoveHost(host);
        // Must be cleared before the colliders attach again, or FindOwner would hand them back to
        // the body just removed.
        rb.Host = null;

        // Colliders that still run fall back to a body further up, or stay fixed where they are.
        foreach (Collider c in moved)
        {
            if (c.IsActiveAndEnabled && c.Entity.IsLive)
            {
                AttachCollider(c);
            }
        }
    }

    /// <summary>
    /// The walk starts at the collider's own object, so a rigid body beside it wins over one on a
    /// parent.
    /// </summary>
    private static RigidBody? FindOwner(Collider c)
    {
        for (Entity? e = c.Entity; e != null; e = e.Parent)
        {
            RigidBody? rb = e.GetComponent<RigidBody>();
            if (rb?.Host != null)
            {
                return rb;
            }
        }

        return null;
    }

    /// <summary>
    /// Colliders on one object share one fixed body. A parked one is still listed in _fixedHosts,
    /// so it is found here and revived at the object's present pose.
    /// </summary>
    private BodyHost FixedHostFor(Entity e)
    {
        if (_fixedHosts.TryGetValue(e, out BodyHost? host))
        {
            if (host.Parked)
            {
                Unpark(host);
            }

            return host;
        }

        Jitter2.Dynamics.RigidBody body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = PhysicsConvert.ToJ(e.Position);
        body.Orientation = PhysicsConvert.ToJ(e.Rotation);
        host = new BodyHost(body, e, null) { SyncedVersion = e.TransformVersion };
        Register(host);
        _fixedHosts[e] = host;
        return host;
    }

    /// <summary>
    /// The tag lets a contact callback get from a package body to its host. The handlers are stored
    /// on the host because unsubscribing needs the same delegates again.
    /// </summary>
    private void Register(BodyHost host)
    {
        host.Body.Tag = host;
        host.BeginHandler = a => OnBeginContact(host, a);
        host.EndHandler = a => OnEndContact(host, a);
        host.Body.BeginCollide += host.BeginHandler;
        host.Body.EndCollide += host.EndHandler;
        _hosts.Add(host);
    }

    private void RemoveHost(BodyHost host)
    {
        // Read while the body still has its contacts; once it is out of the package's world there
        // would be no neighbours to find.
        WakeTouching(host.Body);
        ForgetBody(host.Body.RigidBodyId);
        ForgetTouches(host.Body.RigidBodyId);
        host.Body.BeginCollide -= host.BeginHandler;
        host.Body.EndCollide -= host.EndHandler;
        _world.Remove(host.Body);
        _hosts.Remove(host);
        if (host.Owner == null)
        {
            _fixedHosts.Remove(host.PoseEntity);
        }
    }

    /// <summary>
    /// A mesh collider switched off on an object that stays (a balloon of a stack waiting its turn) keeps its fixed
    /// body, without shapes and out of the world's list, so switching it on again makes no body and its triangles
    /// go back into the body's kept room. Its events are those of a body that left: contacts and touches forgotten.
    /// </summary>
    private void Park(BodyHost host)
    {
        ForgetBody(host.Body.RigidBodyId);
        ForgetTouches(host.Body.RigidBodyId);
        _hosts.Remove(host);
        host.Parked = true;
    }

    // Back as a new fixed body would come: at the end of the list, where its object stands now.
    private void Unpark(BodyHost host)
    {
        Entity e = host.PoseEntity;
        host.Parked = false;
        host.Body.Position = PhysicsConvert.ToJ(e.Position);
        host.Body.Orientation = PhysicsConvert.ToJ(e.Rotation);
        host.SyncedVersion = e.TransformVersion;
        _hosts.Add(host);
    }

    /// <summary>A parked body goes for good with its collider.</summary>
    internal void ColliderDestroyed(Collider c)
    {
        // Parking already took the host off _hosts and forgot its contacts, so only the handlers,
        // the package body and the dictionary entry remain to clear.
        if (c.Host == null && _fixedHosts.TryGetValue(c.Entity, out BodyHost? host) && host.Parked)
        {
            host.Body.BeginCollide -= host.BeginHandler;
            host.Body.EndCollide -= host.EndHandler;
            _world.Remove(host.Body);
            _fixedHosts.Remove(c.Entity);
        }
    }

    /// <summary>
    /// Records the frame, key and transform version the shapes were built from, so a later change
    /// can be told by comparison. Preserve leaves the mass alone; the caller refreshes it when a
    /// rigid body owns the host.
    /// </summary>
    private void BuildShapes(Collider c, BodyHost host)
    {
        ShapeFrame frame = FrameFor(c, host);
        _shapeBuffer.Clear();
        c.CreateShapes(frame, _shapeBuffer);
        foreach (RigidBodyShape s in _shapeBuffer)
        {
            host.Body.AddShape(s, MassInertiaUpdateMode.Preserve);
            _shapeColliders[s.ShapeId] = c;
            c.Shapes.Add(s);
        }

        _shapeBuffer.Clear();
        c.BuiltFrame = frame;
        c.BuiltKey = c.ShapeKey;
        c.SyncedVersion = c.Entity.TransformVersion;
    }

    /// <summary>
    /// The contacts are forgotten without queuing an exit event, even when this was the last
    /// touching shape pair of two bodies.
    /// </summary>
    private void DropShapes(Collider c)
    {
        BodyHost? host = c.Host;
        foreach (RigidBodyShape s in c.Shapes)
        {
            ForgetShape(s.ShapeId);
            _shapeColliders.Remove(s.ShapeId);
            host?.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }

        c.Shapes.Clear();
    }

    /// <summary>
    /// The collider's pose as seen from its host. With the host at (10, 0, 0) turned 90° about Y
    /// and the collider at (10, 0, -2), the offset (0, 0, -2) turns back to (2, 0, 0). Scale stays
    /// the collider's full world scale, made positive, since the body's pose carries none.
    /// </summary>
    private static ShapeFrame FrameFor(Collider c, BodyHost host)
    {
        Entity e = c.Entity;
        Vector3 scale = PhysicsConvert.Abs(e.LossyScale);
        if (host.PoseEntity == e)
        {
            return new ShapeFrame(scale, Vector3.Zero, Quaternion.Identity);
        }

        Quaternion inverse = Quaternion.Inverse(host.PoseEntity.Rotation);
        Vector3 position = Vector3.Transform(e.Position - host.PoseEntity.Position, inverse);
        return new ShapeFrame(scale, position, Quaternion.Normalize(inverse * e.Rotation));
    }

    private static void RefreshMass(RigidBody rb)
    {
        Jitter2.Dynamics.RigidBody body = rb.Host!.Body;
        float mass = MathF.Max(rb.Mass, 1e-4f);
        // Stores the mass as set, not the floored one, so ApplySettings sees no difference next
        // time: a Mass of 0 gives the body 0.0001 and is still recorded as 0.
        rb.AppliedMass = rb.Mass;
        if (body.Shapes.Count > 0)
        {
            try
            {
                body.SetMassInertia(mass);
                return;
            }
            catch (ArgumentException)
            {
                // Flat shapes (triangles) have no volume to weigh: fall back to a plain inertia below.
            }
        }

        // The inertia of a solid cube with sides of one unit, equal about each axis: a mass of 6
        // gives 1. Also used while the body has no shapes.
        float i = mass / 6f;
        JSymmetricMatrix inertia = JSymmetricMatrix.CreateScale(i, i, i);
        body.SetMassInertia(in inertia, mass, false);
    }

    /// <summary>
    /// Compares each setting with the value last applied and writes only what differs, so calling
    /// it again with nothing changed costs little. Needs rb.Host to be set.
    /// </summary>
    private static void ApplySettings(RigidBody rb)
    {
        Jitter2.Dynamics.RigidBody body = rb.Host!.Body;
        if (rb.IsKinematic != rb.AppliedKinematic || body.MotionType == MotionType.Static)
        {
            body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            rb.AppliedKinematic = rb.IsKinematic;
        }

        if (rb.UseGravity != rb.AppliedGravity || body.AffectedByGravity != rb.UseGravity)
        {
            body.AffectedByGravity = rb.UseGravity;
            rb.AppliedGravity = rb.UseGravity;
        }

        if (rb.ContinuousCollision != rb.AppliedCcd)
        {
            body.EnableCcd = rb.ContinuousCollision;
            rb.AppliedCcd = rb.ContinuousCollision;
        }

        if (rb.Mass != rb.AppliedMass)
        {
            RefreshMass(rb);
        }

        (float Drag, float AngularDrag, float Friction, float Bounciness) surface = (rb.Drag, rb.AngularDrag, rb.Friction, rb.Bounciness);
        if (surface != rb.AppliedSurface)
        {
            // The package damps per step; the fields are per second of the fixed step.
            const float step = Timing.GameClock.DefaultStep;
            // For example, with a step of 0.02 s a drag of 2 becomes 0.04 per step; the clamp
            // keeps a large drag at 1 and a negative one at 0.
            body.Damping = (Math.Clamp(rb.Drag * step, 0f, 1f), Math.Clamp(rb.AngularDrag * step, 0f, 1f));
            body.Friction = MathF.Max(0f, rb.Friction);
            body.Restitution = Math.Clamp(rb.Bounciness, 0f, 1f);
            rb.AppliedSurface = surface;
        }
    }

    /// <summary>
    /// Wakes sleeping dynamic neighbours only. Call it before shapes or body are removed, as it
    /// relies on the contacts still being listed.
    /// </summary>
    private static void WakeTouching(Jitter2.Dynamics.RigidBody body)
    {
        foreach (Arbiter a in body.Contacts)
        {
            // The body may be on either side of an arbiter, so the neighbour is whichever side it
            // is not.
            Jitter2.Dynamics.RigidBody other = a.Body1 == body ? a.Body2 : a.Body1;
            if (other.MotionType == MotionType.Dynamic && !other.IsActive)
            {
                other.SetActivationState(true);
            }
        }
    }
}
