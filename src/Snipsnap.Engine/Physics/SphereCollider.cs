using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Snipsnap.Engine.Physics;

/// <summary>A sphere collider; the radius is scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The radius in the object's own space.</summary>
    public float Radius = 0.5f;

    internal override (Vector3 A, Vector3 B) ShapeKey => (new Vector3(Radius, 0f, 0f), Center);

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Vector3 s = frame.Scale;
        float r = Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        into.Add(frame.Place(new SphereShape(Positive(r)), Center, Quaternion.Identity));
    }
}
