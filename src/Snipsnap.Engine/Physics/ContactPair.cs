using System.Numerics;

namespace Snipsnap.Engine.Physics;

/// <summary>Two bodies in touch: how many shape pairs touch, and how the first one touched.</summary>
internal sealed class ContactPair
{
    public ContactPair(BodyHost first, BodyHost second, Collider? firstCollider, Collider? secondCollider, Vector3 point, Vector3 normal)
    {
        First = first;
        Second = second;
        FirstCollider = firstCollider;
        SecondCollider = secondCollider;
        Point = point;
        Normal = normal;
    }

    public BodyHost First { get; }

    public BodyHost Second { get; }

    public Collider? FirstCollider { get; }

    public Collider? SecondCollider { get; }

    public Vector3 Point { get; }

    /// <summary>Points from the first body towards the second.</summary>
    public Vector3 Normal { get; }

    public int ShapePairs { get; set; } = 1;
}
