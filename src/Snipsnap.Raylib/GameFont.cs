using System.Numerics;
using System.Text;
using Raylib_cs;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.UI;

namespace Snipsnap.Raylib;

/// <summary>
/// The one font of the window: a Chinese-capable face found through fontconfig, loaded from memory with an atlas of
/// every character the game's texts use plus printable ASCII, sampled bilinearly. A character met later that the
/// atlas lacks is added by rebuilding the atlas at the end of the frame. Without a Chinese font it logs one line and
/// uses the built-in font.
/// </summary>
public sealed unsafe class GameFont : IFontMetrics, IDisposable
{
    private readonly EngineLog _log;
    private readonly int _atlasSize;
    private readonly HashSet<int> _codepoints = [];
    private readonly HashSet<int> _missing = [];
    private readonly Dictionary<int, int> _glyphIndex = [];
    private byte[]? _fontFile;
    private Font _font;
    private bool _owned;
    private OutlineAtlas? _outlines;
    private int _outlineResets;

    /// <summary>Loads the font for the texts given.</summary>
    public GameFont(EngineLog log, IEnumerable<string> texts, int atlasSize)
    {
        _log = log;
        _atlasSize = atlasSize;
        for (int c = 32; c < 127; c++)
        {
            _codepoints.Add(c);
        }

        foreach (string t in texts)
        {
            AddCodepoints(t);
        }

        (string File, int Index)? found = FontFinder.FindChinese();
        if (found == null)
        {
            _log.Warn("No Chinese font found through fontconfig: install fonts-noto-cjk or fonts-wqy-microhei; Chinese text will show as boxes");
        }
        else
        {
            try
            {
                _fontFile = FontCollection.ExtractFace(File.ReadAllBytes(found.Value.File), found.Value.Index);
                FontName = $"{Path.GetFileName(found.Value.File)} face {found.Value.Index}";
            }
            catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                _log.Warn($"Chinese font {found.Value.File} could not be read ({ex.Message}): install fonts-noto-cjk or fonts-wqy-microhei");
            }
        }

