using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Snipsnap.Engine.Physics;

/// <summary>Where a collider sits on its body: its world scale and its pose relative to the body.</summary>
internal readonly struct ShapeFrame
{
    public ShapeFrame(Vector3 scale, Vector3 position, Quaternion rotation)
    {
        Scale = scale;
        Position = position;
        Rotation = rotation;
    }

    public Vector3 Scale { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public bool SameAs(in ShapeFrame other) =>
        PhysicsConvert.Near(Scale, other.Scale) && PhysicsConvert.Near(Position, other.Position) && PhysicsConvert.SameRotation(Rotation, other.Rotation);

    /// <summary>Puts a shape built around its own origin at a local centre and turn of the collider.</summary>
    public RigidBodyShape Place(RigidBodyShape shape, Vector3 localCenter, Quaternion localRotation)
    {
        Vector3 t = Position + Vector3.Transform(localCenter * Scale, Rotation);
        Quaternion r = Rotation * localRotation;
        if (t.LengthSquared() < 1e-12f && PhysicsConvert.SameRotation(r, Quaternion.Identity))
        {
            return shape;
        }

        return new TransformedShape(shape, PhysicsConvert.ToJ(t), JMatrix.CreateFromQuaternion(PhysicsConvert.ToJ(r)));
    }

    /// <summary>Maps a point of the collider's own space (before scale) into the body's space.</summary>
    public Vector3 Map(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);
}
