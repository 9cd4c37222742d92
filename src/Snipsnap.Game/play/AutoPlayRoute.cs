using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// A way for the blade to a stroke's start that cuts nothing on the way: moving up or down cuts the lying bands it
/// crosses, so the blade moves up or down only in a column no other band lies across.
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
        List<(float Z0, float Z1, float Y0, float Y1)> others = [];
        foreach (string tag in new[] { "Horizontal", "Diagonal" })
        {
            foreach (Entity b in Entity.FindAllWithTag(tag))
            {
                if (b != target && b.ActiveInHierarchy && Extent(b) is { } e)
                {
                    others.Add(e);
                }
            }
        }

        float y0 = MathF.Min(holder.Y, start.Y) - Clearance, y1 = MathF.Max(holder.Y, start.Y) + Clearance;
        bool Clear(float z) => !others.Any(o => o.Y1 >= y0 && o.Y0 <= y1 && z >= o.Z0 - Clearance && z <= o.Z1 + Clearance);
        float column = start.Z;
        if (!Clear(column))
        {
            // The nearest clear column, tried in steps of a fifth of a unit across the reach.
            IEnumerable<float> candidates = Enumerable.Range(0, (int)(Reach * 10f) + 1).Select(static i => -Reach + (i * 0.2f)).OrderBy(z => MathF.Abs(z - start.Z));
            column = candidates.FirstOrDefault(Clear, start.Z);
        }

        return [holder with { Z = column }, start with { Z = column }];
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
