/*
 * Plays a recorded mouse script against the real first level and expects a win, one finished level
 * and 20 coins. The script runs through a second host built over the harness's context.
 */
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Game;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Play;

public sealed class ScriptedPlayerTests
{
    [Fact]
    public void A_scripted_mouse_starts_the_first_level_cuts_its_four_bands_and_wins()
    {
        using GameHarness h = new();
        string script = Path.Combine(ContentPaths.Repository, "tests", "scripts", "cut_first_level.txt");
        ScriptedInput input = ScriptedInput.Load(script, () => h.Context.Screen.Height);
        using GameHost host = new(h.Context, new HeadlessPlatform(), input);
        // The limit is the script's length plus one second at 90 steps a second, so a 10-second
        // script would get 990 steps.
        host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, (int)((input.EndTime + 1.0) * 90), "the first level to be won");
        Assert.Equal(1, h.Levels.LEVELORDER);
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }
}
