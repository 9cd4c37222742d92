using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Texture = Snipsnap.Engine.Rendering.Texture;

namespace Snipsnap.Raylib;

/// <summary>The engine's textures on the GPU, uploaded on first use and again when their pixels change.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly List<Entry> _entries = [];
    private readonly string _contentRoot;
    private Texture2D _white;
    private Texture2D _dot;

    /// <summary>A cache reading image files under a folder.</summary>
    public TextureCache(string contentRoot)
    {
        _contentRoot = contentRoot;
        Image w = RL.GenImageColor(2, 2, Color.White);
        _white = RL.LoadTextureFromImage(w);
        RL.UnloadImage(w);
        Image d = RL.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _dot = RL.LoadTextureFromImage(d);
        RL.UnloadImage(d);
        RL.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>A white texture (solid colours).</summary>
    public Texture2D White => _white;

    /// <summary>
    /// Counts every change of a texture's pixels on the GPU (uploads, updates, icons adopted, live render textures
    /// handed out): a picture kept from an earlier frame is stale once it moves.
    /// </summary>
    public int Changes { get; private set; }

    /// <summary>A soft round dot (particles).</summary>
    public Texture2D Dot => _dot;

    /// <summary>The GPU texture of an engine texture (white when it has no pixels yet) and whether it is stored upside down.</summary>
    public (Texture2D Texture, bool FlipY) Get(Texture? t)
    {
        if (t == null)
        {
            return (_white, false);
        }

        // An entry of an earlier window's cache names a texture of a context that is gone: upload again.
        if (t.BackendHandle is Entry e && e.Owner == this)
        {
            if (e.Version != t.Version && t.Pixels != null && e.Owned)
            {
                if (e.Texture.Width == t.Width && e.Texture.Height == t.Height)
                {
                    fixed (byte* p = t.Pixels)
                    {
                        RL.UpdateTexture(e.Texture, p);
                    }
                }
                else
                {
                    RL.UnloadTexture(e.Texture);
                    e.Texture = Upload(t);
                }

                e.Version = t.Version;
                Changes++;
            }

            return (e.Texture, e.FlipY);
        }

        if (t.BackendHandle is RenderTexture2D rt)
        {
            // Drawn by someone else, maybe every frame.
            Changes++;
            return (rt.Texture, true);
        }

        Texture2D tex = Upload(t);
        Changes++;
        if (tex.Id == 0)
        {
            return (_white, false);
        }

        Entry entry = new() { Owner = this, Texture = tex, Version = t.Version, Owned = true };
        _entries.Add(entry);
        t.BackendHandle = entry;
        return (tex, false);
    }

    /// <summary>Records a render texture as the GPU side of an engine texture (icons); it is stored upside down.</summary>
    public void Adopt(Texture t, RenderTexture2D rt)
    {
        Changes++;
        Entry entry = new() { Owner = this, Texture = rt.Texture, Version = t.Version, FlipY = true, Target = rt };
        _entries.Add(entry);
        t.BackendHandle = entry;
        t.Width = rt.Texture.Width;
        t.Height = rt.Texture.Height;
    }

    private Texture2D Upload(Texture t)
    {
        Texture2D tex = default;
        if (t.Pixels != null && t.Width > 0 && t.Height > 0 && t.Pixels.Length >= t.Width * t.Height * 4)
        {
            // Uploaded during the call; the image is never unloaded, its pixels stay the engine's.
            fixed (byte* p = t.Pixels)
            {
                Image img = new() { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = RL.LoadTextureFromImage(img);
            }
        }
        else if (t.FilePath != null)
        {
            // Only files inside the content folder: a template cannot point the loader elsewhere.
            string root = Path.GetFullPath(_contentRoot);
            string full = Path.GetFullPath(Path.Combine(root, t.FilePath));
            bool inside = full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            if (inside && File.Exists(full))
            {
                tex = RL.LoadTexture(full);
                t.Width = tex.Width;
                t.Height = tex.Height;
            }
        }

        if (tex.Id != 0)
        {
            RL.SetTextureFilter(tex, t.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        }

        return tex;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (Entry e in _entries)
        {
            if (e.Owned)
            {
                RL.UnloadTexture(e.Texture);
            }
            else if (e.Target is { } rt)
            {
                RL.UnloadRenderTexture(rt);
            }
        }

        _entries.Clear();
        RL.UnloadTexture(_white);
        RL.UnloadTexture(_dot);
    }

    private sealed class Entry
    {
        public TextureCache? Owner;
        public Texture2D Texture;
        public int Version;
        public bool FlipY;
        public bool Owned;
        public RenderTexture2D? Target;
    }
}
