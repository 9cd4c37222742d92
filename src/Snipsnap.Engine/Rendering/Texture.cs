namespace Snipsnap.Engine.Rendering;

/// <summary>
/// An image the renderer can sample: pixels made in code (RGBA, 8 bits a channel, rows from the top), an image file
/// under the content folder, or the target of an icon render. The window backend uploads it on first use and again
/// whenever <see cref="Version"/> changes; the headless backend never looks at it.
/// </summary>
public sealed class Texture
{
    /// <summary>A name for logs.</summary>
    public string Name = "Texture";

    /// <summary>Width in pixels.</summary>
    public int Width;

    /// <summary>Height in pixels.</summary>
    public int Height;

    /// <summary>RGBA pixels, rows from the top; null for a file or render texture.</summary>
    public byte[]? Pixels;

    /// <summary>An image file relative to the content folder (PNG), used when <see cref="Pixels"/> is null.</summary>
    public string? FilePath;

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixels.</summary>
    public bool Smooth = true;

    /// <summary>Bumped when the pixels change so the backend uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's own handle; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A texture of a given size, filled with one colour.</summary>
    public static Texture Solid(int width, int height, MathUtil.ColorF color, string name = "Solid")
    {
        byte[] px = new byte[width * height * 4];
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), a = ToByte(color.A);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }

        return new Texture { Name = name, Width = width, Height = height, Pixels = px };
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>A colour channel in 0..1 as a byte.</summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
