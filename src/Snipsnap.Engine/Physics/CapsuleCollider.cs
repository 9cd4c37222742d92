using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Snipsnap.Engine.Physics;

/// <summary>A capsule collider: a cylinder with half-spheres at both ends; <see cref="Height"/> counts the ends.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius in the object's own space.</summary>
    public float Radius = 0.5f;

    /// <summary>The whole length from tip to tip in the object's own space (at least twice the radius).</summary>
    public float Height = 2f;

    /// <summary>The axis the capsule runs along.</summary>
    public CapsuleAxis Direction = CapsuleAxis.Y;

    internal override (Vector3 A, Vector3 B) ShapeKey => (new Vector3(Radius, Height, (float)Direction), Center);

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Vector3 s = frame.Scale;
        (float along, float across, Quaternion turn) = Direction switch
        {
            // The package's capsule runs along its own y; turn it onto the chosen axis.
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)),
            CapsuleAxis.Z => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        float r = Positive(Radius * across);
        float length = MathF.Max(0f, (Height * along) - (2f * r));
        into.Add(frame.Place(new CapsuleShape(r, length), Center, turn));
    }
}
