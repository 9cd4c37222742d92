/*
 * Renders the gallery scene in a real raylib window and judges the saved screenshots by their
 * pixels. The first test looks for variety of colour and for ink in both halves of the sample
 * text. The second freezes the scene, saves it once with kept pictures and once without, and
 * compares the two images pixel by pixel. Each test builds a context, then a platform, then a
 * host, and registers the scene before loading it.
 */
using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Game.Tests.Window;

public class GalleryScreenshotTests
{
    [DisplayFact]
    public void GalleryScreenshotShowsShapesWidgetsAndBothLanguages()
    {
        // The process id keeps test processes that run at the same time out of each other's
        // folder.
        string dir = Path.Combine(Path.GetTempPath(), "snipsnap-gallery-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        string png = Path.Combine(dir, "gallery.png");
        using EngineContext ctx = new(new EngineOptions { DataDirectory = dir });
        ctx.Log.ToStderr = false;
        RaylibPlatform platform = new(ctx, new WindowSettings { DataDirectory = dir });
        using GameHost host = new(ctx, platform);
        ctx.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        ctx.Scenes.LoadNow(GalleryScene.Name);
        host.Run(60);
        Assert.True(platform.SaveScreenshot(png));
        Assert.True(platform.Font.HasChinese, "a Chinese font is installed (fonts-noto-cjk)");
        // Runes are whole code points, so a character stored as two chars is looked up once, as
        // one glyph.
        Assert.All(GalleryScene.SampleText.EnumerateRunes(), r => Assert.True(platform.Font.Has(r.Value), $"glyph {r} is in the atlas"));

        Image img = RL.LoadImage(png);
        try
        {
            Assert.Equal((540, 960), (img.Width, img.Height));

            // Not blank: the picture has many colours.
            HashSet<uint> colours = [];
            for (int y = 0; y < img.Height; y += 8)
            {
                for (int x = 0; x < img.Width; x += 8)
                {
                    Color c = RL.GetImageColor(img, x, y);
                    // Keeps the top five bits of each channel, so 255 becomes 31 and near-equal
                    // shades count as one colour. Smoothing noise alone thus adds little to the
                    // count.
                    colours.Add((uint)(c.R >> 3 << 10 | c.G >> 3 << 5 | c.B >> 3));
                }
            }

            Assert.True(colours.Count > 40, $"only {colours.Count} colours");

            // The sample line: many of its pixels are ink, not the card's white, in its Chinese and its Latin half.
            Span<Vector2> corners = stackalloc Vector2[4];
            Entity.Find("Sample")!.GetComponent<UiRect>()!.GetWorldCorners(corners);
            // World Y grows upwards and image Y downwards, so both edges are taken from 960. A top
            // edge at world Y 700 becomes row 260. This needs one unit to a pixel, which the size
            // check above secures.
            int x0 = (int)corners[0].X, x1 = (int)corners[2].X, top = 960 - (int)corners[2].Y, bottom = 960 - (int)corners[0].Y;
            int mid = (x0 + x1) / 2;
            Assert.True(InkShare(img, x0, mid, top, bottom) > 0.04f, "Chinese half of the sample has ink");
            Assert.True(InkShare(img, mid, x1, top, bottom) > 0.03f, "Latin half of the sample has ink");
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    // In this class, not beside it: raylib has one window a process, so window tests in the process take turns.
    [DisplayFact]
    public void The_gallery_laid_from_kept_pictures_matches_it_drawn_corner_by_corner()
    {
        string dir = Path.Combine(Path.GetTempPath(), "snipsnap-pictures-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        using EngineContext ctx = new(new EngineOptions { DataDirectory = dir });
        ctx.Log.ToStderr = false;
        RaylibPlatform platform = new(ctx, new WindowSettings { DataDirectory = dir });
        using GameHost host = new(ctx, platform);
        ctx.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        ctx.Scenes.LoadNow(GalleryScene.Name);
        host.Run(30);

        // Everything stands still, so both ways draw the same frame.
        ctx.Time.TimeScale = 0f;
        host.Run(5);
        // Guards the comparison: unless over half of the corners come from kept pictures, the two
        // screenshots would be drawn much the same way and agree for no good reason.
        Assert.True(platform.Ui.FromPicture > platform.Ui.Vertices / 2, $"{platform.Ui.FromPicture} of {platform.Ui.Vertices} corners laid from pictures");
        string kept = Path.Combine(dir, "kept.png"), drawn = Path.Combine(dir, "drawn.png");
        Assert.True(platform.SaveScreenshot(kept));
        platform.Ui.KeepPictures = false;
        // Frames must run after the switch, because the counter and the screen change only when
        // the interface is drawn again.
        host.Run(2);
        Assert.Equal(0, platform.Ui.FromPicture);
        Assert.True(platform.SaveScreenshot(drawn));

        Image a = RL.LoadImage(kept), b = RL.LoadImage(drawn);
        try
        {
            int worst = 0, off = 0;
            for (int y = 0; y < a.Height; y++)
            {
                for (int x = 0; x < a.Width; x++)
                {
                    Color ca = RL.GetImageColor(a, x, y), cb = RL.GetImageColor(b, x, y);
                    // A pixel's difference is that of its worst channel, so a shift in one colour
                    // is not averaged away. A difference of 2 passes and 3 is counted as off.
                    int d = Math.Max(Math.Abs(ca.R - cb.R), Math.Max(Math.Abs(ca.G - cb.G), Math.Abs(ca.B - cb.B)));
                    worst = Math.Max(worst, d);
                    off += d > 2 ? 1 : 0;
                }
            }

            // Kept colours are rounded once more (to 8 bits, multiplied by their coverage): a step or two at most.
            Assert.True(worst <= 3 && off == 0, $"{off} pixels differ by more than 2, the worst by {worst}");
        }
        finally
        {
            // Loaded images hold native memory that the garbage collector does not free, so they
            // are released even when the comparison fails.
            RL.UnloadImage(a);
            RL.UnloadImage(b);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Returns the share of pixels whose channels average below 180. For example, (200, 200, 100)
    /// sums to 500, under 540, and is ink. The area is clamped to the image and its right and
    /// bottom edges are excluded, so the two halves of the sample share no column. An empty area
    /// gives 0, which fails the callers' minimum.
    /// </summary>
    private static float InkShare(Image img, int x0, int x1, int y0, int y1)
    {
        int ink = 0, all = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(img.Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(img.Width, x1); x++)
            {
                Color c = RL.GetImageColor(img, x, y);
                all++;
                if (c.R + c.G + c.B < 3 * 180)
                {
                    ink++;
                }
            }
        }

        return all == 0 ? 0f : ink / (float)all;
    }
}
