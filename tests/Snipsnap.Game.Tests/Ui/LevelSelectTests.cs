/*
 * Tests the level select screen, the level path on the menu and the shop badges against small
 * fixture lists whose sizes are known. Tiles are found by type and index, and a loaded level is
 * recognised by its kind and its index within that kind.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class LevelSelectTests
{
    [Fact]
    public void Every_template_of_the_four_lists_has_a_labelled_button_and_a_tile_loads_its_level()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels(normals: 23, minis: 3, chests: 2, mysteries: 2));
        h.Ui.LevelSelect(true);
        h.Run(3);
        // Game input is off while the list is open.
        Assert.True(InputManager.instance!.inputDisable);
        List<LevelButton> buttons = h.Ui.LevelScreen!.GetComponentsInChildren<LevelButton>(includeInactive: true);
        Assert.Equal(23 + 3 + 2 + 2, buttons.Count);
        Assert.Equal(2, buttons.Count(static b => b.levelType == LevelType.MysteryLevel));
        // levelCount starts at 0, so 2 is the third normal level, labelled N02 and loaded as index
        // 2.
        LevelButton third = buttons.Single(static b => b.levelType == LevelType.Level && b.levelCount == 2);
        Assert.Equal("N02", third.Entity.GetChild(0).GetComponent<UiText>()!.Text);
        third.Entity.GetComponent<UiButton>()!.Click();
        h.WaitForLevel();
        Assert.Equal((LevelKind.Normal, 2), (h.Levels.LoadedKind, h.Levels.LoadedIndex));
    }

    [Fact]
    public void A_mystery_tile_loads_that_mystery_level()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        h.Ui.LoadMysteryLevel(2);
        h.WaitForLevel();
        // The argument counts from 1 while the loaded index counts from 0, so 2 gives index 1.
        Assert.Equal((LevelKind.Mystery, 1), (h.Levels.LoadedKind, h.Levels.LoadedIndex));
    }

    /// <summary>
    /// In a slot, child 0 marks the current stage and child 2 the finished one. With no levels done
    /// slot 0 is current; with three done slot 0 is finished and slot 1 becomes current.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(3, false, true)]
    public void The_level_path_marks_the_first_stage_or_the_stage_done_and_the_next(int levelCount, bool firstCurrent, bool firstDone)
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("VlevelCount", levelCount)));
        Entity slot0 = h.Ui.LevelUI!.GetChild(0);
        Assert.Equal(firstCurrent, slot0.GetChild(0).ActiveSelf);
        Assert.Equal(firstDone, slot0.GetChild(2).ActiveSelf);
        Assert.Equal(firstDone, h.Ui.LevelUI.GetChild(1).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_full_knife_count_hides_the_shop_badges_until_the_knife_is_decided()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels().WithPrefs(("knifeCount", 3)));
        Entity holder = h.Ui.shopNotification[0].Parent!;
        Assert.True(holder.ActiveSelf);
        // Three knife steps are saved, so this win is the fourth and fills the count; the badges'
        // holder is hidden straight away, before the win screen is awaited.
        h.Win();
        Assert.False(holder.ActiveSelf);
    }
}
