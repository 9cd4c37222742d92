using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// Draws the UI over the 3D view: the engine's draw list in order, images as the triangles the engine's geometry
/// gives (shadow, outline, body), texts glyph by glyph with shadow and outline (one quad a glyph from its outline
/// cell), masks as scissor boxes. A graphic whose inputs are those of last frame copies last frame's corners.
/// Corners that stay the same frame after frame at the start of the list (what lies under a moving graphic) and at its
/// end (what lies over it) are drawn once into pictures of their own, laid over the 3D view in later frames; only
/// what lies between is drawn each frame.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private static readonly Vector2[] OutlineDirs = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f)];
    private readonly TextureCache _textures;
    private readonly GameFont _font;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<Vector2> _points = [];
    private readonly List<UiVertex> _verts = [];
    private readonly UiBatch _batch = new();
    private readonly Dictionary<UiImage, (UiImageInputs Inputs, int Frame, UiKeptCorners At)> _images = [];
    private readonly Dictionary<UiText, (UiTextInputs Inputs, int Frame, UiKeptCorners At)> _texts = [];
    private int _frame;
    // Fewer corners than this are drawn about as fast as a picture is laid: they are drawn as they come.
    private const int MinPictureCorners = 2048;
    private readonly UiPicture _head = new();
    private readonly UiPicture _tail = new();
    private int _lastHead;
    private int _lastTail;
    private int _pictureTextures;
    private int _pictureFont;
    private int _height;
    private uint _solidTex;
    private Vector4 _solidUv;

    /// <summary>A renderer using the shared textures and font.</summary>
    public UiRenderer(TextureCache textures, GameFont font)
    {
        _textures = textures;
        _font = font;
    }

    /// <summary>Graphics drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>Corners drawn in the last frame.</summary>
    public int Vertices => _batch.VertexCount;

    /// <summary>The batch of the last frame (what it drew, for benchmarks).</summary>
    public UiBatch Batch => _batch;

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether still stretches of the UI are kept as pictures (off: every corner is drawn every frame).</summary>
    public bool KeepPictures { get; set; } = true;

    /// <summary>Corners of the last frame laid over the 3D view from kept pictures instead of drawn.</summary>
    public int FromPicture { get; private set; }

    /// <summary>Draws the UI of the context over the 3D view in <paramref name="target"/> (not bound: this binds it).</summary>
    public void Render(EngineContext ctx, RenderTexture2D target)
    {
        int width = target.Texture.Width, height = target.Texture.Height;
        int textures = _textures.Changes, font = _font.Version;
        Build(ctx, height);
        double t = RL.GetTime();
        bool flushed = _font.FlushOutlines();
        int n = _batch.VertexCount, head = _batch.StableHead, tail = _batch.StableTail;

        // A texture that changed its pixels (an icon drawn, an atlas grown) makes every kept picture stale.
        bool texturesStill = KeepPictures && !flushed && textures == _textures.Changes && font == _font.Version && _pictureTextures == textures && _pictureFont == font;
        _pictureTextures = _textures.Changes;
        _pictureFont = _font.Version;
        if (!texturesStill || !_head.Holds(width, height) || head < _head.Corners)
        {
            _head.Drop();
        }

        if (!texturesStill || !_tail.Holds(width, height) || tail < _tail.Corners || _head.Corners + _tail.Corners > n)
        {
            _tail.Drop();
        }

        // A stretch big enough is drawn into its picture (again, when it grew) once it has stayed the same for a frame:
        // the same length at the start (or at the end) two frames running. What lies between the pictures is drawn as
        // it comes.
        if (texturesStill && head >= MinPictureCorners && head > _head.Corners && head == _lastHead)
        {
            _head.Draw(_batch, width, height, 0, head);
        }

        if (_head.Corners + _tail.Corners > n)
        {
            // The head grew into what the tail picture holds: no corner may be laid twice.
            _tail.Drop();
        }

        int tailRoom = n - _head.Corners;
        int tailLen = Math.Min(tail, tailRoom);
        if (texturesStill && tailLen >= MinPictureCorners && tailLen > _tail.Corners && tail == _lastTail)
        {
            _tail.Draw(_batch, width, height, n - tailLen, n);
        }

        _lastHead = head;
        _lastTail = tail;
        RL.BeginTextureMode(target);
        if (_head.Corners > 0)
        {
            _head.Lay(height);
        }

        _batch.Draw(width, height, _head.Corners, n - _tail.Corners);
        if (_tail.Corners > 0)
        {
            _tail.Lay(height);
        }

        RL.EndTextureMode();
        FromPicture = _head.Corners + _tail.Corners;
        DrawCalls = _batch.Runs + (_head.Corners > 0 ? 1 : 0) + (_tail.Corners > 0 ? 1 : 0);
        SubmitMs = (RL.GetTime() - t) * 1000.0;
    }

    private void Build(EngineContext ctx, int height)
    {
        _height = height;
        _frame++;
        _batch.Begin();

        // Flat shapes take the white corner of the font atlas when it has one, so they and the texts share runs.
        if (_font.SolidUv is { } solid)
        {
            _solidTex = _font.Font.Texture.Id;
            _solidUv = new Vector4(solid, solid.X, solid.Y);
        }
        else
        {
            _solidTex = _textures.White.Id;
            _solidUv = new Vector4(0, 0, 1, 1);
        }

        UiSystem ui = UiSystem.Of(ctx);
        double t0 = RL.GetTime();
        ui.BuildDrawList(_items);
        LayoutMs = (RL.GetTime() - t0) * 1000.0;
        Drawn = 0;
        foreach (UiDrawItem item in _items)
        {
            if (OutsideClip(item))
            {
                // A page of a scroll view away from its window: the scissor would drop every pixel of it.
                continue;
            }

            SetClip(item);
            switch (item.Graphic)
            {
                case UiImage img:
                    DrawImage(img, item.Alpha);
                    break;
                case UiRawImage raw:
                    DrawRaw(raw, item.Alpha);
                    break;
                case UiText text:
                    DrawText(text, item.Alpha);
                    break;
            }

            Drawn++;
        }

        Forget();
        _batch.Finish();
    }

    /// <summary>Milliseconds the last frame's upload and draw calls took.</summary>
    public double SubmitMs { get; private set; }

    /// <summary>Milliseconds the last frame's layout (draw list) took.</summary>
    public double LayoutMs { get; private set; }

    private static bool OutsideClip(UiDrawItem item)
    {
        if (!item.Clipped || item.Graphic.Rect is not { } rect)
        {
            return false;
        }

        // Shadows, outlines and text that runs past its box reach beyond the rectangle: a wide margin keeps them.
        Vector4 b = rect.ScreenBounds();
        float margin = 32f + 0.5f * MathF.Max(b.Z - b.X, b.W - b.Y);
        Vector4 c = item.Clip;
        return b.Z + margin < c.X || b.X - margin > c.Z || b.W + margin < c.Y || b.Y - margin > c.W;
    }

    private void SetClip(UiDrawItem item)
    {
        // Clip boxes are screen pixels with the origin bottom left, as the GPU's scissor wants them.
        Vector4 c = item.Clip;
        // Z and W are the far edges, not sizes. Rounding outwards keeps partly covered pixels:
        // edges 10.4 and 20.1 give x = 10 and width 21 - 10 = 11. An inverted box becomes empty
        // instead of negative.
        int x = (int)MathF.Floor(c.X), y = (int)MathF.Floor(c.Y);
        _batch.Clip(item.Clipped, x, y, Math.Max(0, (int)MathF.Ceiling(c.Z) - x), Math.Max(0, (int)MathF.Ceiling(c.W) - y));
    }

    // Only what was drawn this frame can be copied next frame: the rest is let go.
    private void Forget()
    {
        foreach ((UiImage img, (UiImageInputs _, int frame, UiKeptCorners _)) in _images)
        {
            if (frame != _frame)
            {
                _images.Remove(img);
            }
        }

        foreach ((UiText text, (UiTextInputs _, int frame, UiKeptCorners _)) in _texts)
        {
            if (frame != _frame)
            {
                _texts.Remove(text);
            }
        }
    }

    private void DrawImage(UiImage img, float alpha)
    {
        (Vector2 min, Vector2 size) = img.DrawRect();
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        Matrix4x4 world = img.Entity.WorldMatrix;
        float px = MathF.Max(1e-4f, MathF.Abs(img.Entity.LossyScale.X));
        uint tex = _solidTex;
        Vector4 uv = _solidUv;
        if (img.Sprite?.Texture != null)
        {
            (Texture2D t, bool flip) = _textures.Get(img.Sprite.Texture);
            tex = t.Id;
            uv = img.Sprite.Uv;
            if (flip)
            {
                uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
            }
        }

        // A still image gives the same corners frame after frame: they are copied, not built again.
        UiImageInputs inputs = new(world, px, min, size, img.FillMethod, img.FillAmount, img.FillOrigin, img.FillClockwise, img.CornerRadius,
            img.Color, img.Tint, alpha, img.GradientBottom, img.LipColor, img.LipHeight, img.OutlineColor, img.OutlineWidth, img.ShadowColor,
            img.ShadowOffset, img.ShadowSoftness, tex, uv, _height, _solidTex, _solidUv);
        _batch.BeginCapture();
        if (_images.TryGetValue(img, out (UiImageInputs Inputs, int Frame, UiKeptCorners At) kept) && kept.Frame == _frame - 1 && kept.Inputs == inputs)
        {
            _batch.Replay(kept.At);
        }
        else
        {
            BuildImage(img, alpha, min, size, world, px, tex, uv);
        }

        _images[img] = (inputs, _frame, _batch.EndCapture());
    }

    private void BuildImage(UiImage img, float alpha, Vector2 min, Vector2 size, Matrix4x4 world, float px, uint tex, Vector4 uv)
    {
        bool whole = img.FillMethod == UiFillMethod.None || img.ClampedFill >= 1f;
        Vector2 max = min + size;
        Vector2 center = min + size * 0.5f;

        // Corner segments from the radius on screen: a few pixels each.
        int seg = Math.Clamp((int)MathF.Ceiling(img.CornerRadius * px / 3f), 2, 8);
        if (img.ShadowColor.A > 0f && whole)
        {
            float soft = MathF.Max(0f, img.ShadowSoftness);
            Vector2 o = img.ShadowOffset;
            Vector2 inset = new(MathF.Min(soft * 0.5f, size.X * 0.25f), MathF.Min(soft * 0.5f, size.Y * 0.25f));
            UiGeometry.RoundedRect(min + o + inset, max + o - inset, MathF.Max(0f, img.CornerRadius - inset.X), seg, _points);
            Fill(_points, center + o, world, img.ShadowColor.WithAlpha(img.ShadowColor.A * alpha * img.Tint.A), MathF.Max(1f, soft * px), min, max, _solidUv, _solidTex, false);
        }

        if (img.LipColor.A > 0f && whole)
        {
            Vector2 down = new(0f, -img.LipHeight);
            UiGeometry.RoundedRect(min + down, max + down, img.CornerRadius, seg, _points);
            ColorF lip = img.LipColor, t = img.Tint;
            Fill(_points, center + down, world, new ColorF(lip.R * t.R, lip.G * t.G, lip.B * t.B, lip.A * t.A * alpha), 1f, min, max, _solidUv, _solidTex, false);
        }

        if (img.OutlineColor.A > 0f && img.OutlineWidth > 0f && whole)
        {
            float w = img.OutlineWidth;
            UiGeometry.RoundedRect(min - new Vector2(w), max + new Vector2(w), img.CornerRadius > 0f ? img.CornerRadius + w : 0f, seg, _points);
            Fill(_points, center, world, img.OutlineColor.WithAlpha(img.OutlineColor.A * alpha * img.Tint.A), 1f, min, max, _solidUv, _solidTex, false);
        }

        img.BuildOutline(_points, seg);
        if (_points.Count < 3)
        {
            return;
        }

        bool pie = img.FillMethod == UiFillMethod.Radial && !whole;
        ColorF? bottom = null;
        if (img.GradientBottom.A > 0f)
        {
            ColorF g = img.GradientBottom, t = img.Tint;
            bottom = new ColorF(g.R * t.R, g.G * t.G, g.B * t.B, g.A * t.A * alpha);
        }

        Fill(_points, center, world, img.DrawColor(alpha), 1f, min, max, uv, tex, pie, bottom);
    }

    private void DrawRaw(UiRawImage raw, float alpha)
    {
        UiRect? r = raw.Rect;
        if (r == null)
        {
            return;
        }

        (Vector2 min, Vector2 size) = r.LocalRect;
        (Texture2D t, bool flip) = _textures.Get(raw.Texture);
        Vector4 uv = raw.UvRect;
        if (flip)
        {
            uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
        }

        UiGeometry.RoundedRect(min, min + size, 0f, _points);
        Fill(_points, min + size * 0.5f, raw.Entity.WorldMatrix, raw.DrawColor(alpha), 0f, min, min + size, uv, t.Id, false);
    }

    private void Fill(List<Vector2> local, Vector2 center, Matrix4x4 world, ColorF color, float feather, Vector2 boxMin, Vector2 boxMax, Vector4 uv, uint tex, bool pie, ColorF? bottom = null)
    {
        _verts.Clear();
        UiGeometry.Fill(local, center, world, color, feather, boxMin, boxMax, uv, _verts, pie, bottom);
        Emit(tex);
    }

    private void Emit(uint tex)
    {
        _batch.Texture(tex);
        // Takes whole triangles only; a stray corner would shift the grouping of every triangle
        // after it in the batch.
        for (int i = 0; i + 2 < _verts.Count; i += 3)
        {
            Put(_verts[i]);
            Put(_verts[i + 1]);
            Put(_verts[i + 2]);
        }
    }

    private void Put(UiVertex v) => _batch.Vertex(v.Position.X, _height - v.Position.Y, v.Uv.X, v.Uv.Y, SceneRenderer.ToColor(v.Color));

    private void DrawText(UiText text, float alpha)
    {
        UiRect? r = text.Rect;
        if (r == null || text.Chars.IsEmpty)
        {
            return;
        }

        TextLayout layout = text.Layout();
        (Vector2 min, Vector2 size) = r.LocalRect;
        Matrix4x4 world = text.Entity.WorldMatrix;
        float px = MathF.Max(1e-4f, MathF.Abs(text.Entity.LossyScale.X));
        float fontPx = layout.FontSize * px;
        if (fontPx < 1f)
        {
            return;
        }

        // The layout's own inputs and the atlas version stand for the laid-out lines.
        UiTextInputs inputs = new(text.TextVersion, text.FontSize, text.Wrap, text.BestFit, text.MinFontSize, text.LineSpacing, _font.Version, world, px,
            min, size, text.Alignment, text.DrawColor(alpha), text.OutlineColor, text.OutlineWidth, text.ShadowColor, text.ShadowOffset, _height);
        _batch.BeginCapture();
        if (_texts.TryGetValue(text, out (UiTextInputs Inputs, int Frame, UiKeptCorners At) kept) && kept.Frame == _frame - 1 && kept.Inputs == inputs)
        {
            _batch.Replay(kept.At);
        }
        else
        {
            BuildText(text, alpha, layout, min, size, world, px, fontPx);
        }

        _texts[text] = (inputs, _frame, _batch.EndCapture());
    }

    private void BuildText(UiText text, float alpha, TextLayout layout, Vector2 min, Vector2 size, Matrix4x4 world, float px, float fontPx)
    {
        (float ax, float ay) = SceneRenderer.Anchor(text.Alignment);
        float top = min.Y + size.Y - (size.Y - layout.Height) * (1f - ay);
        ColorF color = text.DrawColor(alpha);
        Color main = SceneRenderer.ToColor(color);
        Color outline = SceneRenderer.ToColor(text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A));
        Color shadow = SceneRenderer.ToColor(text.ShadowColor.WithAlpha(text.ShadowColor.A * color.A));
        float ow = text.OutlineWidth * px;
        Vector2 so = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * px;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            TextLine line = layout.Lines[li];
            ReadOnlySpan<char> span = text.Chars.Slice(line.Start, line.Length);
            Vector2 local = new(min.X + (size.X - line.Width) * ax, top - li * layout.LineHeight);
            Vector2 s = UiGeometry.ToScreen(local, world);
            Vector2 at = new(s.X, _height - s.Y);
            if (shadow.A > 0)
            {
                _font.AppendLine(_batch, span, at + so, fontPx, shadow);
            }

            if (outline.A > 0 && ow > 0f && !_font.AppendOutline(_batch, span, at, fontPx, outline, ow))
            {
                // No outline cell left for a glyph of the line: the glyphs shifted round it instead.
                foreach (Vector2 d in OutlineDirs)
                {
                    _font.AppendLine(_batch, span, at + d * ow, fontPx, outline);
                }
            }

            _font.AppendLine(_batch, span, at, fontPx, main);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _batch.Dispose();
        _head.Dispose();
        _tail.Dispose();
    }
}
