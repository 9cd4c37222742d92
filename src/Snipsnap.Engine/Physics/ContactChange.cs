using System.Numerics;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A shape pair that began or ended touching during a step, as the package announced it. The package announces them
/// in the order of its own hash set, seeded afresh by each process; the world sorts them by shape ids before it acts.
/// </summary>
internal readonly record struct ContactChange(bool Begins, BodyHost Host, BodyHost? Other, ulong Shape1, ulong Shape2, Vector3 Point, Vector3 Normal)
{
    public static int Compare(ContactChange a, ContactChange b)
    {
        // Every begin of a step comes before its ends, as the package raises them.
        int c = b.Begins.CompareTo(a.Begins);
        if (c == 0)
        {
            c = a.Shape1.CompareTo(b.Shape1);
        }

        return c != 0 ? c : a.Shape2.CompareTo(b.Shape2);
    }
}
