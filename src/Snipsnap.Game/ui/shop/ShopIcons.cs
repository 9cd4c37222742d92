using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game;

/// <summary>The pictures of the blades for the shop and the popups, by icon path ("Icons/" + blade name).</summary>
public static class ShopIcons
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    /// <summary>The icon path of a blade.</summary>
    public static string PathOf(string knifeName) => "Icons/" + knifeName;

    /// <summary>The sprite of an icon path, or null before it was made.</summary>
    public static Sprite? Get(string path) => Sprites.GetValueOrDefault(path);

    /// <summary>Keeps the sprite of an icon path.</summary>
    public static void Set(string path, Sprite sprite) => Sprites[path] = sprite;
}
