/*
 * Lets UiAutopilot tap and play through five wins without videos, to show that the screens alone
 * lead from level to level.
 */
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class AutopilotTests
{
    [Fact]
    public void Real_taps_on_the_screens_carry_a_player_from_level_to_level()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.None }.WithFixtureLevels());
        UiAutopilot pilot = UiAutopilot.Create(playLevels: true);
        h.RunUntil(() => h.Levels.LEVELORDER >= 5, "five wins", 20000);
        Assert.Contains("Play Button", pilot.Tapped);
        Assert.Contains("No Thanks", pilot.Tapped);
        // The knife count has risen to 1 although the claim button was never tapped.
        Assert.Equal(1, h.Levels.RV_KNIFECOUNT);
        Assert.DoesNotContain("Claim knife", pilot.Tapped);
    }
}
