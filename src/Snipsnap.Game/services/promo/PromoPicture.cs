using StbImageSharp;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Services;

/// <summary>
/// Where a promotion picture may come from and how it is read: a file of the content folder (a relative path), a
/// file of the picture cache, or an http(s) address; nothing else. Only PNG and JPEG are decoded, by a managed
/// decoder, within a size cap in bytes and in pixels.
/// </summary>
public static class PromoPicture
{
    /// <summary>The largest picture file read or downloaded.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>The largest side of a picture, in pixels.</summary>
    public const int MaxSide = 2048;

    /// <summary>Where an address points.</summary>
    public enum Source
    {
        /// <summary>Not allowed (the reason says why).</summary>
        Refused,

        /// <summary>A file of the content folder.</summary>
        Content,

        /// <summary>A web address.</summary>
        Web,
    }

    /// <summary>Sorts <paramref name="address"/>: a content file gets its full path; a web address stays; anything else is refused with the reason.</summary>
    public static (Source Kind, string Where) Classify(string address, string contentRoot)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return (Source.Refused, "no picture address");
        }

        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
        {
            return (Source.Web, address);
        }

        if (address.Contains(':', StringComparison.Ordinal) || Path.IsPathRooted(address) || address.StartsWith('\\'))
        {
            return (Source.Refused, "only content files and http(s) addresses are read");
        }

        string root = Path.GetFullPath(contentRoot);
        string full = Path.GetFullPath(Path.Combine(root, address.Replace('/', Path.DirectorySeparatorChar)));
        return full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? (Source.Content, full)
            : (Source.Refused, "the path leaves the content folder");
    }

    /// <summary>Reads a picture file within the cap; null and the reason when it cannot.</summary>
    public static byte[]? ReadFile(string path, out string? error)
    {
        try
        {
            FileInfo f = new(path);
            if (!f.Exists)
            {
                error = "no such file";
                return null;
            }

            if (f.Length > MaxBytes)
            {
                error = $"{f.Length} bytes, more than {MaxBytes}";
                return null;
            }

            error = null;
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>Decodes a PNG or JPEG into a texture; null and the reason for anything else or a broken file.</summary>
    public static Texture? Decode(byte[] bytes, string name, out string? error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        bool png = bytes.Length > 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G';
        bool jpeg = bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;
        if (!png && !jpeg)
        {
            error = "not a PNG or JPEG picture";
            return null;
        }

        if (bytes.Length > MaxBytes)
        {
            error = $"{bytes.Length} bytes, more than {MaxBytes}";
            return null;
        }

        try
        {
            using (MemoryStream head = new(bytes, writable: false))
            {
                ImageInfo? info = ImageInfo.FromStream(head);
                if (info is not { } i || i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide)
                {
                    error = info is { } big ? $"{big.Width}x{big.Height} pixels, more than {MaxSide} a side" : "a picture header that cannot be read";
                    return null;
                }
            }

            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            error = null;
            return new Texture { Name = name, Width = image.Width, Height = image.Height, Pixels = image.Data };
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or OverflowException or NotSupportedException)
        {
            error = "a broken picture (" + ex.Message + ")";
            return null;
        }
    }

    /// <summary>A stable 32-bit hash of an address (FNV-1a over its UTF-8), for cache file names.</summary>
    public static uint Hash(string address)
    {
        uint h = 2166136261;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(address ?? string.Empty))
        {
            h = (h ^ b) * 16777619;
        }

        return h;
    }
}
