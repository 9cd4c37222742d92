using System.Globalization;
using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A mini-game of the list played in the real window by the autoplayer with its mistakes.</summary>
internal static class MiniGameWindow
{
    /// <summary>Runs the levels side by side, each from a fresh store with the cadence at its place in the list.</summary>
    public static ProgramRun[] PlayTogether(string dir, params (string Level, int Frames)[] levels)
    {
        string[] order = [.. File.ReadAllLines(Path.Combine(Core.ContentPaths.Root, "MiniGames", "order.txt"))
            .Select(static l => l.Trim()).Where(static l => l.Length > 0 && !l.StartsWith('#'))];
        // A script with nothing to press: the autoplayer gives every touch, and a scripted window steps a fixed 1/90 s
        // unpaced, so the frames of the lost try, the retry and its win are the same on every machine. A smaller
        // portrait window than the default: another shape a player may choose, and a third of the drawing.
        string still = Path.Combine(dir, "nothing.txt");
        File.WriteAllText(still, "# the autoplayer plays\n");
        return ProgramRun.StartTogether(dir, [.. levels.Select(l => (l.Level, new[]
        {
            "--autoplay-mistakes", "--ads", "none", "--window", ProgramRun.SmallWindow, "--script", still, "--set-pref", "VTotalLevel=1",
            "--set-pref", "VMiniGameCount=" + Array.IndexOf(order, l.Level), "--frames", l.Frames.ToString(CultureInfo.InvariantCulture),
        }))]);
    }

    /// <summary>The game type of the first level chosen.</summary>
    public static string? FirstType(ProgramRun run) =>
        run.Events.First(static e => Name(e) == "levelChosen").GetProperty("gameType").GetString();

    /// <summary>The Win and Lose play states in the order they came.</summary>
    public static List<string> Outcomes(ProgramRun run) =>
        [.. run.Events.Where(static e => Name(e) == "playState").Select(static e => e.GetProperty("state").GetString()!).Where(static s => s is "Win" or "Lose")];

    /// <summary>The event's name.</summary>
    public static string Name(JsonElement e) => e.GetProperty("event").GetString()!;
}
