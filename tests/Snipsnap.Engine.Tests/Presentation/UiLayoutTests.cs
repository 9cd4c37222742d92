/*
 * Checks the geometry of widgets and text: anchoring and canvas scale, the link between an
 * object's position and its rectangle, the cut outlines of filled images, and line breaking. The
 * view is 540 by 960 pixels for a canvas of 1080 by 1920 units, so one unit is half a pixel. After
 * a position is set, SyncChain has to run before the other side is read. The text tests need no
 * game, as they build a TextLayout with estimated font metrics.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Tests.Presentation;

public class UiLayoutTests
{
    [Fact]
    public void RootCanvasScalesTheReferenceToTheViewAndCornersComeInPixelsAndCanvasUnits()
    {
        using UiFixture f = new();
        Entity full = UiFixture.Box(f.Canvas, "Full", Vector2.Zero, Vector2.Zero);
        full.GetComponent<UiRect>()!.Stretch();
        Entity corner = UiFixture.Box(full, "TopRight", new Vector2(-50, -50), new Vector2(100, 100));
        UiRect cr = corner.GetComponent<UiRect>()!;
        // Both anchors sit in the parent's top right corner. A centre 50 units in from there and a
        // size of 100 make the box fill that corner exactly.
        cr.AnchorMin = cr.AnchorMax = Vector2.One;

        Span<Vector2> c = stackalloc Vector2[4];
        full.GetComponent<UiRect>()!.GetWorldCorners(c);
        Assert.Equal(new Vector2(0, 0), c[0]);
        Assert.Equal(new Vector2(540, 960), c[2]);

        cr.GetWorldCorners(c);
        // Corner 0 is the bottom left and corner 2 the top right. The box is 100 units or 50
        // pixels wide, so it starts at 540 - 50 = 490.
        Assert.Equal(new Vector2(490, 910), c[0]);
        Assert.Equal(new Vector2(540, 960), c[2]);
        cr.GetCanvasCorners(c);
        // The same corner in canvas units: 1080 - 100 = 980 and 1920 - 100 = 1820.
        Assert.Equal(new Vector2(980, 1820), c[0]);
        Assert.Equal(new Vector2(1080, 1920), c[2]);
    }

    [Fact]
    public void MovingTheObjectMovesTheRectangleAndAnchoredPositionWins()
    {
        using UiFixture f = new();
        Entity e = UiFixture.Box(f.Canvas, "Coin", new Vector2(100, 0), new Vector2(50, 50));
        UiRect r = e.GetComponent<UiRect>()!;
        r.SyncChain();
        Assert.Equal(new Vector2(270 + 50, 480), new Vector2(e.Position.X, e.Position.Y));

        // A tween moves the object in world space (screen pixels): the rectangle follows.
        e.Position = new Vector3(100, 200, 0);
        r.SyncChain();
        // Offset from the view's centre, turned into units: (100 - 270) * 2 = -340 and (200 - 480)
        // * 2 = -560.
        Assert.Equal(new Vector2(-340, -560), r.AnchoredPosition);

        // Setting the anchored position after the object was moved takes precedence, so the object
        // returns to the centre.
        r.AnchoredPosition = Vector2.Zero;
        r.SyncChain();
        Assert.Equal(new Vector3(270, 480, 0), e.Position);
    }

    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(UiFillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(UiFillMethod.Radial, 0.25f, 0.25f)]
    [InlineData(UiFillMethod.Radial, 0.75f, 0.75f)]
    [InlineData(UiFillMethod.Radial, 0f, 0f)]
    [InlineData(UiFillMethod.Horizontal, 1.7f, 1f)]
    public void FillAmountCutsTheShownArea(UiFillMethod method, float amount, float share)
    {
        using UiFixture f = new();
        Entity e = UiFixture.Box(f.Canvas, "Bar", Vector2.Zero, new Vector2(200, 200));
        UiImage img = e.AddComponent<UiImage>();
        img.FillMethod = method;
        img.FillAmount = amount;
        List<Vector2> pts = [];
        img.BuildOutline(pts);
        // A fill of zero may leave fewer than three points, which enclose no area.
        float area = pts.Count < 3 ? 0f : UiGeometry.Area(pts);
        // The full image covers 40000 square units, so a quarter is 10000. The amount of 1.7 is
        // expected to count as 1, not to grow the image.
        Assert.Equal(share * 200 * 200, area, 1f);
    }

    [Fact]
    public void HorizontalFillFromTheLeftKeepsTheLeftPart()
    {
        using UiFixture f = new();
        Entity e = UiFixture.Box(f.Canvas, "Bar", Vector2.Zero, new Vector2(200, 50));
        UiImage img = e.AddComponent<UiImage>();
        img.FillMethod = UiFillMethod.Horizontal;
        img.FillAmount = 0.3f;
        List<Vector2> pts = [];
        img.BuildOutline(pts);
        Assert.Equal(-100f, pts.Min(p => p.X), 3);
        // The outline is in canvas units around the pivot, from -100 to 100. 30% of 200 is 60, so
        // the kept part ends at -40.
        Assert.Equal(-40f, pts.Max(p => p.X), 3);
    }

    [Fact]
    public void ChineseWrapsBetweenCharactersAndLatinAtSpaces()
    {
        TextLayout zh = TextLayout.Build("金币不足签到可使用", 10, 45, 1000, true, false, 10, 1, EstimatedFontMetrics.Instance);
        // Nine characters at size 10 in a width of 45: four fit on a line and a fifth would not,
        // which gives 4, 4 and 1.
        Assert.Equal([4, 4, 1], zh.Lines.Select(l => l.Length));

        TextLayout en = TextLayout.Build("Level 3 +50", 10, 40, 1000, true, false, 10, 1, EstimatedFontMetrics.Instance);
        // A line stores a start and length in the source text. Trim drops a space left at the
        // break, so the test doesn't depend on which line owns it.
        Assert.Equal(["Level 3", "+50"], en.Lines.Select(l => "Level 3 +50".Substring(l.Start, l.Length).Trim()));
    }

    [Fact]
    public void BestFitShrinksUntilTheTextFits()
    {
        TextLayout t = TextLayout.Build("签到可使用 Level 3", 80, 200, 60, false, true, 10, 1, EstimatedFontMetrics.Instance);
        Assert.True(t.FontSize < 80 && t.FontSize >= 10);
        // Half a unit of slack on the 200 by 60 box allows for rounding in the measured size.
        Assert.True(t.Width <= 200.5f && t.Height <= 60.5f);
        // Wrapping is off, so the text must fit by shrinking and not by breaking, despite its
        // spaces and Chinese characters.
        Assert.Single(t.Lines);
    }
}
