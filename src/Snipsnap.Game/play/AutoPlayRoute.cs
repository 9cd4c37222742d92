using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// A way for the blade to a stroke's start that cuts nothing on the way: moving up or down cuts the lying bands it
/// crosses, so the blade moves up or down only in a column no other band lies across; moving sideways cuts the
/// upright bands it crosses, so it moves sideways only at a height no other band stands across.
/// </summary>
public static class AutoPlayRoute
{
    /// <summary>How far a band is kept from the column the blade moves along.</summary>
    public const float Clearance = 0.25f;

    /// <summary>Sideways reach the route keeps to (inside every portrait view at the holder's depth).</summary>
    public const float Reach = 2.9f;

    /// <summary>The holder positions to pass through from <paramref name="holder"/> before the stroke starts at <paramref name="start"/>.</summary>
    public static List<Vector3> Around(Vector3 holder, Vector3 start, Entity target)
    {
        List<(float Z0, float Z1, float Y0, float Y1)> lying = Extents(target, "Horizontal", "Diagonal");
        List<(float Z0, float Z1, float Y0, float Y1)> upright = Extents(target, "Vertical", "Diagonal");
        bool Hits(List<(float Z0, float Z1, float Y0, float Y1)> bands, float za, float zb, float ya, float yb) =>
            bands.Any(o => o.Y1 >= MathF.Min(ya, yb) - Clearance && o.Y0 <= MathF.Max(ya, yb) + Clearance && MathF.Max(za, zb) >= o.Z0 - Clearance && MathF.Min(za, zb) <= o.Z1 + Clearance);

        // Moving sideways cuts the upright bands it crosses: where the way across at the holder's height meets one,
        // the blade first goes up or down (clear of lying bands) to a height where the way across is clear.
        float travel = holder.Y;
        if (Hits(upright, holder.Z, start.Z, travel, travel))
        {
            travel = Heights().OrderBy(y => MathF.Abs(y - holder.Y))
                .FirstOrDefault(y => !Hits(upright, holder.Z, start.Z, y, y) && !Hits(lying, holder.Z, holder.Z, holder.Y, y), holder.Y);
        }

        bool Clear(float z) => !Hits(lying, z, z, travel, start.Y);
        float column = start.Z;
        if (!Clear(column))
        {
            // The nearest clear column, tried in steps of a fifth of a unit across the reach.
            IEnumerable<float> candidates = Enumerable.Range(0, (int)(Reach * 10f) + 1).Select(static i => -Reach + (i * 0.2f)).OrderBy(z => MathF.Abs(z - start.Z));
            column = candidates.FirstOrDefault(Clear, start.Z);
        }

        List<Vector3> way = travel == holder.Y ? [] : [holder with { Y = travel }];
        way.Add(new Vector3(holder.X, travel, column));
        way.Add(start with { Z = column });
        return way;
    }

    // Holder heights inside the blade's box, a fifth of a unit apart.
    private static IEnumerable<float> Heights() =>
        Enumerable.Range(0, (int)((BandReach.MaxY - BandReach.MinY) * 5f)).Select(static i => BandReach.MinY + 0.1f + (i * 0.2f));

    // The strips of the standing bands of these tags other than the target.
    private static List<(float, float, float, float)> Extents(Entity target, params string[] tags)
    {
        List<(float, float, float, float)> found = [];
        foreach (string tag in tags)
        {
            foreach (Entity b in Entity.FindAllWithTag(tag))
            {
                if (b != target && b.ActiveInHierarchy && Extent(b) is { } e)
                {
                    found.Add(e);
                }
            }
        }

        return found;
    }

    // The world box of a band's strip collider, in the board's y–z plane.
    private static (float, float, float, float)? Extent(Entity band)
    {
        if (band.GetComponent<BoxCollider>() is not { } box)
        {
            return null;
        }

        float z0 = float.MaxValue, z1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            Vector3 corner = box.Center + (box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
            Vector3 w = band.TransformPoint(corner);
            z0 = MathF.Min(z0, w.Z);
            z1 = MathF.Max(z1, w.Z);
            y0 = MathF.Min(y0, w.Y);
            y1 = MathF.Max(y1, w.Y);
        }

        return (z0, z1, y0, y1);
    }
}
