/*
 * Checks how a paged scroll view turns pointer movement into a page choice, and how its normalised
 * position maps to the content's offset. Each test builds the same three-page view on a fresh
 * fixture, then drives it with simulated input or by setting the position directly. After a
 * gesture the tests step 60 frames before reading the page, because the snap needs frames to
 * settle.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Tests.Presentation;

public class UiScrollViewTests
{
    /// <summary>
    /// The viewport is 800 wide and the content 2400, which gives three pages and 1600 units of
    /// travel. Anchor and pivot sit on the left edge, so an anchored X of 0 shows page 0 and -1600
    /// shows the last page.
    /// </summary>
    private static (UiScrollView View, UiButton Item) ThreePages(UiFixture f)
    {
        Entity view = UiFixture.Box(f.Canvas, "Shop", Vector2.Zero, new Vector2(800, 600));
        view.AddComponent<UiImage>();
        view.AddComponent<UiMask>();
        UiScrollView sv = view.AddComponent<UiScrollView>();
        Entity content = UiFixture.Box(view, "Content", Vector2.Zero, new Vector2(2400, 600));
        UiRect cr = content.GetComponent<UiRect>()!;
        cr.AnchorMin = cr.AnchorMax = new Vector2(0, 0.5f);
        cr.Pivot = new Vector2(0, 0.5f);
        sv.Content = cr;
        sv.Paging = true;
        UiButton item = f.Button("Knife0", new Vector2(400, 0), new Vector2(300, 300), content);
        // Measured from the content's left edge, X 400 puts the button in the middle of page 0,
        // where the drags begin.
        item.Entity.GetComponent<UiRect>()!.AnchorMin = item.Entity.GetComponent<UiRect>()!.AnchorMax = new Vector2(0, 0.5f);
        return (sv, item);
    }

    [Fact]
    public void DragPastHalfAPageSnapsToTheNextPageAndSkipsTheButtonClick()
    {
        using UiFixture f = new();
        (UiScrollView sv, UiButton item) = ThreePages(f);
        int clicks = 0, changes = 0;
        item.OnClick.AddListener(() => clicks++);
        sv.OnValueChanged.AddListener(_ => changes++);
        Assert.Equal(3, sv.PageCount);

        // 800 canvas units are 400 pixels: a 250-pixel drag left is past half a page.
        Vector2 start = UiFixture.ScreenOf(item.Entity);
        f.Drag(start, start - new Vector2(250, 0), 20);
        f.Frames(60);

        Assert.Equal(0, clicks);
        Assert.Equal(1, sv.CurrentPage);
        // Page 1 sits 800 units into the 1600 of travel, hence 0.5.
        Assert.Equal(0.5f, sv.HorizontalNormalizedPosition, 3);
        Assert.True(changes > 0);
    }

    [Fact]
    public void ShortSlowDragSnapsBackAndTapStillClicks()
    {
        using UiFixture f = new();
        (UiScrollView sv, UiButton item) = ThreePages(f);
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        Vector2 start = UiFixture.ScreenOf(item.Entity);
        // 60 pixels are 120 canvas units, under the 400 of half a page, and 30 frames keep the
        // drag too slow to count as a flick.
        f.Drag(start, start - new Vector2(60, 0), 30);
        f.Frames(60);
        Assert.Equal(0, sv.CurrentPage);
        Assert.Equal(0f, sv.HorizontalNormalizedPosition, 3);

        f.Tap(UiFixture.ScreenOf(item.Entity));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AQuickShortSwipeFlicksToTheNextPageButARestBeforeLiftingDoesNot()
    {
        using UiFixture f = new();
        (UiScrollView sv, UiButton item) = ThreePages(f);
        Vector2 start = UiFixture.ScreenOf(item.Entity);
        // The same 60 pixels in 3 frames turn the page, so speed decides here and not distance.
        f.Drag(start, start - new Vector2(60, 0), 3);
        f.Frames(60);
        Assert.Equal(1, sv.CurrentPage);

        // Without animation the view is back on page 0 at once, so the second gesture starts from
        // the same state as the first.
        sv.GoToPage(0, animate: false);
        f.Press(start);
        for (int k = 1; k <= 3; k++)
        {
            f.MoveTo(start - new Vector2(20 * k, 0));
        }

        f.Frames(20); // held still for a moment
        f.Release();
        f.Frames(60);
        Assert.Equal(0, sv.CurrentPage);
    }

    [Fact]
    public void NormalisedPositionSetsTheContentAndClamps()
    {
        using UiFixture f = new();
        (UiScrollView sv, _) = ThreePages(f);
        sv.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-1600f, sv.Content!.AnchoredPosition.X, 2);
        sv.HorizontalNormalizedPosition = 7f;
        Assert.Equal(1f, sv.HorizontalNormalizedPosition, 3);
        sv.GoToPage(0, animate: false);
        Assert.Equal(0f, sv.HorizontalNormalizedPosition, 3);
    }
}
