using System.Numerics;

namespace Snipsnap.Engine.Physics;

/// <summary>Poses between the objects and the simulation: code's moves go in before a step, the results come out after.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _moved = [];

    /// <summary>
    /// Pushes poses that code changed (<see cref="Scenes.Entity.TransformVersion"/> differs from the one last synced),
    /// rebuilds colliders whose shape or place on their body changed, and, when stepping, applies body settings and
    /// turns kinematic move targets into velocities for this step.
    /// </summary>
    private void SyncPoses(float dt, bool drive)
    {
        _moved.Clear();
        for (int i = 0; i < _hosts.Count; i++)
        {
            BodyHost host = _hosts[i];
            Scenes.Entity pe = host.PoseEntity;
            if (drive && host.Owner != null)
            {
                ApplySettings(host.Owner);
            }

            if (pe.TransformVersion != host.SyncedVersion)
            {
                host.Body.Position = PhysicsConvert.ToJ(pe.Position);
                host.Body.Orientation = PhysicsConvert.ToJ(pe.Rotation);
                host.SyncedVersion = pe.TransformVersion;
            }

            if (drive && host.Owner != null)
            {
                DriveKinematic(host, dt);
            }

            for (int k = 0; k < host.Colliders.Count; k++)
            {
                Collider c = host.Colliders[k];
                if (c.Entity.TransformVersion == c.SyncedVersion && c.ShapeKey == c.BuiltKey)
                {
                    continue;
                }

                c.SyncedVersion = c.Entity.TransformVersion;
                if (FindOwner(c) != host.Owner)
                {
                    // Moved under another body (or out from under this one): it joins its new owner below.
                    _moved.Add(c);
                    continue;
                }

                ShapeFrame frame = FrameFor(c, host);
                if (!frame.SameAs(c.BuiltFrame) || c.ShapeKey != c.BuiltKey)
                {
                    DropShapes(c);
                    BuildShapes(c, host);
                    if (host.Owner != null)
                    {
                        RefreshMass(host.Owner);
                    }
                }
            }
        }

        foreach (Collider c in _moved)
        {
            DetachCollider(c, ownerLeaving: false);
            AttachCollider(c);
        }

        _moved.Clear();
    }

    /// <summary>Sets a kinematic body's velocities so that this one step carries it to its move targets.</summary>
    private static void DriveKinematic(BodyHost host, float dt)
    {
        RigidBody rb = host.Owner!;
        if (!rb.TakeMoveTargets(out Vector3? position, out Quaternion? rotation))
        {
            return;
        }

        Jitter2.Dynamics.RigidBody body = host.Body;
        if (!rb.IsKinematic)
        {
            // A dynamic body told to move is placed there; only kinematic bodies push their way.
            if (position is { } p)
            {
                body.Position = PhysicsConvert.ToJ(p);
            }

            if (rotation is { } q)
            {
                body.Orientation = PhysicsConvert.ToJ(q);
            }

            return;
        }

        Vector3 linear = position is { } target ? (target - PhysicsConvert.ToV(body.Position)) / dt : Vector3.Zero;
        Vector3 angular = Vector3.Zero;
        if (rotation is { } turn)
        {
            Quaternion delta = turn * Quaternion.Inverse(PhysicsConvert.ToQ(body.Orientation));
            if (delta.W < 0f)
            {
                delta = -delta;
            }

            float sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
            if (sinHalf > 1e-7f)
            {
                float angle = 2f * MathF.Atan2(sinHalf, delta.W);
                angular = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
            }
        }

        body.Velocity = PhysicsConvert.ToJ(linear);
        body.AngularVelocity = PhysicsConvert.ToJ(angular);
        host.Driven = true;
        if (linear != Vector3.Zero || angular != Vector3.Zero)
        {
            body.SetActivationState(true);
            WakeTouching(body);
        }
    }

    /// <summary>Writes the pose of every moving body to its object and stops kinematic bodies that reached their targets.</summary>
    private void WritePoses()
    {
        for (int i = 0; i < _hosts.Count; i++)
        {
            BodyHost host = _hosts[i];
            if (host.Owner == null || !(host.Body.IsActive || host.Driven))
            {
                continue;
            }

            Scenes.Entity pe = host.PoseEntity;
            pe.Position = PhysicsConvert.ToV(host.Body.Position);
            pe.Rotation = PhysicsConvert.ToQ(host.Body.Orientation);
            host.SyncedVersion = pe.TransformVersion;
            for (int k = 0; k < host.Colliders.Count; k++)
            {
                Collider c = host.Colliders[k];
                c.SyncedVersion = c.Entity.TransformVersion;
            }

            if (host.Driven)
            {
                host.Driven = false;
                host.Body.Velocity = default;
                host.Body.AngularVelocity = default;
            }
        }
    }
}
