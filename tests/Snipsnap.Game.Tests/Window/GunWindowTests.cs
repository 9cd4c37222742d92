/*
 * Runs the scripted first level with a gun equipped and checks the trace events for its cuts, the
 * win and the stroke hint. The preferences that equip the gun are also used by GunMenuWindowTests,
 * so a change to them alters both runs.
 */
using System.Text.Json;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A new player with a gun in the real window clears the first level.</summary>
public sealed class GunWindowTests : IDisposable
{
    // The AK47's place in the shop.
    internal static readonly string[] Ak47 = ["--set-pref", "Knife34=1", "--set-pref", "CurrentKnife=34", "--set-pref", "LastCurrentknife=34"];

    private readonly string _dir = Directory.CreateTempSubdirectory("snipsnap-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_gun_clears_the_first_level_and_the_stroke_hint_goes_at_its_first_cut()
    {
        ProgramRun run = ProgramRun.Start(_dir, "gun", [.. Ak47, "--window", ProgramRun.SmallWindow, "--ads", "none", "--script", ProgramRun.Script("cut_first_level.txt"), "--frames", "560"]);
        List<JsonElement> events = run.Events;
        List<JsonElement> cuts = [.. events.Where(static e => Name(e) == "cut")];
        Assert.Equal(4, cuts.Count);
        Assert.All(cuts, static c => Assert.Equal("AK47", c.GetProperty("blade").GetString()));
        Assert.Contains(events, static e => Name(e) == "win");

        List<JsonElement> hints = [.. events.Where(static e => Name(e) == "strokeHint")];
        // At least two events are needed, one for showing and one for hiding, since the first and
        // last are compared below.
        Assert.True(hints.Count >= 2, "the hint showed and went");
        Assert.True(hints[0].GetProperty("shown").GetBoolean());
        Assert.False(hints[^1].GetProperty("shown").GetBoolean());
        // One frame of delay is allowed: with a first cut in frame 200, the last hint event may
        // come no later than frame 201.
        Assert.True(hints[^1].GetProperty("frame").GetInt32() <= cuts[0].GetProperty("frame").GetInt32() + 1, "gone at the first cut");
    }

    private static string Name(JsonElement e) => e.GetProperty("event").GetString()!;
}
