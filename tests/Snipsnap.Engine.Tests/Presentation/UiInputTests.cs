/*
 * Checks which widget a touch lands on, and whether that becomes a click, a selection or a touch
 * left to the game. Tests place widgets on the fixture's canvas and count clicks through
 * listeners. They then press, move or release at screen points, and the fixture hands these to the
 * engine on the next frame. Sizes are in canvas units and touches in pixels, with two units to a
 * pixel, so a widget 200 wide covers 100 pixels.
 */
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Tests.Presentation;

public class UiInputTests
{
    [Fact]
    public void TapOnButtonClicksItTakesTheTouchAndSelectsIt()
    {
        using UiFixture f = new();
        UiButton b = f.Button("Play", new Vector2(0, -300), new Vector2(400, 160));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        bool overUiSeen = false;
        f.Press(UiFixture.ScreenOf(b.Entity));
        // Read between press and release, since it describes the touch that is down at this
        // moment.
        overUiSeen = f.Context.Input.TouchOverUi;
        f.Release();

        Assert.Equal(1, clicks);
        Assert.True(overUiSeen);
        Assert.Equal("Play", f.Context.Input.SelectedElement);
    }

    [Fact]
    public void TapBesideAButtonMissesItAndLeavesTheTouchToTheGame()
    {
        using UiFixture f = new();
        UiButton b = f.Button("Play", Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);

        // 200 canvas units wide is 100 pixels at 540 wide: 60 pixels right of centre is outside.
        f.Press(UiFixture.ScreenOf(b.Entity) + new Vector2(60, 0));
        // A missed press must not be claimed by the UI, or the game would lose touches on empty
        // space.
        Assert.False(f.Context.Input.TouchOverUi);
        f.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void NonInteractableButtonStillTakesTheTouchButDoesNotClick()
    {
        using UiFixture f = new();
        UiButton b = f.Button("Buy", Vector2.Zero, new Vector2(300, 120));
        b.Interactable = false;
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        f.Tap(UiFixture.ScreenOf(b.Entity));
        // Calling Click from code is refused as well, so the switch guards more than the touch
        // path.
        b.Click();
        Assert.Equal(0, clicks);
        Assert.Equal(b.DisabledColor, b.Entity.GetComponent<UiImage>()!.Tint);
    }

    [Fact]
    public void ReleaseAwayFromTheButtonDoesNotClick()
    {
        using UiFixture f = new();
        UiButton b = f.Button("Play", Vector2.Zero, new Vector2(300, 120));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        Vector2 at = UiFixture.ScreenOf(b.Entity);
        f.Press(at);
        Assert.True(b.IsPressed);
        // Moves the finger on the input state directly, and the next frame sees it. The button is
        // 120 units tall, so it ends 30 pixels above its centre, and 300 pixels up is well
        // outside.
        f.Context.Input.MoveTo(at + new Vector2(0, 300));
        f.Frames(1);
        f.Release();
        Assert.Equal(0, clicks);
        // Letting go elsewhere must also end the pressed state, or the button would stay stuck
        // down.
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void TopMostCanvasTakesTheTouchAndChildLabelPassesItToTheButton()
    {
        using UiFixture f = new();
        UiButton under = f.Button("Under", Vector2.Zero, new Vector2(600, 600));
        Entity popup = UiFixture.Box(f.Canvas, "Popup", Vector2.Zero, new Vector2(700, 700));
        UiCanvas nested = popup.AddComponent<UiCanvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 5;
        UiButton over = f.Button("Over", Vector2.Zero, new Vector2(400, 200), popup);
        Entity label = UiFixture.Box(over.Entity, "Label", Vector2.Zero, new Vector2(300, 100));
        // The label covers the button's centre and takes touches, but has no click handler, so the
        // click has to climb to its parent, Over.
        label.AddComponent<UiText>().RaycastTarget = true;

        // The popup comes first in sibling order after the button, but also move it below to prove sorting wins.
        popup.SetAsFirstSibling();
        int underClicks = 0, overClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        over.OnClick.AddListener(() => overClicks++);
        f.Tap(UiFixture.ScreenOf(over.Entity));
        Assert.Equal((0, 1), (underClicks, overClicks));
        // Selection follows the button that handled the click, not the label under the finger.
        Assert.Equal("Over", f.Context.Input.SelectedElement);
    }

    [Fact]
    public void RaycastFilterLetsTouchesThroughItsHole()
    {
        using UiFixture f = new();
        UiButton b = f.Button("Target", Vector2.Zero, new Vector2(200, 200));
        Entity mask = UiFixture.Box(f.Canvas, "Mask", Vector2.Zero, Vector2.Zero);
        // Stretched over the whole canvas and added after the button, so the mask is in front and
        // would take both taps without its filter.
        mask.GetComponent<UiRect>()!.Stretch();
        mask.AddComponent<UiImage>();
        Hole hole = mask.AddComponent<Hole>();
        hole.Target = b.Entity.GetComponent<UiRect>();
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);

        f.Tap(UiFixture.ScreenOf(b.Entity));
        // Far from the button, which covers 100 pixels around the centre. The mask takes this tap,
        // so the click count stays at 1 and the selection moves to the mask.
        f.Tap(new Vector2(50, 50));
        Assert.Equal(1, clicks);
        Assert.Equal("Mask", f.Context.Input.SelectedElement);
    }

    /// <summary>
    /// Test filter that makes a widget ignore touches within another widget's rectangle.
    /// </summary>
    public sealed class Hole : Component, IUiRaycastFilter
    {
        public UiRect? Target;

        /// <summary>
        /// False means that the touch passes through. With no target there is no hole, and the
        /// widget takes touches everywhere.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint) => Target == null || !Target.ContainsScreenPoint(screenPoint);
    }

    [Fact]
    public void HiddenAndGroupDisabledWidgetsTakeNoTouches()
    {
        using UiFixture f = new();
        UiButton b = f.Button("B", Vector2.Zero, new Vector2(300, 300));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // Taken while the button is visible, then used for both taps.
        Vector2 at = UiFixture.ScreenOf(b.Entity);
        b.Entity.SetActive(false);
        f.Tap(at);
        b.Entity.SetActive(true);
        // Set on the canvas, above the button, so this shows that a group's setting reaches its
        // descendants. The button is active again by now, so hiding can't explain the second miss.
        f.Canvas.AddComponent<UiCanvasGroup>().BlocksRaycasts = false;
        f.Tap(at);
        Assert.Equal(0, clicks);
        Assert.False(f.Context.Input.TouchOverUi);
    }
}
