using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Play;

public sealed class ScriptedPlayerTests
{
    [Fact]
    public void A_scripted_mouse_starts_the_first_level_cuts_its_four_bands_and_wins()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.PlayScript("cut_first_level.txt", () => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, "the first level to be won");
        Assert.Equal(1, h.Levels.LEVELORDER);
        Assert.Equal(20, h.Levels.COINSCOUNT);
    }
}