        Load();
    }

    /// <summary>The font in use, for logs.</summary>
    public string FontName { get; private set; } = "built-in";

    /// <summary>True when a Chinese-capable font is loaded.</summary>
    public bool HasChinese => _fontFile != null && _owned;

    /// <summary>The loaded font.</summary>
    public Font Font => _font;

    /// <inheritdoc/>
    public int Version { get; private set; }

    /// <summary>Characters in the atlas.</summary>
    public int GlyphCount => _font.GlyphCount;

    private void AddCodepoints(string text)
    {
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value >= 32)
            {
                _codepoints.Add(r.Value);
            }
        }
    }

    private void Load()
    {
        if (_owned)
        {
            Raylib_cs.Raylib.UnloadFont(_font);
            _owned = false;
        }

        _glyphIndex.Clear();
        Version++;
        if (_fontFile != null)
        {
            int[] cps = [.. _codepoints.Order()];
            // The atlas and glyph tables are built during the call; the font keeps no pointer into either array.
            _font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", _fontFile, _atlasSize, cps, cps.Length);
            if (_font.GlyphCount > 0 && _font.Texture.Id != Raylib_cs.Raylib.GetFontDefault().Texture.Id)
            {
                _owned = true;
                Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            }
            else
            {
                _log.Warn($"Font {FontName} did not load; install fonts-noto-cjk or fonts-wqy-microhei");
                _fontFile = null;
                _font = Raylib_cs.Raylib.GetFontDefault();
            }
        }
        else
        {
            _font = Raylib_cs.Raylib.GetFontDefault();
        }

        for (int i = 0; i < _font.GlyphCount; i++)
        {
            _glyphIndex[_font.Glyphs[i].Value] = i;
        }

        OutlineAtlas? old = _outlines;
        _outlines = null;
        Image atlas = Raylib_cs.Raylib.LoadImageFromTexture(_font.Texture);
        try
        {
            Vector2? solid = FindSolid(atlas);
            int height = atlas.Height;
            if (_owned)
            {
                height = AddOutlineRows(ref atlas, old);
            }

            SolidUv = solid is { } s ? new Vector2(s.X / atlas.Width, s.Y / height) : null;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>
    /// Puts the outline cells' rows below the atlas: one texture for glyphs, outlines and flat shapes keeps them in
    /// one draw call. Returns the texture's new height.
    /// </summary>
    private int AddOutlineRows(ref Image atlas, OutlineAtlas? old)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib_cs.Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        }

        int rows = Math.Max(1024, atlas.Height);

        // A rebuild (a character met late) of the same size starts the old cells afresh: nothing new to collect.
        OutlineAtlas outlines = old != null && old.Fits(atlas.Width, atlas.Height, rows) ? old : new(atlas.Width, atlas.Height, rows);
        outlines.Reset(_font.GlyphCount);
        int top = atlas.Width * atlas.Height * 2;
        nuint size = (nuint)(top + outlines.Pixels.Length);
        byte* p = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(size);
        try
        {
            new ReadOnlySpan<byte>(atlas.Data, top).CopyTo(new Span<byte>(p, top));
            outlines.Pixels.CopyTo(new Span<byte>(p + top, outlines.Pixels.Length));
            Image whole = new() { Data = p, Width = atlas.Width, Height = atlas.Height + rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(whole);
            if (texture.Id == 0)
            {
                return atlas.Height;
            }

            Raylib_cs.Raylib.UnloadTexture(_font.Texture);
            _font.Texture = texture;
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(p);
        }

        Raylib_cs.Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _outlines = outlines;
        return atlas.Height + rows;
    }

    /// <summary>
    /// Where the atlas is solid white (a texture-coordinate point), or null: the library leaves a small white square
    /// in the corner of the atlases it makes, so flat shapes can share the text's texture and draw call.
    /// </summary>
    public Vector2? SolidUv { get; private set; }

    private static Vector2? FindSolid(Image img)
    {
        if (img.Width < 4 || img.Height < 4)
        {
            return null;
        }

        for (int y = img.Height - 3; y < img.Height; y++)
        {
            for (int x = img.Width - 3; x < img.Width; x++)
            {
                Color c = Raylib_cs.Raylib.GetImageColor(img, x, y);
                if (c.R != 255 || c.G != 255 || c.B != 255 || c.A != 255)
                {
                    return null;
                }
            }
        }

        // The middle of the square (atlas texels): filtering there reads only white.
        return new Vector2(img.Width - 1.5f, img.Height - 1.5f);
    }

    /// <summary>True when the atlas holds a character.</summary>
    public bool Has(int codepoint) => _glyphIndex.ContainsKey(codepoint);

    /// <summary>The glyph of a character, noting it for the next atlas when it is missing; −1 when there is none.</summary>
    public int Glyph(int codepoint)
    {
        if (_glyphIndex.TryGetValue(codepoint, out int i))
        {
            return i;
        }

        if (codepoint >= 32 && _fontFile != null)
        {
            _missing.Add(codepoint);
        }

        return _glyphIndex.TryGetValue('?', out int q) ? q : -1;
    }

    /// <summary>Rebuilds the atlas when characters were missing this frame (call between frames).</summary>
    public void AddMissing()
    {
        if (_outlines is { Full: true } && _missing.Count == 0 && _fontFile != null && _outlineResets++ < 3)
        {
            // The outline cells ran out: start them afresh with the atlas; what is on screen fills them again.
            _log.Info("Outline cells full: the font atlas is rebuilt");
            Load();
            return;
        }

        if (_missing.Count == 0 || _fontFile == null)
        {
            return;
        }

        int n = _missing.Count;
        _codepoints.UnionWith(_missing);
        _missing.Clear();
        _log.Info($"Font atlas rebuilt with {n} more characters ({_codepoints.Count} in all)");
        Load();
    }

    /// <inheritdoc/>
    public float Advance(int codepoint, float fontSize)
    {
        int i = Glyph(codepoint);
        if (i < 0)
        {
            return fontSize * 0.5f;
        }

        GlyphInfo g = _font.Glyphs[i];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[i].Width;
        return adv * fontSize / Math.Max(1, _font.BaseSize);
    }

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Adds one line of text with its top-left corner at a point (target pixels, y down) to a batch.</summary>
    public void AppendLine(UiBatch batch, ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color)
    {
        float x = topLeft.X;
        float y = topLeft.Y + fontSize * 0.1f;
        float scale = fontSize / Math.Max(1, _font.BaseSize);
        float tw = Math.Max(1, _font.Texture.Width), th = Math.Max(1, _font.Texture.Height);
        batch.Texture(_font.Texture.Id);
        int k = 0;
        while (k < text.Length)
        {
            Rune.DecodeFromUtf16(text[k..], out Rune r, out int len);
            k += len;
            int i = Glyph(r.Value);
            if (i < 0)
            {
                continue;
            }

            GlyphInfo g = _font.Glyphs[i];
            Rectangle src = _font.Recs[i];
            if (r.Value != ' ')
            {
                float pad = _font.GlyphPadding;
                float x0 = x + (g.OffsetX - pad) * scale, y0 = y + (g.OffsetY - pad) * scale;
                float x1 = x0 + (src.Width + 2 * pad) * scale, y1 = y0 + (src.Height + 2 * pad) * scale;
                batch.Rect(x0, y0, x1, y1, (src.X - pad) / tw, (src.Y - pad) / th, (src.X + src.Width + pad) / tw, (src.Y + src.Height + pad) / th, color);
            }

            x += (g.AdvanceX != 0 ? g.AdvanceX : src.Width) * scale;
        }
    }

    /// <summary>
    /// Adds the outline of one line of text (as <see cref="AppendLine"/> places it), <paramref name="width"/> pixels
    /// wide, one quad a glyph; false, with nothing added, when the outline cells are full or the font has none.
    /// </summary>
    public bool AppendOutline(UiBatch batch, ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, Color color, float width)
    {
        if (_outlines == null)
        {
            return false;
        }

        float scale = fontSize / Math.Max(1, _font.BaseSize);
        const int reach = OutlineAtlas.Reach;
        float pixel = 1f / scale / reach;
        float share = Math.Min(width / scale, reach - 1f - 0.5f / scale) / reach;
        for (int k = 0; k < text.Length;)
        {
            Rune.DecodeFromUtf16(text[k..], out Rune r, out int len);
            k += len;
            int i = Glyph(r.Value);
            if (i >= 0 && r.Value != ' ' && !_outlines.Cell(i, _font.Glyphs[i].Image, out _, out _))
            {
                return false;
            }
        }

        float x = topLeft.X;
        float y = topLeft.Y + fontSize * 0.1f;
        float tw = Math.Max(1, _font.Texture.Width), th = Math.Max(1, _font.Texture.Height);
        batch.Texture(_font.Texture.Id);
        for (int k = 0; k < text.Length;)
        {
            Rune.DecodeFromUtf16(text[k..], out Rune r, out int len);
            k += len;
            int i = Glyph(r.Value);
            if (i < 0)
            {
                continue;
            }

            GlyphInfo g = _font.Glyphs[i];
            Rectangle src = _font.Recs[i];
            if (r.Value != ' ' && _outlines.Cell(i, g.Image, out int cx, out int cy))
            {
                float cw = src.Width + 2 * reach, ch = src.Height + 2 * reach;
                float x0 = x + (g.OffsetX - reach) * scale, y0 = y + (g.OffsetY - reach) * scale;
                batch.OutlineRect(x0, y0, x0 + cw * scale, y0 + ch * scale, cx / tw, cy / th, (cx + cw) / tw, (cy + ch) / th, color, share, pixel);
            }

            x += (g.AdvanceX != 0 ? g.AdvanceX : src.Width) * scale;
        }

        return true;
    }

    /// <summary>Sends outline cells made this frame to the texture; call before the UI's draw calls. True when it sent any.</summary>
    public bool FlushOutlines() => _outlines?.Flush(_font.Texture) ?? false;

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_owned)
        {
            Raylib_cs.Raylib.UnloadFont(_font);
            _owned = false;
        }
    }
}
