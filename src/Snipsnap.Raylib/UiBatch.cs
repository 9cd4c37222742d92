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
    private List<Run> _runs = [];
    private List<Run> _prevRuns = [];
    private Mesh _mesh;
    private int _capacity;
    private float[] _pos = [];
    private float[] _uv = [];
    private byte[] _col = [];
    private float[] _outline = [];
    private UiShader? _shader;
    private float[] _prevPos = [];
    private float[] _prevUv = [];
    private byte[] _prevCol = [];
    private float[] _prevOutline = [];
    private List<(uint Texture, int Start)> _segs = [];
    private List<(uint Texture, int Start)> _prevSegs = [];
    private bool _capturing;
    private int _captureFrom;
    private int _captureSegs;
    private int _count;
    private int _prevCount;
    private int _firstChange;
    private int _tailFrom;
    private int _tailShift;
    private uint _texture;
    private bool _clip;
    private (int X, int Y, int W, int H) _clipBox;

    /// <summary>Corners drawn in the last frame.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Draw calls made in the last frame.</summary>
    public int Runs { get; private set; }

    /// <summary>
    /// How many corners at the start of the frame just finished are those of the frame before, in the same places and
    /// runs (copied, not built anew). Set by <see cref="Finish"/>.
    /// </summary>
    public int StableHead { get; private set; }

    /// <summary>How many corners at the end of the frame just finished are the last ones of the frame before, in the same runs.</summary>
    public int StableTail { get; private set; }

    /// <summary>
    /// The last frame's corners: positions (x, y, z), texture coordinates (u, v), colours (r, g, b, a) and outline
    /// widths (see <see cref="UiShader"/>).
    /// </summary>
    public (ReadOnlyMemory<float> Positions, ReadOnlyMemory<float> Uvs, ReadOnlyMemory<byte> Colors, ReadOnlyMemory<float> Outlines) Corners =>
        (_pos.AsMemory(0, VertexCount * 3), _uv.AsMemory(0, VertexCount * 2), _col.AsMemory(0, VertexCount * 4), _outline.AsMemory(0, VertexCount * 2));

    /// <summary>The shader the batch draws with (made on the first draw).</summary>
    public UiShader Shader => _shader ??= new UiShader();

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
        // Last frame's corners stay readable this frame: kept graphics copy theirs from there.
        (_prevPos, _pos) = (_pos, _prevPos);
        (_prevUv, _uv) = (_uv, _prevUv);
        (_prevCol, _col) = (_col, _prevCol);
        (_prevOutline, _outline) = (_outline, _prevOutline);
        (_prevSegs, _segs) = (_segs, _prevSegs);
        (_prevRuns, _runs) = (_runs, _prevRuns);
        _segs.Clear();
        _prevCount = _count;
        _count = 0;
        _firstChange = int.MaxValue;
        _tailFrom = 0;
        _tailShift = int.MinValue;
        _runs.Clear();
        _texture = 0;
        _clip = false;
    }

    /// <summary>Corners added so far this frame.</summary>
    public int Count => _count;

    /// <summary>Starts noting where the corners added from now on lie, and the texture of each stretch.</summary>
    public void BeginCapture()
    {
        _captureFrom = _count;
        _captureSegs = _segs.Count;
        _capturing = true;
        _segs.Add((_texture, _count));
    }

    /// <summary>Where the corners added since <see cref="BeginCapture"/> lie, for <see cref="Replay"/> next frame.</summary>
    public UiKeptCorners EndCapture()
    {
        _capturing = false;
        int segStart = _captureSegs, segCount = _segs.Count - _captureSegs;

        // The texture in force before the graphic matters only for corners it adds before it names its own.
        if (segCount > 1 && _segs[segStart + 1].Start == _captureFrom)
        {
            segStart++;
            segCount--;
        }

        return new UiKeptCorners(_captureFrom, _count - _captureFrom, segStart, segCount);
    }

    /// <summary>
    /// Adds again corners kept last frame (they stay in last frame's arrays until the next frame starts), texture by
    /// texture as they were added; call between <see cref="BeginCapture"/> and <see cref="EndCapture"/>.
    /// </summary>
    public void Replay(UiKeptCorners c)
    {
        for (int s = 0; s < c.SegmentCount; s++)
        {
            (uint tex, int start) = _prevSegs[c.SegmentStart + s];
            int end = s + 1 < c.SegmentCount ? _prevSegs[c.SegmentStart + s + 1].Start : c.Start + c.Count;
            Texture(tex);
            int n = end - start;
            if (n <= 0)
            {
                continue;
            }

            if (_runs.Count == 0)
            {
                Split();
            }

            if (start != _count)
            {
                _firstChange = Math.Min(_firstChange, _count);
            }

            // The tail that ends where last frame's ended is copied with one shift all along.
            if (start - _count != _tailShift)
            {
                _tailShift = start - _count;
                _tailFrom = _count;
            }

            Ensure(_count + n);
            Array.Copy(_prevPos, start * 3, _pos, _count * 3, n * 3);
            Array.Copy(_prevUv, start * 2, _uv, _count * 2, n * 2);
            Array.Copy(_prevCol, start * 4, _col, _count * 4, n * 4);
            Array.Copy(_prevOutline, start * 2, _outline, _count * 2, n * 2);
            _count += n;
            Run r = _runs[^1];
            _runs[^1] = r with { Count = r.Count + n };
        }
    }

    private void Ensure(int corners)
    {
        if (corners > _pos.Length / 3)
        {
            int n = Math.Max(4096, Math.Max(corners, _count * 2));
            Array.Resize(ref _pos, n * 3);
            Array.Resize(ref _uv, n * 2);
            Array.Resize(ref _col, n * 4);
            Array.Resize(ref _outline, n * 2);
        }
    }

    /// <summary>Sets the texture of the next triangles.</summary>
    public void Texture(uint id)
    {
        if (_capturing)
        {
            _segs.Add((id, _count));
        }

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
    public void Vertex(float x, float y, float u, float v, Color c) => Vertex(x, y, u, v, c, 0f, 0f);

    /// <summary>Adds one corner of an outline cell: the outline's width and one pixel as shares of the cell's reach.</summary>
    public void Vertex(float x, float y, float u, float v, Color c, float width, float pixel)
    {
        if (_runs.Count == 0)
        {
            Split();
        }

        Ensure(_count + 1);
        _firstChange = Math.Min(_firstChange, _count);
        _tailFrom = _count + 1;
        _tailShift = int.MinValue;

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
        _outline[i * 2] = width;
        _outline[i * 2 + 1] = pixel;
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

    /// <summary>Adds a rectangle of an outline cell (target pixels, y down) as two triangles.</summary>
    public void OutlineRect(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color c, float width, float pixel)
    {
        Vertex(x0, y0, u0, v0, c, width, pixel);
        Vertex(x0, y1, u0, v1, c, width, pixel);
        Vertex(x1, y1, u1, v1, c, width, pixel);
        Vertex(x0, y0, u0, v0, c, width, pixel);
        Vertex(x1, y1, u1, v1, c, width, pixel);
        Vertex(x1, y0, u1, v0, c, width, pixel);
    }

    /// <summary>Ends the frame's collecting: sets <see cref="VertexCount"/>, <see cref="StableHead"/> and <see cref="StableTail"/>.</summary>
    public void Finish()
    {
        VertexCount = _count;
        Runs = 0;
        int head = Math.Min(Math.Min(_firstChange, _count), _prevCount);
        StableHead = head > 0 && SameRuns(0, head, 0) ? head : 0;
        int tail = _tailShift == _prevCount - _count ? _count - _tailFrom : 0;
        StableTail = tail > 0 && SameRuns(_count - tail, _count, _prevCount - _count) ? tail : 0;
    }

    // Whether the runs over corners from..to of this frame cut them as those over from+shift..to+shift of the last.
    private bool SameRuns(int from, int to, int shift)
    {
        int i = 0, j = 0;
        while (true)
        {
            while (i < _runs.Count && (_runs[i].Count == 0 || _runs[i].Start + _runs[i].Count <= from))
            {
                i++;
            }

            while (j < _prevRuns.Count && (_prevRuns[j].Count == 0 || _prevRuns[j].Start + _prevRuns[j].Count <= from + shift))
            {
                j++;
            }

            bool a = i < _runs.Count && _runs[i].Start < to, b = j < _prevRuns.Count && _prevRuns[j].Start < to + shift;
            if (!a || !b)
            {
                return a == b;
            }

            Run r = _runs[i], q = _prevRuns[j];
            int rs = Math.Max(r.Start, from), re = Math.Min(r.Start + r.Count, to);
            int qs = Math.Max(q.Start, from + shift) - shift, qe = Math.Min(q.Start + q.Count, to + shift) - shift;
            if (rs != qs || re != qe || r.Texture != q.Texture || r.Clip != q.Clip || (r.Clip && r.Box != q.Box))
            {
                return false;
            }

            i++;
            j++;
        }
    }

    /// <summary>Draws corners from..to of those collected (after <see cref="Finish"/>) into the current target of that size.</summary>
    public void Draw(int width, int height, int from, int to)
    {
        to = Math.Min(to, _count);
        if (to <= from)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        EnsureMesh(_count);
        int n = to - from;
        fixed (float* p = &_pos[from * 3])
        {
            RL.UpdateMeshBuffer(_mesh, 0, p, n * 3 * sizeof(float), from * 3 * sizeof(float));
        }

        fixed (float* t = &_uv[from * 2])
        {
            RL.UpdateMeshBuffer(_mesh, 1, t, n * 2 * sizeof(float), from * 2 * sizeof(float));
        }

        fixed (byte* c = &_col[from * 4])
        {
            RL.UpdateMeshBuffer(_mesh, 3, c, n * 4, from * 4);
        }

        fixed (float* o = &_outline[from * 2])
        {
            RL.UpdateMeshBuffer(_mesh, 5, o, n * 2 * sizeof(float), from * 2 * sizeof(float));
        }

        Shader.Enable(width, height);
        Rlgl.EnableVertexArray(_mesh.VaoId);
        bool scissor = false;
        foreach (Run run in _runs)
        {
            int start = Math.Max(run.Start, from), end = Math.Min(run.Start + run.Count, to);
            if (end <= start)
            {
                continue;
            }

            Run r = run with { Start = start, Count = end - start };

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
        _mesh.TexCoords2 = (float*)RL.MemAlloc((uint)(_capacity * 2 * sizeof(float)));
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

        _shader?.Dispose();
        _shader = null;
    }

    private readonly record struct Run(uint Texture, int Start, int Count, bool Clip, (int X, int Y, int W, int H) Box);
}
