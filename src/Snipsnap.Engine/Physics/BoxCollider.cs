using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Snipsnap.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full size in the object's own space, scaled by the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The full size of the box along each local axis.</summary>
    public Vector3 Size = Vector3.One;

    internal override (Vector3 A, Vector3 B) ShapeKey => (Size, Center);

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Vector3 s = Size * frame.Scale;
        into.Add(frame.Place(new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z)), Center, Quaternion.Identity));
    }
}
