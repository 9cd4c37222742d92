/*
 * Breaks one thing at a time in a copy of a shipped template and checks that the lint reports it.
 * Each entry of Faults gives the level, a fault name that picks the edit, and a piece of the
 * expected message. The test applies the edit, runs LintCommand on the copy and looks for that
 * text in the line about the edited file.
 */
using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Game.Tests.Content;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The lint on cut-the-rope and hair-cutting templates gone wrong, each named with its file and field in one line.</summary>
public sealed class HairRopeLintTests
{
    /// <summary>
    /// Single throws if the name is missing or used twice, so a renamed object stops the test at
    /// the edit.
    /// </summary>
    private static JsonNode Child(JsonNode root, string name) => root["children"]!.AsArray().Single(n => (string?)n!["name"] == name)!;

    public static TheoryData<string, string, string> Faults => new()
    {
        // The sweet falls straight down beside the bucket.
        { "R01", "bucket moved aside", "cutOrder: the load cannot reach the bucket: cutting 'Rope A', the load came down past the rim at z 0.0, the bucket's middle at z 3.0" },
        // Only the first of two ropes is cut: the sweet goes on swinging on the other.
        { "R03", "one rope of two", "cutOrder: the load cannot reach the bucket: cutting 'Rope A', the load still hangs" },
        { "R03", "wrong way lands", "mistakeOrder: cutting 'Rope A', then 'Rope B' the wrong way still lands the load" },
        { "H01", "no blade start", "KnifeStartPos: no place for the blade to start" },
        { "H02", "no locks", "currentGameType: a HairCutting level needs at least one active object tagged" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_template_is_named_in_one_line(string level, string fault, string expected)
    {
        using ContentCopy content = new();
        content.Edit($"MiniGames/{level}.json", root =>
        {
            // The manager is the root's second component; the edits to orders and to the blade's
            // start go through it.
            JsonNode manager = root["components"]![1]!;
            switch (fault)
            {
                case "bucket moved aside":
                    // The z of 3.0 is the one the expected message repeats as the bucket's middle.
                    Child(root, "Bucket")["position"] = new JsonArray(0, 0, 3.0);
                    break;
                case "one rope of two":
                    // Drops the second rope from the order only. Rope B stays in the level and
                    // goes on holding the load.
                    manager["cutOrder"]!.AsArray().RemoveAt(1);
                    break;
                case "wrong way lands":
                    // The clone is needed because a JsonNode can have only one parent; assigning
                    // the same array to a second property would throw.
                    manager["mistakeOrder"] = manager["cutOrder"]!.DeepClone();
                    Child(root, "Rope B")["components"]![1]!["swing"] = 0;
                    break;
                case "no blade start":
                    manager.AsObject().Remove("KnifeStartPos");
                    break;
                default:
                    foreach (JsonNode? n in root["children"]!.AsArray())
                    {
                        if (n!["tag"] != null)
                        {
                            // Overwrites each tag on the root's direct children, so no lock is
                            // left to count.
                            n["tag"] = "Untagged";
                        }
                    }

                    break;
            }
        });

        StringWriter output = new();
        Assert.Equal(1, LintCommand.Run(content.Root, output));
        // Exactly one line may begin with this file's name, so a fault reported twice fails as
        // well as one not reported.
        string line = Assert.Single(output.ToString().Split('\n'), l => l.StartsWith($"MiniGames/{level}.json:", StringComparison.Ordinal));
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }
}
