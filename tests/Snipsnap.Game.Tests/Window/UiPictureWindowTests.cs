/*
 * Runs a gallery scene in a window, freezes it, and compares two screenshots pixel by pixel: one
 * with the UI laid from kept pictures, one with KeepPictures off. Both shots come from the same
 * host and platform, so the order matters: settle, freeze, capture, switch over, capture again.
 */
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>The still UI laid from its kept pictures looks as the UI drawn corner by corner.</summary>
public class UiPictureWindowTests
{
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
        // Without this check the comparison could pass with hardly any pictures in use, since both
        // shots would then be drawn the same way.
        Assert.True(platform.Ui.FromPicture > platform.Ui.Vertices / 2, $"{platform.Ui.FromPicture} of {platform.Ui.Vertices} corners laid from pictures");
        string kept = Path.Combine(dir, "kept.png"), drawn = Path.Combine(dir, "drawn.png");
        Assert.True(platform.SaveScreenshot(kept));
        platform.Ui.KeepPictures = false;
        host.Run(2);
        // Zero here shows that the second shot owes nothing to kept pictures.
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
                    // The largest difference among red, green and blue, with alpha left out: (10,
                    // 20, 30) against (12, 20, 27) gives 3, which also counts towards off.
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
            RL.UnloadImage(a);
            RL.UnloadImage(b);
            Directory.Delete(dir, recursive: true);
        }
    }
}
