using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// A way for the blade to a stroke's start that cuts nothing on the way: moving up or down cuts the lying bands it
/// crosses, so the blade moves up or down only in a column no other band lies across; moving sideways cuts the
/// upright bands it crosses, so it moves sideways only at a height no other band stands across. Keeps its lists
/// from one stroke to the next, so planning a way makes nothing new.
/// </summary>
public sealed class AutoPlayRoute
{
    /// <summary>How far a band is kept from the column the blade moves along.</summary>
    public const float Clearance = 0.25f;

    /// <summary>Sideways reach the route keeps to (inside every portrait view at the holder's depth).</summary>
    public const float Reach = 2.9f;

    private readonly List<(float Z0, float Z1, float Y0, float Y1)> _lying = [];
    private readonly List<(float Z0, float Z1, float Y0, float Y1)> _upright = [];
    private readonly List<Entity> _tagged = [];

    /// <summary>Puts into <paramref name="way"/> the holder positions to pass through from <paramref name="holder"/> before the stroke starts at <paramref name="start"/>.</summary>
    public void Around(Vector3 holder, Vector3 start, Entity target, List<Vector3> way)
    {
        _lying.Clear();
        _upright.Clear();
        Extents(target, "Horizontal", _lying);
        Extents(target, "Diagonal", _lying);
        Extents(target, "Vertical", _upright);
        Extents(target, "Diagonal", _upright);

        // Moving sideways cuts the upright bands it crosses: where the way across at the holder's height meets one,
        // the blade first goes up or down (clear of lying bands) to a height where the way across is clear: the
        // nearest such height of those a fifth of a unit apart inside the blade's box (the first of two as near).
        float travel = holder.Y;
        if (Hits(_upright, holder.Z, start.Z, travel, travel))
        {
            float nearest = float.PositiveInfinity;
            int heights = (int)((BandReach.MaxY - BandReach.MinY) * 5f);
            for (int i = 0; i < heights; i++)
            {
                float y = BandReach.MinY + 0.1f + (i * 0.2f);
                float d = MathF.Abs(y - holder.Y);
                if (d < nearest && !Hits(_upright, holder.Z, start.Z, y, y) && !Hits(_lying, holder.Z, holder.Z, holder.Y, y))
                {
                    nearest = d;
                    travel = y;
                }
            }
        }

        float column = start.Z;
        if (!Clear(column, travel, start.Y))
        {
            // The nearest clear column, tried in steps of a fifth of a unit across the reach.
            float nearest = float.PositiveInfinity;
            int columns = (int)(Reach * 10f) + 1;
            for (int i = 0; i < columns; i++)
            {
                float z = -Reach + (i * 0.2f);
                float d = MathF.Abs(z - start.Z);
                if (d < nearest && Clear(z, travel, start.Y))
                {
                    nearest = d;
                    column = z;
                }
            }
        }

        way.Clear();
        if (travel != holder.Y)
        {
            way.Add(holder with { Y = travel });
        }

        way.Add(new Vector3(holder.X, travel, column));
        way.Add(start with { Z = column });
    }

    private bool Clear(float z, float travel, float startY) => !Hits(_lying, z, z, travel, startY);

    private static bool Hits(List<(float Z0, float Z1, float Y0, float Y1)> bands, float za, float zb, float ya, float yb)
    {
        foreach ((float Z0, float Z1, float Y0, float Y1) o in bands)
        {
            if (o.Y1 >= MathF.Min(ya, yb) - Clearance && o.Y0 <= MathF.Max(ya, yb) + Clearance && MathF.Max(za, zb) >= o.Z0 - Clearance && MathF.Min(za, zb) <= o.Z1 + Clearance)
            {
                return true;
            }
        }

        return false;
    }

    // The strips of the standing bands of this tag other than the target.
    private void Extents(Entity target, string tag, List<(float Z0, float Z1, float Y0, float Y1)> found)
    {
        _tagged.Clear();
        Entity.FindAllWithTag(tag, _tagged);
        foreach (Entity b in _tagged)
        {
            if (b != target && b.ActiveInHierarchy && Extent(b) is { } e)
            {
                found.Add(e);
            }
        }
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
