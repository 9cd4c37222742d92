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
        host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, (int)((input.EndTime + 1.0) * 90), "the first level to be won");
        Assert.Equal(1, h.Levels.LEVELORDER);
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void A_stroke_far_outside_the_view_does_not_lose_the_blade()
    {
        using GameHarness h = new();
        ScriptedInput input = ScriptedInput.Parse("at 1.5 tap 270 795\nat 1.7 drag 1e10 1e10 3e38 -3e38 0.2\n", () => h.Context.Screen.Height, "far.txt");
        using GameHost host = new(h.Context, new HeadlessPlatform(), input);
        host.RunUntil(() => h.Context.Time.UnscaledTime > input.EndTime + 0.1, 400, "the far stroke");

        // The blade stands where a finger can still reach it: the autoplay, playing as a player would, wins.
        AutoPlayer.Install(h.Context);
        host.RunUntil(() => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000, "the first level to be won after the far stroke");
        Assert.Equal(1, h.Levels.LEVELORDER);
    }
}
