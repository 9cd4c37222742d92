using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>
/// The falling-block puzzle and noughts and crosses in the real window, played through the mouse by the autoplayer
/// with its mistakes: the first try lost, the retry of the same level won.
/// </summary>
public sealed class PickOneWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Each_kind_is_lost_once_and_won_on_the_retry()
    {
        string[] order = [.. File.ReadAllLines(Path.Combine(Core.ContentPaths.Root, "MiniGames", "order.txt"))
            .Select(static l => l.Trim()).Where(static l => l.Length > 0 && !l.StartsWith('#'))];
        // A script with nothing to press: the autoplayer gives every touch, and a scripted window steps a fixed 1/90 s
        // unpaced, so the frames of the lost try, the retry and its win are the same on every machine.
        string still = Path.Combine(_dir, "nothing.txt");
        File.WriteAllText(still, "# the autoplayer plays\n");
        (string Name, string[] Args) Level(string name, string level) => (name,
            ["--autoplay-mistakes", "--ads", "none", "--script", still, "--set-pref", "VTotalLevel=1", "--set-pref", "VMiniGameCount=" + Array.IndexOf(order, level), "--frames", "450"]);
        ProgramRun[] runs = ProgramRun.StartTogether(_dir, Level("blocks", "T01"), Level("marks", "N01"));
        foreach ((ProgramRun run, string type) in runs.Zip(["Tetris", "TicTacToe"]))
        {
            List<JsonElement> events = run.Events;
            // The level, then its retry; the next one after the win is another kind.
            Assert.All(events.Where(static e => Name(e) == "levelChosen").Take(2), e => Assert.Equal(type, e.GetProperty("gameType").GetString()));
            List<string> outcomes = [.. events.Where(static e => Name(e) == "playState").Select(static e => e.GetProperty("state").GetString()!).Where(static s => s is "Win" or "Lose")];
            Assert.Equal(["Lose", "Win"], outcomes.Take(2));
        }
    }

    private static string Name(JsonElement e) => e.GetProperty("event").GetString()!;
}
