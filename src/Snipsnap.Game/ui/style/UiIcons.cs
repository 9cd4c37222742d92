/*
 * Turns short painting recipes into icon sprites and caches them at two levels. Every icon
 * property, and PaintOnce for art of other screens, hands Get a name and a recipe; Get looks in
 * the current session's UiIconSet, then in the process-wide pixel store, and runs the recipe only
 * when both lack the name. Icons and PaintOnce art share those stores, so their names must not
 * collide. The private helpers either paint a part that several icons use or return a signed
 * distance for IconCanvas.Shape. Within a recipe the order of calls is part of the picture,
 * because later shapes hide the seams and unwanted halves of earlier ones.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>The small pictures of the screens, painted in code and shared within a run.</summary>
public static class UiIcons
{
    // Painting is the slow part and always gives the same pixels, so each icon is painted once per process; every
    // run copies the pixels into a texture of its own.
    private const int Size = 96;

    /// <summary>
    /// Finished RGBA bytes by icon name, read and written only under a lock on the dictionary
    /// itself, as all runs share it. The size is not part of the key, so one name must always come
    /// with the same size and the same recipe.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Painted = new(StringComparer.Ordinal);

    /// <summary>A gold coin with a rim and a star.</summary>
    public static Sprite Coin => Get("coin", static c =>
    {
        // The dark disc sits 0.05 lower than the gold one painted over it (y grows downwards), so
        // only a crescent stays visible and reads as the coin's thickness.
        c.Circle(V(0.5f, 0.53f), 0.44f, UiPalette.GoldDark);
        c.Circle(V(0.5f, 0.48f), 0.44f, UiPalette.Gold);
        c.Ring(V(0.5f, 0.48f), 0.33f, 0.05f, UiPalette.GoldDark);
        StarShape(c, V(0.5f, 0.48f), 0.2f, UiPalette.Shade(UiPalette.Gold, 1.15f));
    });

    /// <summary>A padlock.</summary>
    public static Sprite Lock => Get("lock", static c =>
    {
        // The shackle is a whole ring reaching down to about y 0.63; the body, painted next from y
        // 0.42, covers its lower part and leaves an arch.
        c.Ring(V(0.5f, 0.38f), 0.2f, 0.09f, UiPalette.Grey);
        c.Box(V(0.2f, 0.42f), V(0.8f, 0.9f), 0.08f, UiPalette.Shade(UiPalette.Gold, 0.95f));
        c.Circle(V(0.5f, 0.6f), 0.07f, UiPalette.Ink);
        c.Line(V(0.5f, 0.62f), V(0.5f, 0.75f), 0.07f, UiPalette.Ink);
    });

    /// <summary>A video camera (watch a video).</summary>
    public static Sprite Video => Get("video", static c =>
    {
        c.Box(V(0.08f, 0.26f), V(0.68f, 0.74f), 0.1f, ColorF.White);
        // The lens starts at x 0.62, inside the body that ends at 0.68, so the two white shapes
        // join without a seam.
        c.Polygon(ColorF.White, V(0.62f, 0.5f), V(0.94f, 0.28f), V(0.94f, 0.72f));
        c.Polygon(UiPalette.Orange, V(0.3f, 0.38f), V(0.3f, 0.62f), V(0.48f, 0.5f));
    });

    /// <summary>A cog wheel (settings).</summary>
    public static Sprite Gear => Get("gear", static c =>
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            Vector2 d = new(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth, 45 degrees apart. With its round end a stroke reaches 0.4 + 0.075 =
            // 0.475 from the centre, just inside the canvas edge; the disc of radius 0.3 then
            // hides the inner ends.
            c.Line(V(0.5f, 0.5f) + d * 0.2f, V(0.5f, 0.5f) + d * 0.4f, 0.15f, ColorF.White);
        }

        c.Circle(V(0.5f, 0.5f), 0.3f, ColorF.White);
        // Blending can only add paint, not erase it, so the hole is a disc of blue and not a
        // transparent one.
        c.Circle(V(0.5f, 0.5f), 0.12f, UiPalette.Blue);
    });

    /// <summary>A wrapped present (sign-in).</summary>
    public static Sprite Gift => Get("gift", static c =>
    {
        c.Box(V(0.14f, 0.42f), V(0.86f, 0.9f), 0.06f, UiPalette.Red);
        c.Box(V(0.08f, 0.3f), V(0.92f, 0.46f), 0.05f, UiPalette.Shade(UiPalette.Red, 1.2f));
        c.Box(V(0.44f, 0.3f), V(0.56f, 0.9f), 0f, UiPalette.Gold);
        c.Ring(V(0.38f, 0.22f), 0.09f, 0.06f, UiPalette.Gold);
        c.Ring(V(0.62f, 0.22f), 0.09f, 0.06f, UiPalette.Gold);
    });

    /// <summary>A prize wheel (lottery).</summary>
    public static Sprite Wheel => Get("wheel", static c =>
    {
        // One colour for each of the six 60 degree slices; the loop count, the angle step and this
        // list must change together.
        ColorF[] slices = [UiPalette.Red, UiPalette.Gold, UiPalette.Blue, UiPalette.Green, UiPalette.Purple, UiPalette.Orange];
        Vector2 o = V(0.5f, 0.5f);
        for (int i = 0; i < 6; i++)
        {
            float a0 = i * MathF.PI / 3f;
            float a1 = a0 + MathF.PI / 3f;
            // The extra corner in the middle of the rim makes the slice bulge. A straight edge
            // would come as near as 0.42 × cos 30° = 0.36 to the centre and leave a gap inside the
            // white ring, which begins at 0.385; with the corner the edge stays beyond 0.41, under
            // the ring.
            c.Polygon(slices[i], o, o + Dir(a0) * 0.42f, o + Dir((a0 + a1) * 0.5f) * 0.44f, o + Dir(a1) * 0.42f);
        }

        c.Ring(o, 0.42f, 0.07f, ColorF.White);
        c.Circle(o, 0.08f, ColorF.White);
        c.Polygon(UiPalette.Ink, V(0.42f, 0.02f), V(0.58f, 0.02f), V(0.5f, 0.18f));
    });

    /// <summary>A five-pointed star.</summary>
    public static Sprite Star => Get("star", static c => StarShape(c, V(0.5f, 0.54f), 0.46f, UiPalette.Gold));

    /// <summary>A play triangle.</summary>
    public static Sprite Play => Get("play", static c => c.Polygon(ColorF.White, V(0.28f, 0.16f), V(0.28f, 0.84f), V(0.86f, 0.5f)));

    /// <summary>A cross (close).</summary>
    public static Sprite Close => Get("close", static c =>
    {
        c.Line(V(0.25f, 0.25f), V(0.75f, 0.75f), 0.14f, ColorF.White);
        c.Line(V(0.75f, 0.25f), V(0.25f, 0.75f), 0.14f, ColorF.White);
    });

    /// <summary>A speaker with waves (sound on).</summary>
    public static Sprite SoundOn => Get("soundOn", static c =>
    {
        Speaker(c);
        c.Shape(p => Arc(p, V(0.5f, 0.5f), 0.2f, 0.06f), ColorF.White);
        c.Shape(p => Arc(p, V(0.5f, 0.5f), 0.34f, 0.06f), ColorF.White);
    });

    /// <summary>A speaker crossed out (sound off).</summary>
    public static Sprite SoundOff => Get("soundOff", static c =>
    {
        Speaker(c);
        c.Line(V(0.62f, 0.36f), V(0.9f, 0.64f), 0.08f, ColorF.White);
        c.Line(V(0.9f, 0.36f), V(0.62f, 0.64f), 0.08f, ColorF.White);
    });

    /// <summary>A phone with shake marks (vibration on).</summary>
    public static Sprite VibrateOn => Get("vibrateOn", static c =>
    {
        Phone(c);
        c.Line(V(0.14f, 0.35f), V(0.14f, 0.65f), 0.06f, ColorF.White);
        c.Line(V(0.86f, 0.35f), V(0.86f, 0.65f), 0.06f, ColorF.White);
    });

    /// <summary>A phone crossed out (vibration off).</summary>
    public static Sprite VibrateOff => Get("vibrateOff", static c =>
    {
        Phone(c);
        c.Line(V(0.16f, 0.16f), V(0.84f, 0.84f), 0.08f, UiPalette.Red);
    });

    /// <summary>A shopping bag.</summary>
    public static Sprite Shop => Get("shop", static c =>
    {
        c.Ring(V(0.5f, 0.34f), 0.15f, 0.06f, ColorF.White);
        c.Box(V(0.16f, 0.36f), V(0.84f, 0.9f), 0.08f, ColorF.White);
        c.Circle(V(0.36f, 0.5f), 0.04f, UiPalette.Blue);
        c.Circle(V(0.64f, 0.5f), 0.04f, UiPalette.Blue);
    });

    /// <summary>A grid of squares (level select).</summary>
    public static Sprite Grid => Get("grid", static c =>
    {
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Squares 0.22 wide at steps of 0.27 leave gaps of 0.05; the last runs from 0.66
                // to 0.88, which matches the 0.12 margin at the start.
                c.Box(V(0.12f + i * 0.27f, 0.12f + j * 0.27f), V(0.34f + i * 0.27f, 0.34f + j * 0.27f), 0.04f, ColorF.White);
            }
        }
    });

    /// <summary>A curved arrow (retry).</summary>
    public static Sprite Retry => Get("retry", static c =>
    {
        c.Shape(p => RingGap(p, V(0.5f, 0.52f), 0.28f, 0.1f), ColorF.White);
        // The head is centred on y 0.24, the height of the ring's top (0.52 - 0.28), so it caps
        // the end left by the gap and points right.
        c.Polygon(ColorF.White, V(0.56f, 0.08f), V(0.56f, 0.4f), V(0.8f, 0.24f));
    });

    /// <summary>A double chevron (skip).</summary>
    public static Sprite Skip => Get("skip", static c =>
    {
        c.Polygon(ColorF.White, V(0.14f, 0.2f), V(0.14f, 0.8f), V(0.52f, 0.5f));
        c.Polygon(ColorF.White, V(0.5f, 0.2f), V(0.5f, 0.8f), V(0.88f, 0.5f));
    });

    /// <summary>A question mark (mystery).</summary>
    public static Sprite Question => Get("question", static c =>
    {
        c.Shape(p => QuestionArc(p), ColorF.White);
        c.Line(V(0.5f, 0.56f), V(0.5f, 0.66f), 0.12f, ColorF.White);
        c.Circle(V(0.5f, 0.84f), 0.075f, ColorF.White);
    });

    /// <summary>A treasure chest.</summary>
    public static Sprite Chest => Get("chest", static c =>
    {
        ColorF wood = UiPalette.FromHex(0xB5652B);
        c.Box(V(0.1f, 0.22f), V(0.9f, 0.5f), 0.14f, UiPalette.Shade(wood, 1.15f));
        c.Box(V(0.1f, 0.46f), V(0.9f, 0.88f), 0.06f, wood);
        // The band covers the seam where the body, starting at y 0.46, overlaps the lid, ending at
        // 0.5.
        c.Box(V(0.1f, 0.44f), V(0.9f, 0.52f), 0f, UiPalette.Gold);
        c.Box(V(0.42f, 0.4f), V(0.58f, 0.62f), 0.03f, UiPalette.Gold);
        c.Circle(V(0.5f, 0.53f), 0.03f, UiPalette.Ink);
    });

    /// <summary>A knife (the reward knife's placeholder picture).</summary>
    public static Sprite Knife => Get("knife", static c =>
    {
        c.Polygon(UiPalette.FromHex(0xDDE3F0), V(0.2f, 0.82f), V(0.78f, 0.12f), V(0.86f, 0.2f), V(0.36f, 0.86f));
        c.Line(V(0.3f, 0.72f), V(0.5f, 0.9f), 0.07f, UiPalette.Grey);
        c.Line(V(0.12f, 0.96f), V(0.3f, 0.78f), 0.12f, UiPalette.FromHex(0x7A3E1C));
    });

    /// <summary>A tick.</summary>
    public static Sprite Check => Get("check", static c =>
    {
        c.Line(V(0.2f, 0.52f), V(0.42f, 0.74f), 0.14f, ColorF.White);
        // Starts at the very point where the first stroke ends; the round ends make the corner
        // smooth.
        c.Line(V(0.42f, 0.74f), V(0.82f, 0.28f), 0.14f, ColorF.White);
    });

    /// <summary>A soft white disc (glows, dots of the level path).</summary>
    public static Sprite Dot => Get("dot", static c => c.Circle(V(0.5f, 0.5f), 0.46f, ColorF.White));

    /// <summary>Every icon by name (the gallery and tests walk them).</summary>
    public static IReadOnlyList<(string Name, Func<Sprite> Make)> All =>
    [
        ("coin", () => Coin), ("lock", () => Lock), ("video", () => Video), ("gear", () => Gear), ("gift", () => Gift),
        ("wheel", () => Wheel), ("star", () => Star), ("play", () => Play), ("close", () => Close),
        ("soundOn", () => SoundOn), ("soundOff", () => SoundOff), ("vibrateOn", () => VibrateOn), ("vibrateOff", () => VibrateOff),
        ("shop", () => Shop), ("grid", () => Grid), ("retry", () => Retry), ("skip", () => Skip), ("question", () => Question),
        ("chest", () => Chest), ("knife", () => Knife), ("check", () => Check), ("dot", () => Dot),
    ];

    /// <summary>A picture of <paramref name="size"/> pixels a side painted once per process under <paramref name="name"/> (larger art of other screens).</summary>
    public static Sprite PaintOnce(string name, int size, Action<IconCanvas> paint) => Get(name, paint, size);

    private static Sprite Get(string name, Action<IconCanvas> paint, int size = Size)
    {
        Dictionary<string, Sprite> run = GameSession.Current.Part<UiIconSet>().Sprites;
        if (run.TryGetValue(name, out Sprite? s))
        {
            return s;
        }

        byte[]? pixels;
        // The lock is held while painting, so a second thread asking for the same icon waits and
        // then finds it. Pixels are stored only after the recipe returns: one that throws leaves
        // no entry, and the next call paints again.
        lock (Painted)
        {
            if (!Painted.TryGetValue(name, out pixels))
            {
                IconCanvas c = new(size);
                paint(c);
                // ToSprite also undoes the alpha premultiplication; only its byte array is kept,
                // not the sprite.
                pixels = c.ToSprite("icon:" + name).Texture!.Pixels!;
                Painted[name] = pixels;
            }
        }

        // The clone keeps the stored pixels apart from the run's texture, so a change to one
        // cannot reach the other. The array must hold size × size × 4 bytes.
        Texture t = new() { Name = "icon:" + name, Width = size, Height = size, Pixels = (byte[])pixels.Clone() };
        s = Sprite.From(t, "icon:" + name);
        run[name] = s;
        return s;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Since y grows downwards, 0 points right and a quarter turn points down: growing angles run
    /// clockwise.
    /// </summary>
    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    private static void StarShape(IconCanvas c, Vector2 centre, float r, ColorF color)
    {
        Vector2[] pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up, and steps by 36. Even points lie at the full
            // radius and odd ones at 0.45 of it: for r = 0.2 the tips are at 0.2 and the notches
            // at 0.09.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i] = centre + Dir(a) * (i % 2 == 0 ? r : r * 0.45f);
        }

        c.Polygon(color, pts);
    }

    /// <summary>
    /// Stays left of x 0.5, leaving the right side free for the waves or the cross.
    /// </summary>
    private static void Speaker(IconCanvas c)
    {
        c.Box(V(0.1f, 0.38f), V(0.3f, 0.62f), 0.03f, ColorF.White);
        c.Polygon(ColorF.White, V(0.22f, 0.38f), V(0.5f, 0.16f), V(0.5f, 0.84f), V(0.22f, 0.62f));
    }

    private static void Phone(IconCanvas c)
    {
        c.Box(V(0.28f, 0.1f), V(0.72f, 0.9f), 0.08f, ColorF.White);
        c.Box(V(0.34f, 0.2f), V(0.66f, 0.74f), 0.02f, UiPalette.Blue);
    }

    // The right half of a ring: the sound waves.
    private static float Arc(Vector2 p, Vector2 c, float r, float w)
    {
        float ring = MathF.Abs(Vector2.Distance(p, c) - r) - w * 0.5f;
        float right = (c.X + r * 0.35f) - p.X;
        // The larger of two distances is negative only where both are, so this keeps the part of
        // the ring right of c.X + 0.35 r: for r = 0.2 around 0.5, from x 0.57 on.
        return MathF.Max(ring, right);
    }

    // A ring with its upper-right quarter missing: the retry arrow's body.
    private static float RingGap(Vector2 p, Vector2 c, float r, float w)
    {
        float ring = MathF.Abs(Vector2.Distance(p, c) - r) - w * 0.5f;
        bool gap = p.X > c.X && p.Y < c.Y;
        // Inside the gap the distance is raised to at least 0.02. Shape paints nothing from 0.6 of
        // a pixel outwards, about 0.006 at 96 pixels, so the gap stays empty; a canvas under 30
        // pixels a side would show a faint trace.
        return gap ? MathF.Max(ring, 0.02f) : ring;
    }

    private static float QuestionArc(Vector2 p)
    {
        Vector2 c = new(0.5f, 0.32f);
        float ring = MathF.Abs(Vector2.Distance(p, c) - 0.2f) - 0.06f;
        // Keep the top and the right side of the hook; the stem joins it below.
        bool keep = p.Y < c.Y + 0.02f || p.X > c.X;
        // Drops the lower left of the ring in the same way as RingGap.
        float hook = keep ? ring : MathF.Max(ring, 0.02f);
        // The smaller distance joins the two shapes. The segment starts on the ring's middle line,
        // as (0.12, 0.16) from the centre has length 0.2, and ends where the Question recipe
        // starts its stem; all three are 0.12 wide, so the stroke looks unbroken.
        return MathF.Min(hook, IconCanvas.SegmentDistance(p, new Vector2(0.62f, 0.48f), new Vector2(0.5f, 0.56f)) - 0.06f);
    }
}
