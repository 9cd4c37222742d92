/*
 * Breaks one field of a shipped mini-game template in a private copy of the content, runs the lint
 * on that copy and expects it to fail with a line naming the file and the fault. The rows of
 * Faults drive the one test, whose switch turns the fault's name into the edit.
 */
using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Game.Tests.Content;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The lint on a bomb (D01: the red wire to cut) and a balloon stack (U01: three balloons) gone wrong, each fault named with its file and field.</summary>
public sealed class BombBalloonLintTests
{
    /// <summary>
    /// Returns the live node, so changes to it land in the tree being edited.
    /// </summary>
    private static JsonObject Manager(JsonNode root) => root["components"]![1]!.AsObject();

    private static JsonObject Child(JsonNode root, string name) =>
        root["children"]!.AsArray().Single(c => (string?)c!["name"] == name)!.AsObject();

    /// <summary>
    /// Each row holds the template, the fault and the expected message. The fault must match a case
    /// label below letter for letter, since an unmatched one falls to the default and strips the
    /// collider.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "D01", "no wire to cut", "solutionBands: empty, so the bomb is defused at the first cut" },
        { "D01", "an effect short", "solutionEffect: 0 effects for 1 solutionBands" },
        { "D01", "the blue wire said to be red", "solutionBands: 'Blue Wire 1' is Blue, but the wires to cut are Red" },
        { "D01", "a wire in no list", "wire 'Green Wire 1' is in neither list" },
        { "U01", "a pop effect short", "layerParticle: 2 pop effects for 3 balloons" },
        { "U01", "a balloon without its collider", "baloon[1]: 'Balloon 2' has no mesh collider" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_template_is_named_with_its_file_and_field(string level, string fault, string expected)
    {
        using ContentCopy content = new();
        content.Edit($"MiniGames/{level}.json", root =>
        {
            JsonObject m = Manager(root);
            switch (fault)
            {
                case "no wire to cut":
                    m["solutionBands"] = new JsonArray();
                    // Emptied too, so the effects still match the wires in number and the missing
                    // wire is the fault left to report.
                    m["solutionEffect"] = new JsonArray();
                    break;
                case "an effect short":
                    m["solutionEffect"] = new JsonArray();
                    break;
                case "the blue wire said to be red":
                    JsonArray wrong = m["wrongBands"]!.AsArray();
                    JsonNode blue = wrong.Single(static r => (string?)r!["ref"] == "Blue Wire 1")!;
                    // A JSON node can have one parent only, so adding it to the other list before
                    // removing it here would throw.
                    wrong.Remove(blue);
                    m["solutionBands"]!.AsArray().Add(blue);
                    break;
                case "a wire in no list":
                    JsonArray w = m["wrongBands"]!.AsArray();
                    // The wire itself stays among the template's children; only its list entry
                    // goes.
                    w.Remove(w.Single(static r => (string?)r!["ref"] == "Green Wire 1"));
                    break;
                case "a pop effect short":
                    // Leaves two effects for three balloons.
                    m["layerParticle"]!.AsArray().RemoveAt(2);
                    break;
                default:
                    JsonArray comps = Child(root, "Balloon 2")["components"]!.AsArray();
                    comps.Remove(comps.Single(static c => (string?)c!["type"] == "MeshCollider"));
                    break;
            }
        });

        StringWriter output = new();
        Assert.Equal(1, LintCommand.Run(content.Root, output));
        // File and message must be found on the same output line.
        Assert.Contains(output.ToString().Split('\n'), l => l.StartsWith($"MiniGames/{level}.json:", StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
    }
}
