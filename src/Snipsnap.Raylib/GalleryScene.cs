/*
 * Builds a demo scene in code: camera, light, floor, a grid of sample shapes, a bent strip,
 * confetti, a coin sprite and 3D text, then the UI. Builder captures the number of extra shapes
 * and returns a function whose Steps iterator works in stages, so nothing is made until the caller
 * enumerates it. BuildWorld runs first, BuildField only for a positive count, and GalleryUi.Build
 * last. Each entity is set up through its components, and GallerySpin then turns the coin and some
 * of the shapes frame by frame.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Raylib;

/// <summary>
/// The gallery: every built-in mesh and kind of material, a particle burst, a sprite and 3D text in the 3D view, and
/// every UI widget over it, with the sample text in both languages. Screenshot tests and reviewers look at it;
/// benchmarks add a field of extra shapes.
/// </summary>
public static class GalleryScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "gallery";

    /// <summary>The sample text mixing Chinese and Latin.</summary>
    public const string SampleText = "金币不足 关卡 12 签到可使用 Level 3 +50";

    /// <summary>Every text the gallery shows, for the font atlas.</summary>
    public static IReadOnlyList<string> Texts { get; } =
    [
        SampleText, "关卡 12", "Level 3", "+50", "Not enough coins · Level 3 · +50", "金币不足 · 签到可使用 · 抽奖可使用", "65%", "7",
        "Tap a button", "Clicked 0123456789", "开始 Play", "视频 +50", "Shop 商店 (locked)", "已拥有", "<",
    ];

    /// <summary>The gallery as a scene builder.</summary>
    public static IEnumerable<float> Build(Scene scene) => Builder(0)(scene);

    /// <summary>The gallery with <paramref name="extraPrimitives"/> more shapes in a field behind (benchmarks).</summary>
    public static SceneBuilder Builder(int extraPrimitives) => scene => Steps(extraPrimitives);

    /// <summary>
    /// Each stage runs when the caller asks for the next value, so the caller must enumerate to the
    /// end to get the UI. The numbers rise to 1 and are the same with or without extra shapes: 0.6
    /// comes even when no field is built. Enumerating twice builds everything twice.
    /// </summary>
    private static IEnumerable<float> Steps(int extra)
    {
        BuildWorld();
        yield return 0.3f;
        if (extra > 0)
        {
            BuildField(extra);
        }

        yield return 0.6f;
        GalleryUi.Build();
        yield return 1f;
    }

    private static void BuildWorld()
    {
        // The camera stands 14 units in front of the plane z = 0 that holds the shapes, and above
        // them: its height is 8.5, the top row's 5.8.
        Entity cam = new("Main Camera") { Tag = SceneCamera.MainCameraTag };
        cam.LocalPosition = new Vector3(0f, 8.5f, -14f);
        cam.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        SceneCamera c = cam.AddComponent<SceneCamera>();
        c.FieldOfView = 50f;
        c.Background = new ColorF(0.55f, 0.78f, 0.96f);

        Entity sun = new("Sun");
        sun.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        SceneLight light = sun.AddComponent<SceneLight>();
        light.Ambient = new ColorF(0.42f, 0.44f, 0.52f);
        light.Intensity = 0.85f;

        // The plane mesh is 10 units wide unscaled, so a scale of 2 covers x from −10 to 10 and z
        // from −4 to 16. That reaches under the shapes at z = 0 and the start of the extra field
        // at z = 6.
        Entity floor = new("Plane");
        floor.LocalPosition = new Vector3(0f, 1.9f, 6f);
        floor.LocalScale = new Vector3(2f, 1f, 2f);
        MeshRenderer fr = floor.AddComponent<MeshRenderer>();
        fr.Mesh = PrimitiveKind.Plane;
        fr.Material = new Material { Name = "Floor", Texture = GalleryTextures.Checker(256, 8, new ColorF(0.62f, 0.86f, 0.62f), new ColorF(0.52f, 0.78f, 0.55f)), Gloss = 0f };

        (PrimitiveKind Kind, Material Mat, Vector3 Pos)[] shapes =
        [
            (PrimitiveKind.Box, Material.Of(new ColorF(0.95f, 0.33f, 0.33f), "Red"), new Vector3(-2.6f, 5.8f, 0f)),
            (PrimitiveKind.Sphere, new Material { Name = "Gloss", Color = new ColorF(0.25f, 0.6f, 1f), Gloss = 1f }, new Vector3(0f, 5.8f, 0f)),
            (PrimitiveKind.Cylinder, new Material { Name = "Checker", Texture = GalleryTextures.Checker(64, 4, new ColorF(1f, 0.85f, 0.2f), new ColorF(0.95f, 0.55f, 0.1f)) }, new Vector3(2.6f, 5.8f, 0f)),
            (PrimitiveKind.Capsule, Material.Of(new ColorF(0.45f, 0.85f, 0.4f), "Green"), new Vector3(-2.6f, 4.35f, 0f)),
            (PrimitiveKind.Torus, new Material { Name = "Unlit", Color = new ColorF(1f, 0.45f, 0.75f), Unlit = true }, new Vector3(0f, 4.35f, 0f)),
            (PrimitiveKind.Sphere, Material.Of(new ColorF(0.6f, 0.9f, 1f, 0.45f), "Glass"), new Vector3(2.6f, 4.35f, 0f)),
            (PrimitiveKind.Quad, new Material { Name = "Card", Color = new ColorF(0.7f, 0.45f, 0.95f) }, new Vector3(-2.6f, 2.9f, 0f)),
        ];
        // The table fills a grid with columns 2.6 apart and rows 1.45 apart. Its seven entries
        // leave the middle and right of the bottom row free: the strip takes the middle, and the
        // coin and label sit either side of x = 2.6. Names come from the mesh kind, so two
        // entities are called "Sphere".
        foreach ((PrimitiveKind kind, Material mat, Vector3 pos) in shapes)
        {
            Entity e = new(kind.ToString());
            e.LocalPosition = pos;
            // A capsule is 2 units tall unscaled where a box is 1. At 0.7 it reaches 0.7 above its
            // centre, to 5.05, and clears the box above, whose lower side is near 5.25; at 1.1 it
            // would reach 5.45 and cut into it (tilt left aside).
            e.LocalScale = new Vector3(kind == PrimitiveKind.Torus ? 1.4f : kind == PrimitiveKind.Capsule ? 0.7f : 1.1f);
            e.LocalEulerAngles = kind == PrimitiveKind.Torus ? new Vector3(-55f, 0f, 0f) : kind == PrimitiveKind.Quad ? new Vector3(0f, 20f, 10f) : new Vector3(15f, 25f, 0f);
            MeshRenderer r = e.AddComponent<MeshRenderer>();
            r.Mesh = kind;
            r.Material = mat;
            // The torus and the quad keep the pose set above. A flat quad turning about Y would
            // show only its edge twice a turn.
            if (kind is not (PrimitiveKind.Torus or PrimitiveKind.Quad))
            {
                e.AddComponent<GallerySpin>().DegreesPerSecond = new Vector3(0f, 35f, 0f);
            }
        }

        Entity band = new("BentStrip");
        band.LocalPosition = new Vector3(0f, 2.9f, 0f);
        band.LocalScale = new Vector3(1.6f, 0.35f, 1f);
        band.LocalEulerAngles = new Vector3(-65f, 0f, 10f);
        MeshRenderer br = band.AddComponent<MeshRenderer>();
        br.Mesh = PrimitiveKind.BentStrip;
        br.Bend = 0.25f;
        br.Stretch = 1.2f;
        br.Thickness = 0.12f;
        br.Material = Material.Of(new ColorF(1f, 0.6f, 0.15f), "Band");

        // The rate alone keeps about 45 particles alive (30 a second for 1.5 s), and a burst of 50
        // brings that to about 95, well under the cap of 300. Raising the rate, burst or lifetime
        // should be checked against that cap. The end colour has alpha 0, so particles fade out
        // rather than vanish.
        Entity burst = new("Confetti");
        burst.LocalPosition = new Vector3(0f, 3.6f, -0.5f);
        burst.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        ParticleEffect p = burst.AddComponent<ParticleEffect>();
        p.BurstCount = 50;
        p.RatePerSecond = 30f;
        p.MaxParticles = 300;
        p.Looping = true;
        p.Duration = 1.6f;
        p.StartSpeed = 5f;
        p.ConeAngle = 40f;
        p.Lifetime = 1.5f;
        p.StartSize = 0.28f;
        p.EndSizeFactor = 0.6f;
        p.Shape = ParticleShape.Square;
        p.StartColor = new ColorF(1f, 0.85f, 0.2f);
        p.StartColorAlt = new ColorF(1f, 0.3f, 0.55f);
        p.EndColor = new ColorF(1f, 0.5f, 0.7f, 0f);
        p.GravityModifier = 1.2f;

        Entity coin = new("CoinSprite");
        coin.LocalPosition = new Vector3(1.9f, 2.9f, 0f);
        coin.LocalScale = new Vector3(0.9f);
        coin.AddComponent<SpriteRenderer>().Sprite = Sprite.From(GalleryTextures.Coin(128));
        // Turning about Z keeps the flat sprite in its own plane, so it never goes edge-on; a full
        // turn takes 12 seconds.
        coin.AddComponent<GallerySpin>().DegreesPerSecond = new Vector3(0f, 0f, -30f);

        Entity label = new("Label3D");
        label.LocalPosition = new Vector3(3.3f, 2.9f, 0f);
        TextMesh3D t = label.AddComponent<TextMesh3D>();
        t.Text = "+50";
        t.CharacterSize = 0.55f;
        t.Color = new ColorF(1f, 0.85f, 0.2f);
        t.OutlineColor = new ColorF(0.55f, 0.3f, 0.05f);
    }

    private static void BuildField(int count)
    {
        Material[] mats =
        [
            Material.Of(new ColorF(0.95f, 0.4f, 0.4f), "FieldRed"),
            Material.Of(new ColorF(0.4f, 0.7f, 0.95f), "FieldBlue"),
            Material.Of(new ColorF(0.5f, 0.85f, 0.45f), "FieldGreen"),
            Material.Of(new ColorF(1f, 0.8f, 0.3f), "FieldGold"),
        ];
        // The smallest square grid that holds the count, so the last row may be part empty: 10
        // cubes give a side of 4 and rows of 4, 4 and 2.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        Entity field = new("Field");
        for (int i = 0; i < count; i++)
        {
            Entity e = new("Cube" + i);
            e.SetParent(field);
            // The column is i % side and the row i / side in whole numbers, while side / 2f keeps
            // its fraction. With 10 cubes, i = 9 is column 1, row 2, at (−0.45, 1.92, 6.9). The
            // step of 0.45 leaves gaps of 0.15 between cubes 0.3 wide. It is set after SetParent,
            // so it holds in the parent's frame.
            e.LocalPosition = new Vector3((i % side - side / 2f) * 0.45f, 1.8f + (i / side) * 0.06f, 6f + (i / side) * 0.45f);
            e.LocalScale = new Vector3(0.3f);
            MeshRenderer r = e.AddComponent<MeshRenderer>();
            r.Mesh = PrimitiveKind.Box;
            r.Material = mats[i % mats.Length];
        }
    }
}
