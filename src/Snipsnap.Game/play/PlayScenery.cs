using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>How the play scene's objects look: camera and light, floor, sparkles, the pickup, fragments and the gold material.</summary>
public static class PlayScenery
{
    /// <summary>Layer of the bonus-knife pickup, outside the blade's ray layers.</summary>
    public const int PickupLayer = 8;

    /// <summary>Gives the main camera its lens and adds the scene's light.</summary>
    public static SceneCamera AddCamera(Entity cam)
    {
        SceneCamera c = cam.AddComponent<SceneCamera>();
        c.FieldOfView = 60f;
        Entity sun = new("Sun");
        sun.LocalEulerAngles = new Vector3(50f, -120f, 0f);
        SceneLight light = sun.AddComponent<SceneLight>();
        light.Intensity = 1.1f;
        // A warm sun over a cool fill: the lit sides of the object and bands read warmer than their shade.
        light.Color = new ColorF(1f, 0.96f, 0.9f);
        light.Ambient = new ColorF(0.4f, 0.44f, 0.55f);
        return c;
    }

    /// <summary>A hidden sparkle effect under a parent.</summary>
    public static ParticleEffect Sparkle(Entity parent, string name, ColorF color, Vector3 position)
    {
        Entity e = new(name);
        e.SetParent(parent);
        e.Position = position;
        ParticleEffect p = e.AddComponent<ParticleEffect>();
        p.StartColor = color;
        p.EndColor = color with { A = 0f };
        p.BurstCount = 40;
        p.StartSpeed = 5f;
        p.ConeAngle = 60f;
        p.GravityModifier = 0.6f;
        p.Lifetime = 1.2f;
        p.Shape = ParticleShape.Square;

        // Room for the burst of its showing and the one played right after (the win's confetti), made with the scene.
        p.Reserve(2 * p.BurstCount);
        e.SetActive(false);
        return p;
    }

    /// <summary>The gold material of the bonus knife's bands and floor.</summary>
    public static Material GoldMaterial() => new() { Name = "Gold", Color = new ColorF(1f, 0.78f, 0.18f, 1f), Gloss = 0.9f };

    /// <summary>The pickup's floating model: a small golden blade on a tappable collider.</summary>
    public static void Pickup(Entity model)
    {
        model.Layer = PickupLayer;
        model.AddComponent<SphereCollider>().Radius = 0.9f;
        Entity marker = new("Marker");
        marker.SetParent(model);
        marker.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        KnifeModels.Build(marker, KnifeLooks.Bonus);
    }

    /// <summary>The bonus knife's backdrop: a golden wall behind the level object (its first child, hidden by the win).</summary>
    public static void Backdrop(Entity backdrop)
    {
        Entity glow = new("Backdrop Glow");
        glow.SetParent(backdrop);
        // Larger than the view at any window shape (its foot is hidden under the floor), and a deep amber so the
        // gold blade and the gold bands stand out against it.
        glow.Position = new Vector3(-8f, 10f, 0f);
        glow.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        glow.LocalScale = new Vector3(90f, 44f, 1f);
        MeshRenderer r = glow.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveKind.Quad;
        r.Material = new Material { Name = "Bonus Backdrop", Color = new ColorF(0.62f, 0.24f, 0.1f, 1f), Unlit = true };
    }

    /// <summary>The floor named "Plane": a painted stage (unlit, so the light never washes it out) and the object's shadow on it.</summary>
    public static void Floor(Entity plane)
    {
        MeshRenderer r = plane.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveKind.Plane;
        r.Material = new Material { Name = "Floor", Texture = SceneryTextures.Floor(), Unlit = true };
        plane.LocalScale = new Vector3(4f, 1f, 4f);

        // The floor is solid: balls that miss the bucket and a pinata's pieces come to rest on it (top at y 0).
        BoxCollider ground = plane.AddComponent<BoxCollider>();
        ground.Size = new Vector3(10f, 1f, 10f);
        ground.Center = new Vector3(0f, -0.5f, 0f);

        Entity shadow = new("Ground Shadow");
        MeshRenderer s = shadow.AddComponent<MeshRenderer>();
        s.Mesh = PrimitiveKind.Plane;
        s.Material = new Material { Name = "Ground Shadow", Texture = SceneryTextures.Shadow(), Transparent = true, Unlit = true, Color = new ColorF(1f, 1f, 1f, 0.38f) };
        shadow.AddComponent<GroundShadow>();

        // A pale haze standing on the floor's far edge softens the line where the stage meets the sky; its foot
        // reaches under the floor, which hides it.
        Entity haze = new("Horizon Haze");
        haze.Position = new Vector3(-19.9f, 3.25f, 0f);
        haze.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        haze.LocalScale = new Vector3(60f, 7.5f, 1f);
        MeshRenderer h = haze.AddComponent<MeshRenderer>();
        h.Mesh = PrimitiveKind.Quad;
        h.Material = new Material { Name = "Horizon Haze", Texture = SceneryTextures.Haze(), Transparent = true, Unlit = true, Color = new ColorF(1f, 1f, 1f, 0.6f) };
    }

    /// <summary>The strip a fragment shows (child 1); band pieces are long and thin, balloon pieces short.</summary>
    public static void FragmentLook(Entity strip, float length, bool balloon)
    {
        MeshRenderer r = strip.AddComponent<MeshRenderer>();
        r.Mesh = balloon ? PrimitiveKind.Sphere : PrimitiveKind.BentStrip;
        r.Thickness = 0.05f;
        r.Material = Material.Of(new ColorF(0.9f, 0.2f, 0.2f, 1f), "Fragment");
        // Lying along z, so that once the fragment has landed (turned −90° about z) it lies flat across the floor.
        strip.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        strip.LocalScale = balloon ? new Vector3(0.6f, 0.1f, 0.45f) : new Vector3(length, 0.28f, 1f);
    }
}
