/*
 * Tests input scripts whose lines aim at a UI element by "@" and its name, path or label. Script
 * parses the text for a run's screen, and PlayScript feeds it with times counted from that call,
 * so several scripts can follow one another in a run. Malformed lines fail at parsing, whereas a
 * name that matches nothing on screen is only found out during play, where it is logged and the
 * script goes on.
 */
using System.Numerics;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>Script lines that name a UI element ("tap @Shop") instead of a point.</summary>
public sealed class ScriptNameTests
{
    /// <summary>
    /// "names.txt" is no file on disk; it is the source name that error messages put before the
    /// line number.
    /// </summary>
    private static ScriptedInput Script(GameRun run, string text) => ScriptedInput.Parse(text, run.Context.Screen, "names.txt");

    [Fact]
    public void A_named_tap_finds_the_button_where_it_stands_when_the_line_is_due_even_after_it_moved()
    {
        using GameRun run = new();
        UiRect shop = run.Element("Shop").GetComponent<UiRect>()!;
        run.Step("move the shop button", () => shop.AnchoredPosition += new Vector2(-300f, -500f));
        run.PlayScript(Script(run, "at 0.2 tap @Shop\n"), () => run.Shop.ShopScreen!.ActiveInHierarchy, "the shop to open");
        // With no goal given, the wait ends just after the script's last time. Two taps on the
        // right arrow lead from page 1 to page 3.
        run.PlayScript(Script(run, "at 0.2 tap @Shop Card/Right\nat 0.6 tap @Shop Card/Right\n"), null, "two pages on");
        Assert.Equal(3, run.Shop.currentPage);
    }

    [Fact]
    public void A_named_drag_swipes_from_the_element_by_its_offset_and_a_name_may_hold_a_number()
    {
        using GameRun run = new();
        run.Tap("Level Select Button");
        // The last three numbers are DX, DY and the seconds, so the 12 before them still belongs
        // to the name "Level 12".
        run.PlayScript(Script(run, "at 0.1 drag @Level 12 -320 0 0.25\n"), null, "the swipe");
        // Gives the scroll view time to move on after the finger lifts.
        run.Run(60);
        Assert.True(run.Element("Pages").GetComponent<UiScrollView>()!.HorizontalNormalizedPosition > 0.1f);
    }

    [Fact]
    public void A_finger_put_down_on_a_named_button_and_wobbled_on_it_clicks_it_when_lifted()
    {
        using GameRun run = new();
        // The offsets of a few pixels count from the element, and the press still ends as a click,
        // not a drag.
        run.PlayScript(Script(run, "at 0.1 down @Shop\nat 0.2 move @Shop 3 -2\nat 0.3 move @Shop -3 2\nat 0.4 up\n"), () => run.Shop.ShopScreen!.ActiveInHierarchy, "the shop to open");
    }

    [Fact]
    public void A_script_view_scales_a_named_offset_as_it_does_a_point()
    {
        using GameRun run = new(new GameRunOptions { View = (360, 640) });
        // The script is written for 540 by 960 and the view is 360 by 640, so both axes scale by
        // 2/3. No "up" line follows, which leaves the pointer where the move put it.
        run.PlayScript(Script(run, "view 540 960\nat 0.1 down @Shop\nat 0.2 move @Shop 60 -30\n"), null, "the finger beside the shop button");
        Vector2 centre = UiTargets.Centre(UiTargets.Resolve(run.Context, "Shop"));
        Assert.Equal(centre + new Vector2(40, 20), run.Context.Input.PointerPosition); // two thirds of (60, -30), y up
    }

    [Fact]
    public void A_name_nothing_on_screen_has_is_logged_with_its_line_and_skipped()
    {
        using GameRun run = new();
        run.PlayScript(Script(run, "# first\nat 0.1 tap @Nowhere\nat 0.3 drag @Nowhere Else 10 0 0.1\nat 0.6 tap @Shop\n"), () => run.Shop.ShopScreen!.ActiveInHierarchy, "the shop to open after the misses");
        List<string> errors = [.. run.Lines(LogLevel.Error)];
        Assert.Contains(errors, e => e.StartsWith("names.txt:2: no UI element on screen is named or labelled 'Nowhere' at 0.1 s; the tap is skipped", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("names.txt:3: no UI element on screen is named or labelled 'Nowhere Else'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("at 1 drag @Pages 10 0\n", "names.txt:1: 'drag @Name' needs the name, then DX DY SECONDS")]
    [InlineData("at 1 tap @\n", "names.txt:1: '@' needs the name of a UI element after it")]
    [InlineData("at 1 move @Shop\n", "names.txt:1: 'move @Name' needs the name, then DX DY")]
    public void A_named_line_without_its_parts_is_refused_with_its_line(string text, string message)
    {
        // No game is needed, since these lines are refused before any element is looked up.
        FormatException ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text, new Snipsnap.Engine.Hosting.ScreenInfo(), "names.txt"));
        Assert.StartsWith(message, ex.Message, StringComparison.Ordinal);
    }
}
