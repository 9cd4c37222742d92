using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Bench;

/// <summary>
/// A bare raylib loop drawing the picture the UI drew last frame: the same corners (triangles and glyph quads) put in
/// a mesh of its own and drawn run by run with the UI's shader, into a picture of the game view's size that
/// is then shown in the window. No scene, no layout, no geometry: the floor for drawing that picture.
/// </summary>
public sealed unsafe class BareUi : IDisposable
{
    private readonly RaylibPlatform _window;
    private readonly List<(uint Texture, int Start, int Count, bool Clip, (int X, int Y, int W, int H) Box)> _runs = [];
    private readonly RenderTexture2D _target;
    private Mesh _mesh;
    private int _capacity;

    /// <summary>A loop beside the game's window.</summary>
    public BareUi(RaylibPlatform window)
    {
        _window = window;
        _target = RL.LoadRenderTexture(540, 960);
    }

    /// <summary>Draws one frame: returns the milliseconds of the UI part and of the whole frame.</summary>
    public (double UiMs, double FrameMs) Frame()
    {
        (ReadOnlyMemory<float> pos, ReadOnlyMemory<float> uv, ReadOnlyMemory<byte> col, ReadOnlyMemory<float> outline) = _window.Ui.Batch.Corners;
        _window.Ui.Batch.CopyRuns(_runs);
        int n = pos.Length / 3;
        long t0 = Stopwatch.GetTimestamp();
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(140, 199, 245, 255));
        Rlgl.DrawRenderBatchActive();
        long t1 = Stopwatch.GetTimestamp();
        if (n > 0)
        {
            Upload(pos.Span, uv.Span, col.Span, outline.Span, n);
            Draw();
        }

        RL.EndTextureMode();
        double ui = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
        RL.BeginDrawing();
        RL.ClearBackground(Color.Black);
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0f, Color.White);
        RL.EndDrawing();
        return (ui, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }

    private void Upload(ReadOnlySpan<float> pos, ReadOnlySpan<float> uv, ReadOnlySpan<byte> col, ReadOnlySpan<float> outline, int n)
    {
        if (n > _capacity)
        {
            if (_capacity > 0)
            {
                RL.UnloadMesh(_mesh);
            }

            _capacity = n * 2;
            _mesh = new Mesh { VertexCount = _capacity, TriangleCount = _capacity / 3 };
            _mesh.Vertices = (float*)RL.MemAlloc((uint)(_capacity * 3 * sizeof(float)));
            _mesh.TexCoords = (float*)RL.MemAlloc((uint)(_capacity * 2 * sizeof(float)));
            _mesh.Colors = (byte*)RL.MemAlloc((uint)(_capacity * 4));
            _mesh.TexCoords2 = (float*)RL.MemAlloc((uint)(_capacity * 2 * sizeof(float)));
            RL.UploadMesh(ref _mesh, true);
        }

        fixed (float* p = pos)
        fixed (float* t = uv)
        fixed (byte* c = col)
        fixed (float* o = outline)
        {
            RL.UpdateMeshBuffer(_mesh, 0, p, n * 3 * sizeof(float), 0);
            RL.UpdateMeshBuffer(_mesh, 1, t, n * 2 * sizeof(float), 0);
            RL.UpdateMeshBuffer(_mesh, 3, c, n * 4, 0);
            RL.UpdateMeshBuffer(_mesh, 5, o, n * 2 * sizeof(float), 0);
        }
    }

    private void Draw()
    {
        // The UI's own shader: the outline cells need it to be the same picture.
        _window.Ui.Batch.Shader.Enable(540, 960);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        foreach ((uint tex, int start, int count, bool clip, (int X, int Y, int W, int H) box) in _runs)
        {
            if (clip)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(box.X, box.Y, box.W, box.H);
            }
            else
            {
                Rlgl.DisableScissorTest();
            }

            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(tex);
            Rlgl.DrawVertexArray(start, count);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_capacity > 0)
        {
            RL.UnloadMesh(_mesh);
        }

        RL.UnloadRenderTexture(_target);
    }
}
