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
                    colours.Add((uint)(c.R >> 3 << 10 | c.G >> 3 << 5 | c.B >> 3));
                }
            }

            Assert.True(colours.Count > 40, $"only {colours.Count} colours");

            // The sample line: many of its pixels are ink, not the card's white, in its Chinese and its Latin half.
            Span<Vector2> corners = stackalloc Vector2[4];
            Entity.Find("Sample")!.GetComponent<UiRect>()!.GetWorldCorners(corners);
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
