/*
 * Checks the stars on the menu's level path with three saved levels, then again after one more
 * win. A star counts only when it can really be seen.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Ui;

public sealed class LevelPathStarsTests
{
    [Fact]
    public void The_level_path_shows_a_star_for_each_completed_stage_and_none_before_the_first()
    {
        using GameRun g = new(new GameRunOptions { Pilot = true }.WithPrefs(("VlevelCount", 3)));
        Assert.True(UIController.instance!.LevelUI!.ActiveInHierarchy);
        // The star is child 1 of its slot. An active icon with a disabled image or no sprite
        // counts as no star.
        static bool Star(int slot) =>
            UIController.instance!.LevelUI!.GetChild(slot).GetChild(1) is { ActiveInHierarchy: true } icon && icon.GetComponent<UiImage>() is { Enabled: true, Sprite: not null };

        // Slot k is the stage k levels back: three completed levels light slots 1 to 3; slot 0 shows the tick.
        Assert.Equal([false, true, true, true, false], Enumerable.Range(0, MainMenu.PathSlots).Select(Star));
        Assert.True(UIController.instance.LevelUI.GetChild(0).GetChild(2).ActiveInHierarchy);

        g.WinAndNext();
        // The fourth completed level lights slot 4 as well, the last one of the path.
        Assert.Equal([false, true, true, true, true], Enumerable.Range(0, MainMenu.PathSlots).Select(Star));
    }
}
