/*
 * Plays one run at three view shapes up to the moment the bonus backdrop appears, then judges the
 * picture by geometry and colour. The test taps the pickup at its projected screen position, waits
 * for the backdrop, projects the backdrop's corners through the same camera, and finally compares
 * its colour with the parts of the bonus knife.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class BonusKnifeLookTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void The_bonus_backdrop_fills_the_sky_and_the_gold_blade_stands_out_on_it(int width, int height)
    {
        using GameRun g = new(new GameRunOptions { Ads = AdsMode.All, View = (width, height) });
        g.Tap(UIController.instance!.MainMenuScreen!.FindDescendant("Play Button")!);

        // The pickup shows whenever its video is ready (a moment after the start); the player taps it and watches
        // the video.
        g.Run(120);
        Entity pickup = g.Game.bonusKnife!;
        pickup.SetActive(true);
        SceneCamera cam = SceneCamera.Main!;
        Vector3 at = cam.WorldToScreenPoint(pickup.Position);
        g.Tap(new Vector2(at.X, at.Y));
        g.Host.RunUntil(() => EffectsController.instance!.fKnifeBG!.ActiveInHierarchy, 900, "the bonus backdrop");
        g.Run(30);

        MeshRenderer backdrop = EffectsController.instance!.fKnifeBG!.GetComponentInChildren<MeshRenderer>()!;
        List<Vector3> corners = [];
        // The two low bits of c pick the corner of a unit quad: c = 1 gives (0.5, -0.5) and c = 2
        // gives (-0.5, 0.5).
        for (int c = 0; c < 4; c++)
        {
            corners.Add(cam.WorldToScreenPoint(Vector3.Transform(new Vector3((c & 1) - 0.5f, (c >> 1) - 0.5f, 0f), backdrop.Entity.WorldMatrix)));
        }

        // A corner behind the camera would project to a misleading place, so depth is checked
        // before the edges are compared.
        Assert.All(corners, static c => Assert.True(c.Z > 0f));
        Assert.True(corners.Max(static c => c.Y) >= height, $"the sky shows above the backdrop: {string.Join(" ", corners)}");
        Assert.True(corners.Min(static c => c.X) <= 0f && corners.Max(static c => c.X) >= width, $"the sky shows beside the backdrop: {string.Join(" ", corners)}");

        // Relative brightness of the backdrop against the blade's gold parts.
        static float Luma(ColorF c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);
        foreach (KnifePart part in KnifeLooks.Bonus.Parts)
        {
            Assert.True(ColorF.TryParseHex(part.Color, out ColorF gold));
            // The difference is signed: the blade must be brighter than the backdrop, not merely
            // different from it.
            Assert.True(Luma(gold) - Luma(backdrop.Material!.Color) > 0.2f, $"part {part.Shape} {part.Color} on {backdrop.Material.Color}");
        }
    }
}
