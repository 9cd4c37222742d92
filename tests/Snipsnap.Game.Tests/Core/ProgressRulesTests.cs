/*
 * Checks the counting rules behind mystery offers, reward knife bars and level selection against
 * the LevelManager of a headless run. Each test builds its own GameRun and waits for the level
 * scene, because the manager is read from that run. The tests then call the rules directly in a
 * loop, with no level played in between.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

public sealed class ProgressRulesTests
{
    [Fact]
    public void Mystery_offers_come_on_the_9th_then_every_10_then_11_and_12_after_eleven_offers()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevelScene();
        LevelManager lm = h.Levels;
        List<int> offeredAt = [];
        // The call itself moves the count on, so 142 calls stand for 142 levels: offers fall at 9,
        // 19, then every 11 up to 118, then at 130 and 142.
        for (int level = 1; level <= 9 + 10 + (9 * 11) + 24; level++)
        {
            if (ProgressRules.CheckMysterLevel(lm))
            {
                offeredAt.Add(level);
            }
        }

        List<int> gaps = [.. offeredAt.Zip([0, .. offeredAt], static (a, b) => a - b)];
        Assert.Equal([9, 10, 11, 11, 11, 11, 11, 11, 11, 11, 11, 12, 12], gaps);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 10)]
    [InlineData(5, 10)]
    [InlineData(6, 15)]
    public void A_reward_knife_bar_fills_after_its_number_of_wins_and_stops_there(int rvKnives, int wins)
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevelScene();
        h.Levels.RV_KNIFECOUNT = rvKnives;
        // Two calls more than needed show that the full bar reports true once and the count stays
        // put: with 4 wins, index 3 is true and calls 5 and 6 are false.
        List<bool> full = [.. Enumerable.Range(0, wins + 2).Select(_ => ProgressRules.CheckKnifeCount(h.Levels))];
        Assert.Equal(wins - 1, full.IndexOf(true));
        Assert.Single(full, static f => f);
        Assert.Equal(wins, h.Levels.KNIFECOUNT);
    }

    [Fact]
    public void Start_types_direct_selection_and_the_level_button_label()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevelScene();
        LevelManager lm = h.Levels;
        Assert.Equal(string.Empty, lm.LEVELSTARTTYPE);
        lm.UpdateLevelStartType(0);
        lm.UpdateLevelStartType(2);
        Assert.Equal("new", lm.LEVELSTARTTYPE);
        lm.CHESTLEVELCOUNT = 5;
        lm.LoadMiniGame(3);
        // Level 3 is counted from one and stored from zero, hence 2.
        Assert.Equal((2, 2, 0), (lm.MINIGAMECOUNT, lm.TOTALLEVELCOUNT, lm.ENABLECHEST));
        lm.LoadChest(2);
        Assert.Equal((1, 0, 1), (lm.CHESTLEVELCOUNT, lm.TOTALLEVELCOUNT, lm.ENABLECHEST));
        lm.LEVELCOUNT = 18;
        lm.UPDATEMYSTREYLEVELCOUNT();
        Assert.Equal(1, lm.MYSTERYCOUNT);

        Entity button = new("Level Button");
        new Entity("Label").SetParent(button);
        LevelButton b = button.AddComponent<LevelButton>();
        b.levelType = LevelType.Level;
        b.levelCount = 1;
        h.Run(2);
        Assert.Equal(lm.NormalLevels[1], button.GetChild(0).GetComponent<LabelText>()!.text);
    }
}
