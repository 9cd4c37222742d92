using Snipsnap.Game;
using Snipsnap.Game.Tests.Core;
using Xunit.Abstractions;

namespace Snipsnap.Game.Tests.Play;

public sealed class AutoPlayerTests(ITestOutputHelper output)
{
    [Fact]
    public void Autoplay_starts_from_the_menu_and_wins_level_after_level()
    {
        using GameHarness h = new();
        List<string> cuts = [];
        h.Context.Trace.EventWritten += l =>
        {
            if (!l.Contains("sceneLoad", StringComparison.Ordinal))
            {
                output.WriteLine(l);
            }
        };
        int errors = 0;
        h.Context.Log.LineWritten += (level, line) =>
        {
            if (level >= Snipsnap.Engine.Logging.LogLevel.Warn)
            {
                errors++;
                output.WriteLine(line);
            }
        };
        AutoPlayer player = AutoPlayer.Install(h.Context);
        try
        {
            h.Host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 6 }, 20000, "six wins");
        }
        finally
        {
            output.WriteLine($"strokes {player.Strokes} holder {InputManager.instance?.scissor?.Position} state {GameManager.Instance?.CURRENTGAMEPLAYSTATE}");
        }

        Assert.Equal(0, errors);
        Assert.True(player.Strokes > 10);
    }
}
