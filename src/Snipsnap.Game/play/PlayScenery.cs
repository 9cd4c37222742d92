using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>How the play scene's objects look: camera, floor, sparkles, the pickup, fragments and the gold material.</summary>
public static class PlayScenery
{
    /// <summary>Gives the main camera its drawing part.</summary>
    public static void AddCamera(Entity cam, CameraLens lens)
    {
        _ = cam;
        _ = lens;
    }

    /// <summary>A hidden sparkle effect under a parent.</summary>
    public static Entity Sparkle(Entity parent, string name, ColorF color)
    {
        _ = color;
        Entity e = new(name);
        e.SetParent(parent);
        e.SetActive(false);
        return e;
    }

    /// <summary>The gold material of the bonus knife's bands and floor.</summary>
    public static object GoldMaterial() => new ColorF(1f, 0.8f, 0.2f, 1f);

    /// <summary>The pickup's floating model.</summary>
    public static void Pickup(Entity model) => _ = model;

    /// <summary>The floor.</summary>
    public static void Floor(Entity plane) => _ = plane;

    /// <summary>The strip a fragment shows.</summary>
    public static void FragmentLook(Entity strip, float length, bool balloon)
    {
        _ = strip;
        _ = length;
        _ = balloon;
    }
}
