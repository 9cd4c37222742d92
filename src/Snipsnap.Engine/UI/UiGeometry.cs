using System.Numerics;
using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.UI;

/// <summary>
/// Outlines and triangles of UI shapes. Every shape is a polygon that is star-shaped around the centre of its
/// rectangle (rounded rectangles, cut by a fill), so a fan from the centre covers it exactly; a thin strip fading
/// to transparent round the edge smooths it without multisampling.
/// </summary>
public static class UiGeometry
{
    // Scratch space reused by every call (the UI is built on the main thread only).
    [ThreadStatic]
    private static Vector2[]? _screen;

    [ThreadStatic]
    private static Vector2[]? _normals;

    [ThreadStatic]
    private static List<Vector2>? _clipScratch;

    [ThreadStatic]
    private static List<(float S, Vector2 P)>? _pieScratch;

    /// <summary>The outline of a rectangle with rounded corners, counter-clockwise from the right edge.</summary>
    public static void RoundedRect(Vector2 min, Vector2 max, float radius, List<Vector2> points) => RoundedRect(min, max, radius, 0, points);

    /// <summary>The same with a given number of segments a corner (0 picks one from the radius).</summary>
    public static void RoundedRect(Vector2 min, Vector2 max, float radius, int segments, List<Vector2> points)
    {
        points.Clear();
        float r = Math.Clamp(radius, 0f, Math.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (r <= 0.01f)
        {
            points.Add(new Vector2(max.X, min.Y));
            points.Add(max);
            points.Add(new Vector2(min.X, max.Y));
            points.Add(min);
            return;
        }

        int seg = segments > 0 ? segments : Math.Clamp((int)(r / 2f), 4, 12);
        Corner(points, new Vector2(max.X - r, min.Y + r), r, -90f, seg);
        Corner(points, new Vector2(max.X - r, max.Y - r), r, 0f, seg);
        Corner(points, new Vector2(min.X + r, max.Y - r), r, 90f, seg);
        Corner(points, new Vector2(min.X + r, min.Y + r), r, 180f, seg);
    }

    private static void Corner(List<Vector2> points, Vector2 c, float r, float fromDeg, int seg)
    {
        for (int i = 0; i <= seg; i++)
        {
            float a = (fromDeg + 90f * i / seg) * MathF.PI / 180f;
            points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    /// <summary>Cuts a convex polygon by a line on one axis (0: x, 1: y), keeping the part below or above it.</summary>
    public static void ClipAxis(List<Vector2> points, int axis, float at, bool keepBelow)
    {
        List<Vector2> src = _clipScratch ??= [];
        src.Clear();
        src.AddRange(points);
        points.Clear();
        for (int i = 0; i < src.Count; i++)
        {
            Vector2 a = src[i];
            Vector2 b = src[(i + 1) % src.Count];
            float da = (axis == 0 ? a.X : a.Y) - at;
            float db = (axis == 0 ? b.X : b.Y) - at;
            if (!keepBelow)
            {
                da = -da;
                db = -db;
            }

            bool ina = da <= 0f, inb = db <= 0f;
            if (ina)
            {
                points.Add(a);
            }

            if (ina != inb)
            {
                points.Add(Vector2.Lerp(a, b, da / (da - db)));
            }
        }
    }

    /// <summary>
    /// Keeps the pie slice of a polygon round <paramref name="center"/> that starts at angle <paramref name="start"/>
    /// (radians) and sweeps <paramref name="sweep"/> (negative: clockwise). The result starts at the centre.
    /// </summary>
    public static void RadialCut(List<Vector2> points, Vector2 center, float start, float sweep)
    {
        if (MathF.Abs(sweep) >= MathF.PI * 2f - 1e-5f || points.Count < 3)
        {
            return;
        }

        float dir = MathF.Sign(sweep);
        float span = MathF.Abs(sweep);
        List<(float S, Vector2 P)> inside = _pieScratch ??= [];
        inside.Clear();
        foreach (Vector2 p in points)
        {
            float a = MathF.Atan2(p.Y - center.Y, p.X - center.X);
            float s = Wrap((a - start) * dir);
            if (s > 1e-5f && s < span - 1e-5f)
            {
                inside.Add((s, p));
            }
        }

        inside.Sort((x, y) => x.S.CompareTo(y.S));
        Vector2 first = RayHit(points, center, start);
        Vector2 last = RayHit(points, center, start + sweep);
        points.Clear();
        points.Add(center);
        points.Add(first);
        foreach ((float _, Vector2 p) in inside)
        {
            points.Add(p);
        }

        points.Add(last);
    }

    private static float Wrap(float a)
    {
        float t = MathF.PI * 2f;
        a %= t;
        return a < 0f ? a + t : a;
    }

    private static Vector2 RayHit(List<Vector2> poly, Vector2 c, float angle)
    {
        Vector2 d = new(MathF.Cos(angle), MathF.Sin(angle));
        float best = float.MaxValue;
        for (int i = 0; i < poly.Count; i++)
        {
            Vector2 a = poly[i];
            Vector2 e = poly[(i + 1) % poly.Count] - a;
            float den = d.X * e.Y - d.Y * e.X;
            if (MathF.Abs(den) < 1e-9f)
            {
                continue;
            }

            Vector2 ac = a - c;
            float t = (ac.X * e.Y - ac.Y * e.X) / den;
            float u = (ac.X * d.Y - ac.Y * d.X) / den;
            if (t >= 0f && u >= -1e-4f && u <= 1f + 1e-4f && t < best)
            {
                best = t;
            }
        }

        return best == float.MaxValue ? c : c + d * best;
    }

    /// <summary>Twice the signed area of a polygon (positive: counter-clockwise).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float a = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            Vector2 p = points[i];
            Vector2 q = points[(i + 1) % points.Count];
            a += p.X * q.Y - q.X * p.Y;
        }

        return a;
    }

    /// <summary>
    /// Triangles covering a polygon given in local canvas units, placed on screen by <paramref name="toScreen"/>: a
    /// fan from <paramref name="center"/>, with a strip of <paramref name="feather"/> screen pixels round it fading to
    /// transparent. UVs map the local box <paramref name="boxMin"/>..<paramref name="boxMax"/> to <paramref name="uv"/>.
    /// With <paramref name="openAtCenter"/> the polygon starts at the centre (a pie) and its two straight cuts are not feathered.
    /// With <paramref name="bottom"/> the colour blends from it at the box's bottom to <paramref name="color"/> at its top.
    /// </summary>
    public static void Fill(IReadOnlyList<Vector2> local, Vector2 center, Matrix4x4 toScreen, ColorF color, float feather, Vector2 boxMin, Vector2 boxMax, Vector4 uv, List<UiVertex> output, bool openAtCenter = false, ColorF? bottom = null)
    {
        int n = local.Count;
        if (n < 3)
        {
            return;
        }

        Vector2[] screen = Scratch(ref _screen, n);
        for (int i = 0; i < n; i++)
        {
            screen[i] = ToScreen(local[i], toScreen);
        }

        float height = boxMax.Y - boxMin.Y;
        ColorF At(Vector2 p) => bottom is { } b && height > 0f ? ColorF.Lerp(b, color, Math.Clamp((p.Y - boxMin.Y) / height, 0f, 1f)) : color;
        UiVertex cv = new(ToScreen(center, toScreen), MapUv(center, boxMin, boxMax, uv), At(center));
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            output.Add(cv);
            output.Add(new UiVertex(screen[i], MapUv(local[i], boxMin, boxMax, uv), At(local[i])));
            output.Add(new UiVertex(screen[j], MapUv(local[j], boxMin, boxMax, uv), At(local[j])));
        }

        if (feather <= 0f)
        {
            return;
        }

        float orient = SignedArea(screen, n) >= 0f ? 1f : -1f;
        Vector2[] normals = Scratch(ref _normals, n);
        for (int i = 0; i < n; i++)
        {
            Vector2 e1 = Outward(screen[i] - screen[(i - 1 + n) % n], orient);
            Vector2 e2 = Outward(screen[(i + 1) % n] - screen[i], orient);
            Vector2 m = e1 + e2;
            normals[i] = m.LengthSquared() < 1e-8f ? e2 : Vector2.Normalize(m);
        }

        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            if (openAtCenter && (i == 0 || j == 0))
            {
                continue;
            }

            Vector2 ua = MapUv(local[i], boxMin, boxMax, uv), ub = MapUv(local[j], boxMin, boxMax, uv);
            Vector2 a = screen[i], b = screen[j];
            Vector2 ao = a + normals[i] * feather, bo = b + normals[j] * feather;
            ColorF ca = At(local[i]), cb = At(local[j]);
            output.Add(new UiVertex(a, ua, ca));
            output.Add(new UiVertex(ao, ua, ca.WithAlpha(0f)));
            output.Add(new UiVertex(bo, ub, cb.WithAlpha(0f)));
            output.Add(new UiVertex(a, ua, ca));
            output.Add(new UiVertex(bo, ub, cb.WithAlpha(0f)));
            output.Add(new UiVertex(b, ub, cb));
        }
    }

    private static Vector2[] Scratch(ref Vector2[]? buffer, int n)
    {
        if (buffer == null || buffer.Length < n)
        {
            buffer = new Vector2[Math.Max(n, 64)];
        }

        return buffer;
    }

    private static float SignedArea(Vector2[] points, int n)
    {
        float a = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = points[i];
            Vector2 q = points[(i + 1) % n];
            a += p.X * q.Y - q.X * p.Y;
        }

        return a;
    }

    /// <summary>A local canvas point on screen.</summary>
    public static Vector2 ToScreen(Vector2 p, Matrix4x4 m)
    {
        Vector3 v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    private static Vector2 Outward(Vector2 edge, float orient)
    {
        Vector2 n = new Vector2(edge.Y, -edge.X) * orient;
        float l = n.Length();
        return l < 1e-8f ? Vector2.Zero : n / l;
    }

    private static Vector2 MapUv(Vector2 p, Vector2 min, Vector2 max, Vector4 uv)
    {
        Vector2 size = max - min;
        float tx = size.X == 0f ? 0f : (p.X - min.X) / size.X;
        float ty = size.Y == 0f ? 0f : (p.Y - min.Y) / size.Y;

        // Screen y goes up, texture v goes down.
        return new Vector2(uv.X + (uv.Z - uv.X) * tx, uv.W - (uv.W - uv.Y) * ty);
    }

    /// <summary>The area of a polygon (either winding).</summary>
    public static float Area(IReadOnlyList<Vector2> points) => MathF.Abs(SignedArea(points)) * 0.5f;
}
