using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// Where the blade can meet a band: points along the band's front strip (its box collider, or the centre of a
/// balloon) at which a ray from the holder's plane along −x meets that band before anything else.
/// </summary>
public static class BandReach
{
    /// <summary>Lowest, highest holder height and the holder's sideways limit.</summary>
    public const float MinY = 1f, MaxY = 12f, MaxZ = 5f;

    /// <summary>Samples taken along a strip.</summary>
    public const int Samples = 15;

    /// <summary>
    /// The first point of the strip, from its middle outwards, where the blade reaches the band (and that
    /// <paramref name="accept"/> takes, when given); null when none.
    /// </summary>
    public static Vector3? CutPoint(Entity band, ICutWorld world, float holderX, int mask, Func<Vector3, bool>? accept = null)
    {
        // The points of StripPoints, walked here without its iterator: the autoplayer asks this every frame it plans.
        if (band.GetComponent<BoxCollider>() is not { } box)
        {
            return CutAt(band.Position, band, world, holderX, mask, accept);
        }

        float half = box.Size.Z * 0.45f;
        for (int i = 0; i < Samples; i++)
        {
            if (CutAt(StripPoint(band, box, half, i), band, world, holderX, mask, accept) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Vector3? CutAt(Vector3 p, Entity band, ICutWorld world, float holderX, int mask, Func<Vector3, bool>? accept)
    {
        if (p.Y < MinY || p.Y > MaxY || MathF.Abs(p.Z) > MaxZ || (accept != null && !accept(p)))
        {
            return null;
        }

        Vector3 from = new(holderX, p.Y, p.Z);
        return world.Raycast(from, -Vector3.UnitX, 100f, mask, out CutHit hit) && hit.Entity == band ? hit.Point : null;
    }

    // The i-th point: 0, +1, -1, +2, -2 ... steps out from the middle.
    private static Vector3 StripPoint(Entity band, BoxCollider box, float half, int i)
    {
        int k = (i + 1) / 2 * (i % 2 == 0 ? -1 : 1);
        float t = k / (float)(Samples / 2);
        return band.TransformPoint(box.Center + new Vector3(0f, 0f, half * t));
    }

    /// <summary>Points along the middle line of the band's front strip, the middle first.</summary>
    public static IEnumerable<Vector3> StripPoints(Entity band)
    {
        if (band.GetComponent<BoxCollider>() is not { } box)
        {
            yield return band.Position;
            yield break;
        }

        float half = box.Size.Z * 0.45f;
        for (int i = 0; i < Samples; i++)
        {
            yield return StripPoint(band, box, half, i);
        }
    }
}
