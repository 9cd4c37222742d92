using System.Numerics;

namespace Snipsnap.Engine.Physics;

/// <summary>Two bodies in touch: how many shape pairs touch, and how the first one touched. Pooled by the world.</summary>
internal sealed class ContactPair
{
    public BodyHost First { get; private set; } = null!;

    public BodyHost Second { get; private set; } = null!;

    public Collider? FirstCollider { get; private set; }

    public Collider? SecondCollider { get; private set; }

    public Vector3 Point { get; private set; }

    /// <summary>Points from the first body towards the second.</summary>
    public Vector3 Normal { get; private set; }

    public int ShapePairs { get; set; }

    public ContactPair Set(BodyHost first, BodyHost second, Collider? firstCollider, Collider? secondCollider, Vector3 point, Vector3 normal)
    {
        First = first;
        Second = second;
        FirstCollider = firstCollider;
        SecondCollider = secondCollider;
        Point = point;
        Normal = normal;
        ShapePairs = 1;
        return this;
    }
}
