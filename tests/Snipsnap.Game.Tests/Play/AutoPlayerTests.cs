/*
 * Lets the autoplayer play from the menu until LEVELORDER reaches 6, while handlers collect trace
 * events and logged problems. The checks then compare the collected events and the coin total with
 * what those wins should have produced.
 */
using System.Text.Json;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Xunit.Abstractions;

namespace Snipsnap.Game.Tests.Play;

public sealed class AutoPlayerTests(ITestOutputHelper output)
{
    [Fact]
    public void Autoplay_starts_from_the_menu_wins_level_after_level_and_the_trace_tells_the_story()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        HashSet<string> events = [];
        List<JsonElement> cuts = [];
        int chests = 0;
        // Both handlers are attached before AutoPlayer.Install, so the player's first actions are
        // already recorded.
        h.Context.Trace.EventWritten += l =>
        {
            JsonElement e = JsonDocument.Parse(l).RootElement;
            string name = e.GetProperty("event").GetString()!;
            events.Add(name);
            if (name == "win" && e.GetProperty("kind").GetString() == "Chest")
            {
                chests++;
            }

            if (name == "cut")
            {
                cuts.Add(e);
            }
        };
        List<string> problems = [];
        h.Context.Log.LineWritten += (level, line) =>
        {
            if (level >= Snipsnap.Engine.Logging.LogLevel.Warn)
            {
                problems.Add(line);
            }
        };
        AutoPlayer player = AutoPlayer.Install(h.Context);
        try
        {
            h.Host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 6 }, 20000, "six wins");
        }
        finally
        {
            // Written in finally so that the counts are there even when RunUntil gives up.
            output.WriteLine($"strokes {player.Strokes}, cuts {cuts.Count}");
        }

        Assert.Empty(problems);
        // The first set is the required subset; other event names may occur as well.
        Assert.Superset(new HashSet<string> { "levelChosen", "playState", "cut", "coins", "win" }, events);
        Assert.All(cuts, static c => Assert.False(string.IsNullOrEmpty(c.GetProperty("blade").GetString())));
        // 20 coins a cutting or mini-game win; each chest on the way pays its pinata's 74 to 125.
        int fromChests = LevelManager.instance!.COINSCOUNT - (6 * 20);
        Assert.True(chests > 0, "no chest level on the way");
        // With two chests, for example, fromChests must lie between 148 and 250, so the total lies
        // between 268 and 370.
        Assert.InRange(fromChests, 74 * chests, 125 * chests);
    }
}
