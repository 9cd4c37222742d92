using Raylib_cs;
using Snipsnap.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>The built-in meshes on the GPU: one of each kind, and bent strips by their rounded bend, stretch and thickness.</summary>
public sealed unsafe class MeshCache : IDisposable
{
    // Room for the shapes of a long session (each band's bend is a mesh of its own): growing the table in play
    // would copy it in a frame.
    private readonly Dictionary<(PrimitiveKind Kind, int A, int B, int C), Mesh> _meshes = new(64);

    // The corners of each new mesh are built here before they go to the GPU: a band of a bend not met before
    // makes nothing new once the lists have room.
    private readonly MeshData _scratch = new();

    /// <summary>The mesh a renderer shows.</summary>
    public Mesh For(MeshRenderer r) => r.Mesh switch
    {
        PrimitiveKind.Torus => Get(PrimitiveKind.Torus, Round(r.TorusThickness), 0, 0),
        PrimitiveKind.BentStrip => Get(PrimitiveKind.BentStrip, Round(r.Bend), Round(r.Stretch), Round(r.Thickness)),
        _ => Get(r.Mesh, 0, 0, 0),
    };

    /// <summary>A mesh of a kind with default proportions.</summary>
    public Mesh For(PrimitiveKind kind) => Get(kind, kind == PrimitiveKind.Torus ? Round(0.2f) : 0, 0, 0);

    /// <summary>Number of meshes on the GPU.</summary>
    public int Count => _meshes.Count;

    /// <summary>
    /// Nearby values share a mesh: 0.201 and 0.204 both give 20, while 0.206 gives 21.
    /// </summary>
    private static int Round(float v) => (int)MathF.Round(v * 100f);

    private Mesh Get(PrimitiveKind kind, int a, int b, int c)
    {
        if (_meshes.TryGetValue((kind, a, b, c), out Mesh m))
        {
            return m;
        }

        MeshData data = kind switch
        {
            PrimitiveKind.Torus => PrimitiveMeshes.Build(_scratch, kind, a / 100f),
            PrimitiveKind.BentStrip => PrimitiveMeshes.Build(_scratch, kind, 0.2f, a / 100f, b / 100f, c / 100f),
            _ => PrimitiveMeshes.Build(_scratch, kind),
        };
        m = Upload(data);
        _meshes[(kind, a, b, c)] = m;
        return m;
    }

    /// <summary>Copies mesh data into a GPU mesh; its arrays are the library's memory, freed by its unload.</summary>
    public static Mesh Upload(MeshData data)
    {
        int n = data.Positions.Count;
        Mesh m = new() { VertexCount = n, TriangleCount = data.Indices.Count / 3 };
        // The arrays come from raylib's allocator because UnloadMesh frees them with the matching
        // call.
        m.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Indices = (ushort*)RL.MemAlloc((uint)(data.Indices.Count * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            m.Vertices[i * 3] = data.Positions[i].X;
            m.Vertices[i * 3 + 1] = data.Positions[i].Y;
            m.Vertices[i * 3 + 2] = data.Positions[i].Z;
            m.Normals[i * 3] = data.Normals[i].X;
            m.Normals[i * 3 + 1] = data.Normals[i].Y;
            m.Normals[i * 3 + 2] = data.Normals[i].Z;
            m.TexCoords[i * 2] = data.Uvs[i].X;
            m.TexCoords[i * 2 + 1] = data.Uvs[i].Y;
        }

        for (int i = 0; i < data.Indices.Count; i++)
        {
            // Indices are stored in 16 bits, so a mesh can address vertices 0 to 65535.
            m.Indices[i] = (ushort)data.Indices[i];
        }

        // Must follow the filling of the arrays, which it sends to the GPU; it writes the new
        // buffer ids into m, hence the ref.
        RL.UploadMesh(ref m, false);
        return m;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (Mesh m in _meshes.Values)
        {
            RL.UnloadMesh(m);
        }

        _meshes.Clear();
    }
}
