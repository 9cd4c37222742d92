using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>One hit of a ray or a sweep.</summary>
public readonly struct RaycastHit
{
    /// <summary>A hit.</summary>
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The object of the collider hit.</summary>
    public Entity Entity => Collider.Entity;

    /// <summary>The body the collider belongs to, or null for a fixed collider.</summary>
    public RigidBody? RigidBody => Collider.AttachedBody;

    /// <summary>The point hit, in world space (for a sweep, the point on the collider hit).</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the hit, in world space; zero for a sweep that starts inside the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray or the swept box travelled to the hit; 0 when the box starts overlapping.</summary>
    public float Distance { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Entity.Name} at {Point} ({Distance:0.###})";
}
