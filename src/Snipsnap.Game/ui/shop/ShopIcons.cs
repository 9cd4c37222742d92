using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// The pictures of the blades for the shop and the popups, by icon path ("Icons/" + blade name): each is the
/// blade's model drawn once into a texture by the renderer of the running game and kept for the run.
/// </summary>
public static class ShopIcons
{
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
    private static RenderWorld? _world;

    /// <summary>The icon path of a blade.</summary>
    public static string PathOf(string knifeName) => "Icons/" + knifeName;

    /// <summary>The sprite of an icon path, or null before it was made.</summary>
    public static Sprite? Get(string path) => Sprites.GetValueOrDefault(path);

    /// <summary>Gives every record without an icon the picture of its model.</summary>
    public static void Give(IEnumerable<KnifeSlot> knifes)
    {
        RenderWorld world = App.Render;
        if (!ReferenceEquals(world, _world))
        {
            // A new game draws its own pictures.
            Sprites.Clear();
            _world = world;
        }

        foreach (KnifeSlot k in knifes)
        {
            if (!string.IsNullOrEmpty(k.shopIcon))
            {
                continue;
            }

            KnifeLook? look = KnifeLooks.All.FirstOrDefault(l => l.Name == k.knifeName);
            if (look == null)
            {
                continue;
            }

            string path = PathOf(k.knifeName);
            if (!Sprites.ContainsKey(path))
            {
                Entity model = Entity.CreateTemplate(k.knifeName + " Icon");
                Entity marker = new("Marker");
                marker.SetParent(model, keepWorld: false);
                KnifeModels.Build(marker, look);
                IconRequest req = new()
                {
                    Model = model,
                    Width = 256,
                    Height = 256,
                    ModelEuler = new Vector3(0f, 0f, 40f),
                    ViewDirection = Vector3.Normalize(new Vector3(0f, -0.15f, 1f)),
                };
                world.RequestIcon(req);
                Sprites[path] = Sprite.From(req.Result, path);
            }

            k.shopIcon = path;
        }
    }
}
