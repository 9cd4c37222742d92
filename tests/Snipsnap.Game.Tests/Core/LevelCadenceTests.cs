/*
 * Pins the order in which normal, mini-game, chest and mystery levels are served, and the
 * counters, coins and screens that a win or a loss moves. Each test starts a piloted run on
 * fixture levels, sets the play state to Win or Lose, and reads the level manager afterwards.
 * Tests that need a later point of the cadence write the counters by hand and then win once,
 * because the level already loaded was chosen before the change.
 */
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

public sealed class LevelCadenceTests
{
    private static GameRun Start(int normals, int minis, int chests, int mysteries) =>
        new(new GameRunOptions { Pilot = true }.WithFixtureLevels(normals, minis, chests, mysteries));

    [Fact]
    public void From_an_empty_store_the_levels_come_in_cadence_order()
    {
        using GameRun h = Start(20, 20, 10, 3);
        // Each entry is the first letter of the kind and the index in that kind's own list, so N2
        // is the third normal level.
        string expected = "N0 M0 C0 N1 M1 N2 C1 N3 M2 N4 M3 N5 C2 N6 M4 N7 M5 N8 M6 N9 M7 N10 M8 C3";
        List<string> seen = [];
        foreach (string _ in expected.Split(' '))
        {
            seen.Add(h.Levels.LoadedKind.ToString()[0] + h.Levels.LoadedIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The last level is looked at but not won, so 24 entries mean 23 wins.
            if (seen.Count < expected.Split(' ').Length)
            {
                h.WinAndNext();
            }
        }

        Assert.Equal(expected, string.Join(' ', seen));
        // The 23 wins are 11 normal, 9 mini-game and 3 chest levels. Chest wins do not move the
        // order, which gives 20, while the level count takes in all 23.
        Assert.Equal(3, h.Levels.CHESTLEVELCOUNT);
        Assert.Equal(20, h.Levels.LEVELORDER);
        Assert.Equal(23, h.Levels.LEVELCOUNT);
    }

    [Fact]
    public void The_normal_and_mini_game_lists_wrap_while_the_order_keeps_counting()
    {
        using GameRun h = Start(2, 1, 0, 0);
        List<string> seen = [];
        for (int i = 0; i < 6; i++)
        {
            seen.Add(h.Levels.LoadedKind.ToString()[0] + h.Levels.LoadedIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Unlike the test above, this wins the last level too, so the order ends at 6.
            h.WinAndNext();
        }

        // No chest list: a due chest level is passed over for the next normal level.
        Assert.Equal("N0 M0 N1 M0 N0 M0", string.Join(' ', seen));
        // With one entry in the list, the index is back at 0 after each mini-game win.
        Assert.Equal(0, h.Levels.MINIGAMECOUNT);
        Assert.Equal(6, h.Levels.LEVELORDER);
    }

    [Fact]
    public void From_the_fifth_chest_level_two_normal_levels_come_between_mini_games()
    {
        using GameRun h = Start(10, 10, 8, 0);
        // Puts the run at five chest levels done. With the values below, no chest falls due among
        // the six levels sampled.
        h.Levels.CHESTLEVELCOUNT = 5;
        h.Levels.TOTALLEVELCOUNT = 0;
        h.Levels.ENABLECHEST = 0;
        h.Levels.CHESTCOUNT = -100;
        List<string> seen = [];
        // Leaves the level chosen before the counters were set; sampling starts with the next one.
        h.WinAndNext();
        for (int i = 0; i < 6; i++)
        {
            seen.Add(h.Levels.LoadedKind.ToString()[0].ToString());
            h.WinAndNext();
        }

        Assert.Equal("N M N N M N", string.Join(' ', seen));
    }

    [Fact]
    public void A_chest_win_counts_the_level_but_not_the_order_and_resets_the_mini_game_cadence()
    {
        using GameRun h = Start(5, 5, 5, 0);
        // These three values make a chest level due at the next choice.
        h.Levels.CHESTLEVELCOUNT = 1;
        h.Levels.ENABLECHEST = 1;
        h.Levels.TOTALLEVELCOUNT = 1;
        h.WinAndNext();
        Assert.Equal(LevelKind.Chest, h.Levels.LoadedKind);
        int coins = h.Levels.COINSCOUNT;
        int order = h.Levels.LEVELORDER;
        int count = h.Levels.LEVELCOUNT;
        // The state is set directly because WinAndNext would wait for the next level, and the
        // checks belong to the moments before it.
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        h.Run(10);
        Assert.Equal(order, h.Levels.LEVELORDER);
        Assert.Equal(count + 1, h.Levels.LEVELCOUNT);
        Assert.Equal(2, h.Levels.CHESTLEVELCOUNT);
        Assert.Equal(0, h.Levels.TOTALLEVELCOUNT);
        Assert.Equal(0, h.Levels.ENABLECHEST);
        Assert.Equal(coins, h.Levels.COINSCOUNT);
        UIController ui = UIController.instance!;
        Assert.False(ui.chestScreen!.ActiveSelf);
        // The screen is still hidden 160 frames after the win (10 + 150) and must be up by frame
        // 200.
        h.Run(150);
        Assert.False(ui.chestScreen.ActiveSelf);
        h.Run(40);
        Assert.True(ui.chestScreen.ActiveSelf);
    }

    [Fact]
    public void A_mystery_win_moves_no_level_counter_pays_twenty_and_wraps_its_list()
    {
        using GameRun h = Start(5, 5, 5, 2);
        // Index 1 is the last of the two mystery levels, so one step forward runs off the end of
        // the list.
        h.Levels.MYSTERYLEVEL = 1;
        h.Levels.CURRENTMYSTERYLEVEL = 1;
        h.WinAndNext();
        Assert.True(h.Levels.mystryLevel);
        Assert.Equal(LevelKind.Mystery, h.Levels.LoadedKind);
        (int order, int count, int current, int coins) = (h.Levels.LEVELORDER, h.Levels.LEVELCOUNT, h.Levels.CURRENTLEVEL, h.Levels.COINSCOUNT);
        int chest = h.Levels.CHESTCOUNT;

        // The shooting manager moves to the next mystery level on its win and clears the mystery mark.
        h.Levels.CURRENTMYSTERYLEVEL++;
        h.Levels.MYSTERYLEVEL = 0;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        // The index had reached 2, past the two entries. No frame runs in between, so setting the
        // win state is itself what wraps it.
        Assert.Equal(0, h.Levels.CURRENTMYSTERYLEVEL);
        h.WaitForLevel();
        Assert.Equal((order, count, current, coins + 20), (h.Levels.LEVELORDER, h.Levels.LEVELCOUNT, h.Levels.CURRENTLEVEL, h.Levels.COINSCOUNT));
        Assert.Equal(chest, h.Levels.CHESTCOUNT);
        Assert.False(h.Levels.mystryLevel);
        Assert.NotEqual(LevelKind.Mystery, h.Levels.LoadedKind);
    }

    [Fact]
    public void A_loss_marks_a_retry_shows_game_over_after_a_second_and_retry_loads_the_same_level()
    {
        using GameRun h = Start(5, 5, 5, 0);
        int index = h.Levels.LoadedIndex;
        UIController ui = UIController.instance!;
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose;
        // Read with no frame run since the loss: the retry mark and the hidden play screen come at
        // once, and only the game-over screen waits.
        Assert.Equal("retry", h.Levels.LEVELSTARTTYPE);
        Assert.False(ui.GamePlayScreen!.ActiveSelf);
        // Still hidden at frame 80 and shown by frame 100.
        h.Run(80);
        Assert.False(ui.GameOverScreen!.ActiveSelf);
        h.Run(20);
        Assert.True(ui.GameOverScreen!.ActiveSelf);
        ui.Retry();
        h.WaitForLevel();
        Assert.Equal((LevelKind.Normal, index), (h.Levels.LoadedKind, h.Levels.LoadedIndex));
        Assert.Equal(0, h.Levels.LEVELORDER);
    }

    [Fact]
    public void A_normal_win_pays_twenty_coins_and_the_label_shows_the_order()
    {
        using GameRun h = Start(5, 5, 5, 0);
        Assert.Equal("Level 1", UIController.instance!.levelLabel);
        h.WinAndNext();
        Assert.Equal(20, h.Levels.COINSCOUNT);
        h.WinAndNext();
        h.WinAndNext();
        Assert.Equal(LevelKind.Normal, h.Levels.LoadedKind);
        // The three wins are normal, mini-game and chest. The chest does not move the order, so it
        // stands at 2, and the label shows one more.
        Assert.Equal("Level 3", UIController.instance!.levelLabel);
    }
}
