/*
 * Turns a primitive kind and a few size numbers into vertices and triangles. Build empties the
 * target mesh, picks one shape method and returns that same mesh; nothing is kept between calls.
 * Shape methods add vertices, then join them by index. The sphere, the capsule and the cylinder's
 * wall are profiles spun around y by Revolve; the other shapes are laid out directly. Revolve and
 * Torus number vertices from zero, so they must write first into an emptied mesh.
 */
using System.Numerics;

namespace Snipsnap.Engine.Rendering;

/// <summary>Builds the triangles of the built-in meshes, sized as <see cref="PrimitiveKind"/> describes.</summary>
public static class PrimitiveMeshes
{
    /// <summary>The mesh of a kind; the bent strip takes the renderer's bend, stretch and thickness.</summary>
    public static MeshData Build(PrimitiveKind kind, float torusThickness = 0.2f, float bend = 0f, float stretch = 1f, float thickness = 0.1f) =>
        Build(new MeshData(), kind, torusThickness, bend, stretch, thickness);

    /// <summary>
    /// The mesh of a kind built into <paramref name="into"/> (emptied first): a band of a new bend met in play is then
    /// built in lists that already have room, which makes nothing new.
    /// </summary>
    public static MeshData Build(MeshData into, PrimitiveKind kind, float torusThickness = 0.2f, float bend = 0f, float stretch = 1f, float thickness = 0.1f)
    {
        into.Clear();
        switch (kind)
        {
            case PrimitiveKind.Box:
                Box(into);
                break;
            case PrimitiveKind.Sphere:
                Revolve(into, SphereProfile(0.5f, 0f, 16), 32);
                break;
            case PrimitiveKind.Cylinder:
                Cylinder(into);
                break;
            case PrimitiveKind.Capsule:
                Revolve(into, CapsuleProfile(), 32);
                break;
            case PrimitiveKind.Plane:
                Flat(into, 10f, up: true);
                break;
            case PrimitiveKind.Quad:
                Flat(into, 1f, up: false);
                break;
            case PrimitiveKind.Torus:
                // The clamp keeps the tube radius within 0.005 to 0.25; at 0.25 the hole just
                // closes, and the tube never crosses the axis.
                Torus(into, 0.5f, Math.Clamp(torusThickness, 0.01f, 0.5f) * 0.5f);
                break;
            // Also catches values outside the enum, so a kind added without its own case comes out
            // as a strip instead of throwing.
            default:
                BentStrip(into, bend, stretch, thickness);
                break;
        }

        return into;
    }

