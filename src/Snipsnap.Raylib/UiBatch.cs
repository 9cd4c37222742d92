using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Collects the UI's triangles in managed arrays and draws them with one upload a frame and one draw call per run of
/// the same texture and clip box. Sending corners one by one through raylib's immediate mode costs three native
/// calls a corner, which at tens of thousands of corners a frame was most of the UI's time.
/// </summary>
public sealed unsafe class UiBatch : IDisposable
{
    private readonly List<Run> _runs = [];
    private Mesh _mesh;
    private int _capacity;
    private float[] _pos = [];
    private float[] _uv = [];
    private byte[] _col = [];
    private int _count;
    private uint _texture;
    private bool _clip;
    private (int X, int Y, int W, int H) _clipBox;

    /// <summary>Corners drawn in the last frame.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Draw calls made in the last frame.</summary>
    public int Runs { get; private set; }

    /// <summary>The last frame's corners: positions (x, y, z), texture coordinates (u, v), colours (r, g, b, a).</summary>
    public (ReadOnlyMemory<float> Positions, ReadOnlyMemory<float> Uvs, ReadOnlyMemory<byte> Colors) Corners =>
        (_pos.AsMemory(0, VertexCount * 3), _uv.AsMemory(0, VertexCount * 2), _col.AsMemory(0, VertexCount * 4));

    /// <summary>The last frame's draw calls: texture, first corner, corners, and the clip box if any.</summary>
    public void CopyRuns(List<(uint Texture, int Start, int Count, bool Clip, (int X, int Y, int W, int H) Box)> into)
    {
        into.Clear();
        foreach (Run r in _runs)
        {
            into.Add((r.Texture, r.Start, r.Count, r.Clip, r.Box));
        }
    }

    /// <summary>Starts a frame.</summary>
    public void Begin()
    {
        _count = 0;
        _runs.Clear();
        _texture = 0;
        _clip = false;
    }

    /// <summary>Sets the texture of the next triangles.</summary>
    public void Texture(uint id)
    {
        if (id != _texture)
        {
            _texture = id;
            Split();
        }
    }

    /// <summary>Sets the clip box of the next triangles (GPU pixels of the target, origin bottom left) or none.</summary>
    public void Clip(bool on, int x, int y, int w, int h)
    {
        if (on != _clip || (on && (x, y, w, h) != _clipBox))
        {
            _clip = on;
            _clipBox = (x, y, w, h);
            Split();
        }
    }

    private void Split()
    {
        if (_runs.Count > 0 && _runs[^1].Count == 0)
        {
            _runs[^1] = new Run(_texture, _count, 0, _clip, _clipBox);
        }
        else
        {
            _runs.Add(new Run(_texture, _count, 0, _clip, _clipBox));
        }
    }

    /// <summary>Adds one corner (target pixels, y down).</summary>
    public void Vertex(float x, float y, float u, float v, Color c)
    {
        if (_runs.Count == 0)
        {
            Split();
        }

        if (_count == _pos.Length / 3)
        {
            int n = Math.Max(4096, _count * 2);
            Array.Resize(ref _pos, n * 3);
            Array.Resize(ref _uv, n * 2);
            Array.Resize(ref _col, n * 4);
        }

        int i = _count++;
        _pos[i * 3] = x;
        _pos[i * 3 + 1] = y;
        _pos[i * 3 + 2] = 0f;
        _uv[i * 2] = u;
        _uv[i * 2 + 1] = v;
        _col[i * 4] = c.R;
        _col[i * 4 + 1] = c.G;
        _col[i * 4 + 2] = c.B;
        _col[i * 4 + 3] = c.A;
        Run r = _runs[^1];
        _runs[^1] = r with { Count = r.Count + 1 };
    }

    /// <summary>Adds a textured rectangle (target pixels, y down) as two triangles.</summary>
    public void Rect(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c)
    {
        Vertex(x0, y0, u0, v0, c);
        Vertex(x0, y1, u0, v1, c);
        Vertex(x1, y1, u1, v1, c);
        Vertex(x0, y0, u0, v0, c);
        Vertex(x1, y1, u1, v1, c);
        Vertex(x1, y0, u1, v0, c);
    }

    /// <summary>Draws everything collected into the current target of that size.</summary>
    public void End(int width, int height)
    {
        VertexCount = _count;
        Runs = 0;
        if (_count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        EnsureMesh(_count);
        fixed (float* p = _pos)
        {
            RL.UpdateMeshBuffer(_mesh, 0, p, _count * 3 * sizeof(float), 0);
        }

        fixed (float* t = _uv)
        {
            RL.UpdateMeshBuffer(_mesh, 1, t, _count * 2 * sizeof(float), 0);
        }

        fixed (byte* c = _col)
        {
            RL.UpdateMeshBuffer(_mesh, 3, c, _count * 4, 0);
        }

        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);

        // The same picture space raylib's 2D drawing uses: pixels, y down.
        Matrix4x4 mvp = new(2f / width, 0, 0, -1f, 0, -2f / height, 0, 1f, 0, 0, -1f, 0, 0, 0, 0, 1f);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        bool scissor = false;
        foreach (Run r in _runs)
        {
            if (r.Count == 0)
            {
                continue;
            }

            if (r.Clip)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(r.Box.X, r.Box.Y, r.Box.W, r.Box.H);
                scissor = true;
            }
            else if (scissor)
            {
                Rlgl.DisableScissorTest();
                scissor = false;
            }

            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(r.Texture);
            Rlgl.DrawVertexArray(r.Start, r.Count);
            Runs++;
        }

        if (scissor)
        {
            Rlgl.DisableScissorTest();
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void EnsureMesh(int vertices)
    {
        if (vertices <= _capacity)
        {
            return;
        }

        if (_capacity > 0)
        {
            RL.UnloadMesh(_mesh);
        }

        _capacity = Math.Max(16384, vertices * 2);
        _mesh = new Mesh { VertexCount = _capacity, TriangleCount = _capacity / 3 };
        _mesh.Vertices = (float*)RL.MemAlloc((uint)(_capacity * 3 * sizeof(float)));
        _mesh.TexCoords = (float*)RL.MemAlloc((uint)(_capacity * 2 * sizeof(float)));
        _mesh.Colors = (byte*)RL.MemAlloc((uint)(_capacity * 4));
        RL.UploadMesh(ref _mesh, true);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_capacity > 0)
        {
            RL.UnloadMesh(_mesh);
            _capacity = 0;
        }
    }

    private readonly record struct Run(uint Texture, int Start, int Count, bool Clip, (int X, int Y, int W, int H) Box);
}
