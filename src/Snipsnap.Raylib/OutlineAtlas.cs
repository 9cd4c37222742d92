using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Glyph outlines in rows below the font's own atlas, in the same texture: each glyph the UI outlines gets a cell, made
/// the first time it is needed, that holds how far each texel lies outside the glyph (up to <see cref="Reach"/>
/// texels). The UI shader turns that distance into an outline of any width in one quad; drawing the glyph eight times
/// shifted round it filled every pixel of it eight times, which under software GL was most of a screen's frame.
/// </summary>
internal sealed unsafe class OutlineAtlas
{
    /// <summary>Texels beyond a glyph's edge its cell covers: the widest outline it can draw.</summary>
    public const int Reach = 12;

    private const float Far = 1e20f;
    private readonly int _width;
    private readonly int _rows;
    private readonly byte[] _pixels;
    private (int X, int Y)[] _cells = [];
    private int _shelfX, _shelfY, _shelfH;
    private int _dirtyFrom = int.MaxValue, _dirtyTo = -1;
    private float[] _grid = [];
    private float[] _line = [];
    private float[] _parabolaAt = [];
    private int[] _vertex = [];

    /// <summary>A region of <paramref name="rows"/> rows of <paramref name="width"/> texels starting at row <paramref name="top"/>.</summary>
    public OutlineAtlas(int width, int top, int rows)
    {
        _width = width;
        Top = top;
        _rows = rows;
        _pixels = new byte[width * rows * 2];
    }

    /// <summary>True when the region has that size and place.</summary>
    public bool Fits(int width, int top, int rows) => width == _width && top == Top && rows == _rows;

    /// <summary>Empties every cell, for an atlas of <paramref name="glyphs"/> glyphs.</summary>
    public void Reset(int glyphs)
    {
        for (int i = 0; i < _pixels.Length; i += 2)
        {
            _pixels[i] = 255;
            _pixels[i + 1] = 0;
        }

        if (_cells.Length < glyphs)
        {
            _cells = new (int, int)[glyphs];
        }

        Array.Fill(_cells, (-1, -1));
        _shelfX = _shelfY = _shelfH = 0;
        _dirtyFrom = int.MaxValue;
        _dirtyTo = -1;
        Full = false;
    }

    /// <summary>First texture row of the region.</summary>
    public int Top { get; }

    /// <summary>True once a cell did not fit: the font rebuilds the region between frames.</summary>
    public bool Full { get; private set; }

    /// <summary>The region's texels (gray and alpha), to put below the atlas when the texture is made.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>
    /// The cell of a glyph (texels of the texture, its glyph's top-left texel at <see cref="Reach"/>, <see cref="Reach"/>
    /// inside it), made from the glyph's coverage when it has none yet; false when the region is full.
    /// </summary>
    public bool Cell(int glyph, Image coverage, out int x, out int y)
    {
        (x, y) = _cells[glyph];
        if (x >= 0)
        {
            y += Top;
            return true;
        }

        int w = coverage.Width + 2 * Reach, h = coverage.Height + 2 * Reach;
        if (Full || !Place(w, h, out x, out y))
        {
            Full = true;
            return false;
        }

        Bake(coverage, x, y, w, h);
        _cells[glyph] = (x, y);
        _dirtyFrom = Math.Min(_dirtyFrom, y);
        _dirtyTo = Math.Max(_dirtyTo, y + h - 1);
        y += Top;
        return true;
    }

    /// <summary>Sends the cells made since the last call to the texture (before the frame's draw calls); true when there were any.</summary>
    public bool Flush(Texture2D texture)
    {
        if (_dirtyTo < 0)
        {
            return false;
        }

        fixed (byte* p = &_pixels[_dirtyFrom * _width * 2])
        {
            RL.UpdateTextureRec(texture, new Rectangle(0, Top + _dirtyFrom, _width, _dirtyTo - _dirtyFrom + 1), p);
        }

        _dirtyFrom = int.MaxValue;
        _dirtyTo = -1;
        return true;
    }

