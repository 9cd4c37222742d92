using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// Mini-games in the real window, played through the mouse by the autoplayer with its mistakes: a kind that can be
/// lost loses its first try and wins the retry of the same level; the others are won.
/// </summary>
public sealed class PickOneWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Each_kind_is_lost_once_and_won_on_the_retry()
    {
        ProgramRun[] runs = ProgramRun.StartTogether(_dir, Level("T01", 450), Level("N01", 450));
        foreach ((ProgramRun run, string type) in runs.Zip(["Tetris", "TicTacToe"]))
        {
            List<JsonElement> events = run.Events;
            // The level, then its retry; the next one after the win is another kind.
            Assert.All(events.Where(static e => Name(e) == "levelChosen").Take(2), e => Assert.Equal(type, e.GetProperty("gameType").GetString()));
            List<string> outcomes = [.. events.Where(static e => Name(e) == "playState").Select(static e => e.GetProperty("state").GetString()!).Where(static s => s is "Win" or "Lose")];
            Assert.Equal(["Lose", "Win"], outcomes.Take(2));
        }
    }

    [DisplayFact]
    public void The_answer_the_lights_the_bomb_the_rope_the_haircut_and_the_balloon_layers_play_to_their_end_in_the_window()
    {
        (string Level, string Type, string[] Outcomes)[] kinds =
        [
            ("Q01", "Math", ["Lose", "Win"]), ("W01", "Lights", ["Lose", "Win"]), ("D01", "BombDiffuse", ["Lose", "Win"]),
            // The rope cannot be lost: the missed load starts the level again, then the retry lands it.
            ("R02", "CutTheRope", ["Win"]),
            ("H01", "HairCutting", ["Win"]), ("U01", "BalloonCut", ["Win"]),
        ];
        ProgramRun[] runs = ProgramRun.StartTogether(_dir, [.. kinds.Select(k => Level(k.Level, 1500))]);
        foreach ((ProgramRun run, (string level, string type, string[] outcomes)) in runs.Zip(kinds))
        {
            List<JsonElement> events = run.Events;
            Assert.Equal(type, events.First(static e => Name(e) == "levelChosen").GetProperty("gameType").GetString());
            List<string> ends = [.. events.Where(static e => Name(e) == "playState").Select(static e => e.GetProperty("state").GetString()!).Where(static s => s is "Win" or "Lose")];
            Assert.True(ends.Take(outcomes.Length).SequenceEqual(outcomes), $"{level}: {string.Join(", ", ends)}");
            if (type == "CutTheRope")
            {
                Assert.Contains(events, static e => Name(e) == "miss");
            }
        }
    }

    // A script with nothing to press: the autoplayer gives every touch, and a scripted window steps a fixed 1/90 s
    // unpaced, so the frames of the lost try, the retry and its win are the same on every machine.
    private (string Name, string[] Args) Level(string level, int frames)
    {
        string[] order = [.. File.ReadAllLines(Path.Combine(Core.ContentPaths.Root, "MiniGames", "order.txt"))
            .Select(static l => l.Trim()).Where(static l => l.Length > 0 && !l.StartsWith('#'))];
        string still = Path.Combine(_dir, "nothing.txt");
        File.WriteAllText(still, "# the autoplayer plays\n");
        return (level, ["--autoplay-mistakes", "--ads", "none", "--script", still, "--set-pref", "VTotalLevel=1", "--set-pref", "VMiniGameCount=" + Array.IndexOf(order, level), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    private static string Name(JsonElement e) => e.GetProperty("event").GetString()!;
}
