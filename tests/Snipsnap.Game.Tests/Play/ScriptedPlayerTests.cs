/*
 * Plays the first level from scripted mouse input and checks the win and its reward, then checks
 * that a stroke with huge coordinates leaves the blade usable.
 */
using Snipsnap.Engine.Input;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

public sealed class ScriptedPlayerTests
{
    [Fact]
    public void A_scripted_mouse_starts_the_first_level_cuts_its_four_bands_and_wins()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        // The run does not wait for a level, so GameManager may not exist yet when the condition
        // is first checked.
        h.PlayScript("cut_first_level.txt", () => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, "the first level to be won");
        Assert.Equal(1, h.Levels.LEVELORDER);
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void A_stroke_far_outside_the_view_does_not_lose_the_blade()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        // 3e38 is close to the largest float, about 3.4e38, so even the difference between the
        // drag's last two numbers overflows to infinity.
        ScriptedInput input = ScriptedInput.Parse("at 1.5 tap @Play Button\nat 1.7 drag 1e10 1e10 3e38 -3e38 0.2\n", h.Context.Screen, "far.txt");
        h.PlayScript(input, () => h.Context.Time.UnscaledTime > input.EndTime + 0.1, "the far stroke");

        // The blade stands where a finger can still reach it: the autoplay, playing as a player would, wins.
        AutoPlayer.Install(h.Context);
        h.Host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000, "the first level to be won after the far stroke");
        Assert.Equal(1, h.Levels.LEVELORDER);
    }
}
