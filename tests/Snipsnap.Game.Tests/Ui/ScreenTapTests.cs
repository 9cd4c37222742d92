/*
 * Taps the menu's and the settings' buttons by name in a running game and checks where they lead:
 * to a level of the right kind and index, or to a recorded call for a publisher page. Both tests
 * start at the main menu and open the screen they need by a tap, as a player would.
 */
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The screens' buttons, tapped where they stand, reach what the main UI wires them to.</summary>
public sealed class ScreenTapTests
{
    [Theory]
    [InlineData("Levels Tab", LevelType.Level, LevelKind.Normal)]
    [InlineData("Special levels Tab", LevelType.MiniGame, LevelKind.MiniGame)]
    [InlineData("Bonus levels Tab", LevelType.Pinata, LevelKind.Chest)]
    [InlineData("Mystery levels Tab", LevelType.MysteryLevel, LevelKind.Mystery)]
    public void A_list_s_tab_then_its_second_tile_loads_that_list_s_second_level(string tab, LevelType type, LevelKind kind)
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        h.Tap("Level Select Button");
        h.Tap(tab);
        h.Run(90);
        // levelCount starts at zero, so 1 is the second tile and matches the loaded index below.
        // Single fails if no tile or more than one fits.
        LevelButton tile = h.Ui.LevelScreen!.GetComponentsInChildren<LevelButton>(includeInactive: true).Single(b => b.levelType == type && b.levelCount == 1);
        h.Tap(tile.Entity);
        h.WaitForLevel();
        Assert.Equal((kind, 1), (h.Levels.LoadedKind, h.Levels.LoadedIndex));
    }

    [Theory]
    [InlineData("Rate us", "rateUs")]
    [InlineData("Privacy settings", "privacySettings")]
    [InlineData("Terms of use", "termsOfUse")]
    [InlineData("Privacy policy", "privacyPolicy")]
    public void A_settings_row_opens_its_publisher_page_and_close_leaves_the_settings(string row, string page)
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None, RecordNative = true }.WithFixtureLevels());
        h.Tap("Settings Button");
        h.Tap(row);
        // RecordNative in the options is what lets the call be looked up by name here.
        Assert.Contains(h.Publisher.Records, r => r.Name == page);
        h.Tap("Settings/Card/Close");
        Assert.False(h.Ui.SettingsScreen!.ActiveSelf);
        Assert.Equal(GamePlayState.Menu, h.Game.CURRENTGAMEPLAYSTATE);
    }
}
