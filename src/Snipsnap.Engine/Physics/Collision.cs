using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>What a component learns when its object starts or stops touching another body.</summary>
public readonly struct Collision
{
    /// <summary>A collision report.</summary>
    public Collision(Entity other, Collider? otherCollider, Collider? collider, Vector3 point, Vector3 normal)
    {
        Other = other;
        OtherCollider = otherCollider;
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other object: the one carrying the other body (for a fixed collider, the collider's object).</summary>
    public Entity Other { get; }

    /// <summary>The other side's collider of the first touching shapes.</summary>
    public Collider? OtherCollider { get; }

    /// <summary>This side's collider of the first touching shapes.</summary>
    public Collider? Collider { get; }

    /// <summary>The first contact point, in world space (on exit: where the pair first touched).</summary>
    public Vector3 Point { get; }

    /// <summary>The contact normal, pointing from the other object towards this one.</summary>
    public Vector3 Normal { get; }
}