    private bool Place(int w, int h, out int x, out int y)
    {
        // Shelves, one texel apart so filtering never reads a neighbour.
        if (_shelfX + w > _width)
        {
            _shelfX = 0;
            _shelfY += _shelfH + 1;
            _shelfH = 0;
        }

        x = _shelfX;
        y = _shelfY;
        if (w > _width || _shelfY + h > _rows)
        {
            return false;
        }

        _shelfX += w + 1;
        _shelfH = Math.Max(_shelfH, h);
        return true;
    }

    private void Bake(Image coverage, int cx, int cy, int w, int h)
    {
        int bytes = coverage.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        byte* src = (byte*)coverage.Data;
        if (_grid.Length < w * h)
        {
            _grid = new float[w * h];
        }

        // Squared distance to the nearest texel at least half covered: 0 on the glyph, far elsewhere.
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int gx = x - Reach, gy = y - Reach;
                bool inside = gx >= 0 && gy >= 0 && gx < coverage.Width && gy < coverage.Height && src[(gy * coverage.Width + gx) * bytes + bytes - 1] >= 128;
                _grid[y * w + x] = inside ? 0f : Far;
            }
        }

        Transform(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int gx = x - Reach, gy = y - Reach;
                float c = gx >= 0 && gy >= 0 && gx < coverage.Width && gy < coverage.Height ? src[(gy * coverage.Width + gx) * bytes + bytes - 1] / 255f : 0f;

                // Texels between the centres: half a texel less than the centre's distance, or the edge's coverage.
                float d = MathF.Sqrt(_grid[y * w + x]) - 0.5f;
                d = c >= 0.5f ? 0f : c > 0f ? MathF.Min(d, 0.5f - c) : d;
                _pixels[((cy + y) * _width + cx + x) * 2 + 1] = (byte)Math.Clamp((int)MathF.Round(255f * (1f - d / Reach)), 0, 255);
            }
        }
    }

    // The exact squared Euclidean distance, one dimension at a time: columns, then rows.
    private void Transform(int w, int h)
    {
        int n = Math.Max(w, h);
        if (_line.Length < n)
        {
            _line = new float[n];
            _parabolaAt = new float[n + 1];
            _vertex = new int[n];
        }

        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                _line[y] = _grid[y * w + x];
            }

            Lower(h);
            for (int y = 0; y < h; y++)
            {
                _grid[y * w + x] = _line[y];
            }
        }

        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                _line[x] = _grid[y * w + x];
            }

            Lower(w);
            for (int x = 0; x < w; x++)
            {
                _grid[y * w + x] = _line[x];
            }
        }
    }

    // The lower envelope of the parabolas (q - p)² + f(p) over a line of f, written back into the line.
    private void Lower(int n)
    {
        Span<float> f = stackalloc float[n];
        _line.AsSpan(0, n).CopyTo(f);
        int k = 0;
        _vertex[0] = 0;
        _parabolaAt[0] = float.NegativeInfinity;
        _parabolaAt[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s;
            while (true)
            {
                int v = _vertex[k];
                s = ((f[q] + q * q) - (f[v] + v * v)) / (2f * (q - v));
                if (s > _parabolaAt[k] || k == 0)
                {
                    break;
                }

                k--;
            }

            if (s <= _parabolaAt[k])
            {
                // Only when k is 0: the new parabola is lower everywhere.
                _vertex[0] = q;
                _parabolaAt[1] = float.PositiveInfinity;
                continue;
            }

            k++;
            _vertex[k] = q;
            _parabolaAt[k] = s;
            _parabolaAt[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (_parabolaAt[k + 1] < q)
            {
                k++;
            }

            int v = _vertex[k];
            _line[q] = (q - v) * (q - v) + f[v];
        }
    }
}
