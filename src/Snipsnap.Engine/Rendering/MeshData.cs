using System.Numerics;

namespace Snipsnap.Engine.Rendering;

/// <summary>Triangles of a mesh: positions, normals and texture coordinates per corner, three indices per triangle.</summary>
public sealed class MeshData
{
    /// <summary>Corner positions.</summary>
    public List<Vector3> Positions { get; } = [];

    /// <summary>Corner normals (unit length).</summary>
    public List<Vector3> Normals { get; } = [];

    /// <summary>Corner texture coordinates.</summary>
    public List<Vector2> Uvs { get; } = [];

    /// <summary>Three corner indices per triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>Empties the mesh, keeping its lists' room.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    /// <summary>Adds a corner; returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle.</summary>
    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a quad of four corners in order (two triangles).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>The smallest box holding every corner: min and max.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (Vector3 p in Positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        return Positions.Count == 0 ? (Vector3.Zero, Vector3.Zero) : (lo, hi);
    }
}