    /// <summary>
    /// Faces share no vertices (24 in all), because a shared corner could not carry three different
    /// normals.
    /// </summary>
    private static void Box(MeshData m)
    {
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in normals)
        {
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero and the face would collapse. For n = +x, u is y and v is z.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            int a = m.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 1));
            int b = m.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 1));
            int d = m.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 0));
            int e = m.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 0));
            m.Quad(a, b, d, e);
        }
    }

    private static void Flat(MeshData m, float size, bool up)
    {
        float h = size * 0.5f;
        Vector3 n = up ? Vector3.UnitY : -Vector3.UnitZ;
        Vector3 P(float x, float y) => up ? new Vector3(x, 0f, y) : new Vector3(x, y, 0f);
        int a = m.Add(P(-h, -h), n, new Vector2(0, 1));
        int b = m.Add(P(h, -h), n, new Vector2(1, 1));
        int c = m.Add(P(h, h), n, new Vector2(1, 0));
        int d = m.Add(P(-h, h), n, new Vector2(0, 0));
        m.Quad(a, b, c, d);
    }

    /// <summary>Profile points (radius, height, normal in the r–y plane) from the top down.</summary>
    private static List<(float R, float Y, Vector2 N)> SphereProfile(float radius, float yOffset, int rings, float fromDeg = 90f, float toDeg = -90f)
    {
        List<(float, float, Vector2)> p = [];
        for (int i = 0; i <= rings; i++)
        {
            // Both end angles are included, so 16 rings give 17 points, 11.25 degrees apart from
            // 90 to -90, with point 8 on the equator.
            float a = (fromDeg + (toDeg - fromDeg) * i / rings) * MathF.PI / 180f;
            Vector2 n = new(MathF.Cos(a), MathF.Sin(a));
            p.Add((radius * n.X, yOffset + radius * n.Y, n));
        }

        return p;
    }

    private static List<(float R, float Y, Vector2 N)> CapsuleProfile()
    {
        List<(float R, float Y, Vector2 N)> p = SphereProfile(0.5f, 0.5f, 8, 90f, 0f);
        // Both halves contribute an equator row of radius 0.5 with a sideways normal; the quads
        // between those rows, from y = 0.5 to -0.5, form the straight wall.
        p.AddRange(SphereProfile(0.5f, -0.5f, 8, 0f, -90f));
        return p;
    }

    /// <summary>
    /// The profile needs at least two points, since the v coordinate divides by its count minus
    /// one.
    /// </summary>
    private static void Revolve(MeshData m, List<(float R, float Y, Vector2 N)> profile, int segments)
    {
        // The seam is stored twice, at angle 0 and at a full turn, so u can reach 1 there instead
        // of running back to 0 across the last segment.
        int cols = segments + 1;
        for (int i = 0; i < profile.Count; i++)
        {
            (float r, float y, Vector2 n) = profile[i];
            for (int s = 0; s <= segments; s++)
            {
                float a = s / (float)segments * MathF.PI * 2f;
                float cx = MathF.Cos(a), cz = MathF.Sin(a);
                m.Add(new Vector3(r * cx, y, r * cz), Vector3.Normalize(new Vector3(n.X * cx, n.Y, n.X * cz) + new Vector3(0, 1e-6f, 0)), new Vector2(s / (float)segments, i / (float)(profile.Count - 1)));
            }
        }

        for (int i = 0; i < profile.Count - 1; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 33 columns, row 2 column 5 is vertex 71, and adding cols gives the same
                // column one row further down the profile.
                int a = i * cols + s;
                m.Quad(a, a + 1, a + cols + 1, a + cols);
            }
        }
    }

    private static void Cylinder(MeshData m)
    {
        // The wall's rim vertices have sideways normals; the caps add their own with vertical
        // ones, which keeps the edge sharp.
        Revolve(m, [(0.5f, 0.5f, Vector2.UnitX), (0.5f, -0.5f, Vector2.UnitX)], 32);
        foreach (float y in new[] { 0.5f, -0.5f })
        {
            Vector3 n = new(0f, MathF.Sign(y), 0f);
            int c = m.Add(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
            int first = m.Positions.Count;
            for (int s = 0; s <= 32; s++)
            {
                float a = s / 32f * MathF.PI * 2f;
                m.Add(new Vector3(0.5f * MathF.Cos(a), y, 0.5f * MathF.Sin(a)), n, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
            }

            for (int s = 0; s < 32; s++)
            {
                m.Triangle(c, first + s, first + s + 1);
            }
        }
    }

    private static void Torus(MeshData m, float outer, float tube)
    {
        // Subtracting the tube keeps the outer edge fixed at any thickness: outer 0.5 and tube 0.1
        // give a ring of 0.4 and a hole of radius 0.3.
        float ring = outer - tube;
        const int Major = 40, Minor = 16;
        for (int i = 0; i <= Major; i++)
        {
            float u = i / (float)Major * MathF.PI * 2f;
            Vector3 dir = new(MathF.Cos(u), 0f, MathF.Sin(u));
            for (int j = 0; j <= Minor; j++)
            {
                float v = j / (float)Minor * MathF.PI * 2f;
                Vector3 n = dir * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                m.Add(dir * ring + n * tube, n, new Vector2(i / (float)Major, j / (float)Minor));
            }
        }

        for (int i = 0; i < Major; i++)
        {
            for (int j = 0; j < Minor; j++)
            {
                int a = i * (Minor + 1) + j;
                m.Quad(a, a + Minor + 1, a + Minor + 2, a + 1);
            }
        }
    }

    private static void BentStrip(MeshData m, float bend, float stretch, float thickness)
    {
        // A thin slab along x whose middle bows out along z on a parabola through both ends.
        const int Steps = 24;
        // The minimums here and below keep zero or negative sizes from dividing by zero or merging
        // the two faces.
        float len = Math.Max(0.01f, stretch);
        float t = Math.Max(0.001f, thickness) * 0.5f;
        // The bow grows with the length: bend 0.2 and stretch 2 put the middle at z = 0.4 and the
        // ends, x = ±1, at 0.
        Vector3 Center(float x) => new(x, 0f, bend * len * (1f - (2f * x / len) * (2f * x / len)));
        // The two sampled points always differ in x, so the vector is never zero; at the ends the
        // parabola simply continues past the strip.
        Vector3 Along(float x) => Vector3.Normalize(Center(x + 0.001f) - Center(x - 0.001f));
        for (int k = 0; k < 2; k++)
        {
            float side = k == 0 ? 1f : -1f;
            int first = m.Positions.Count;
            for (int i = 0; i <= Steps; i++)
            {
                float x = -len * 0.5f + len * i / Steps;
                // Unbent, y × x gives -z, so the first pass builds the -z face and the second the
                // +z one. Offsetting along this normal keeps the thickness even around the bend.
                Vector3 n = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Along(x))) * side;
                Vector3 c = Center(x) + n * t;
                m.Add(c + new Vector3(0, -0.5f, 0), n, new Vector2(i / (float)Steps, 1));
                m.Add(c + new Vector3(0, 0.5f, 0), n, new Vector2(i / (float)Steps, 0));
            }

            for (int i = 0; i < Steps; i++)
            {
                int a = first + i * 2;
                m.Quad(a, a + 2, a + 3, a + 1);
            }
        }

        // The upper and lower edges span the gap between the faces, with their own vertices for
        // vertical normals.
        for (int k = 0; k < 2; k++)
        {
            float edge = k == 0 ? 0.5f : -0.5f;
            int first = m.Positions.Count;
            Vector3 n = new(0f, MathF.Sign(edge), 0f);
            for (int i = 0; i <= Steps; i++)
            {
                float x = -len * 0.5f + len * i / Steps;
                Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Along(x))) * t;
                Vector3 c = Center(x) + new Vector3(0, edge, 0);
                m.Add(c + side, n, new Vector2(i / (float)Steps, 0));
                m.Add(c - side, n, new Vector2(i / (float)Steps, 1));
            }

            for (int i = 0; i < Steps; i++)
            {
                int a = first + i * 2;
                m.Quad(a, a + 2, a + 3, a + 1);
            }
        }
    }
}
