/*
 * Runs the game with a gun equipped and a script that works the menu, then reads the trace events.
 * It shares the gun's preferences with GunWindowTests, and its temporary folder is deleted after
 * the test.
 */
using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A player with a gun in the real window: menu buttons held and tapped never fire it.</summary>
public sealed class GunMenuWindowTests : IDisposable
{
    private static readonly string[] Ak47 = GunWindowTests.Ak47;

    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void Holding_the_lucky_wheel_and_play_with_a_gun_in_hand_cuts_nothing()
    {
        ProgramRun run = ProgramRun.Start(_dir, "menu", [.. Ak47, "--window", ProgramRun.SmallWindow, "--set-pref", "levelOrder=1", "--script", ProgramRun.Script("gun_on_the_menu.txt"), "--frames", "900"]);
        List<JsonElement> events = run.Events;
        Assert.DoesNotContain(events, static e => Name(e) == "cut");
        // Shows that play was really reached; without it, a run stuck on the menu would also have
        // no cuts.
        Assert.Contains(events, static e => Name(e) == "playState" && e.GetProperty("state").GetString() == "Game");
    }

    private static string Name(JsonElement e) => e.GetProperty("event").GetString()!;
}
