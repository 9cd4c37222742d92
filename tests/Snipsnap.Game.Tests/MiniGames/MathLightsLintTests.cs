/*
 * Breaks one thing in a copy of the shipped content, runs the lint over the copy and checks what
 * it prints. Each row of the fault table gives a level, a fault key and the text expected; the key
 * picks the edit in the test's switch. The edits find their nodes by name through two small
 * helpers, so renaming an object in Q01 or W02 breaks the matching case.
 */
using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Game.Tests.Content;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// The lint on a right-answer template (Q01) and a lights template (W02) gone wrong: one line each, naming the file
/// and the field.
/// </summary>
public sealed class MathLightsLintTests
{
    /// <summary>
    /// Looks among direct children only; Single throws when the name is absent or occurs twice, so
    /// an edit cannot silently miss its node.
    /// </summary>
    private static JsonObject Child(JsonNode root, string name) =>
        root["children"]!.AsArray().Single(c => (string?)c!["name"] == name)!.AsObject();

    /// <summary>
    /// Relies on the lights component being the first one listed on the Manager object.
    /// </summary>
    private static JsonObject Lights(JsonNode root) => Child(root, "Manager")["components"]![0]!.AsObject();

    public static TheoryData<string, string, string> Faults => new()
    {
        { "Q01", "two right answers", "Solution: 2 objects are marked SolutionNumber ('Right Answer', 'Wrong Answer')" },
        { "Q01", "wrong answer without ropes", "WrongNumber: 'Wrong Answer' hangs by no band" },
        { "Q01", "solved sum showing", "solutionBoard: 'Solved Sum' shows from the start" },
        { "W02", "a bulb short", "bulbs, wireBands: 2 bulbs for 3 wires" },
        { "W02", "a bulb that cannot light", "bulbs[1]: 'Bulb 2' has no animator" },
        { "W02", "sparks showing", "faultParticle: 'Short Circuit' shows from the start" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_board_is_named_in_one_line(string level, string fault, string expected)
    {
        using ContentCopy content = new();
        content.Edit($"MiniGames/{level}.json", root =>
        {
            switch (fault)
            {
                case "two right answers":
                    Child(root, "Wrong Answer")["components"]!.AsArray().Add(new JsonObject { ["type"] = "SolutionNumber" });
                    break;
                case "wrong answer without ropes":
                    JsonArray kids = Child(root, "Wrong Answer")["children"]!.AsArray();
                    // Keeps only the child at index 0. Removing index 1 shifts the rest down, so
                    // four children take three passes.
                    while (kids.Count > 1)
                    {
                        kids.RemoveAt(1);
                    }

                    break;
                case "solved sum showing":
                    Child(root, "Solved Sum")["active"] = true;
                    break;
                case "a bulb short":
                    // Index 2 is the third bulb; taking it away leaves the 2 bulbs for 3 wires
                    // that the message counts.
                    Lights(root)["bulbs"]!.AsArray().RemoveAt(2);
                    break;
                case "a bulb that cannot light":
                    Child(root, "Bulb 2")["components"] = new JsonArray();
                    break;
                // Serves "sparks showing", and also any key that matches no case above, so a
                // misspelt key ends up here.
                default:
                    Child(root, "Short Circuit")["active"] = true;
                    break;
            }
        });

        StringWriter output = new();
        Assert.Equal(1, LintCommand.Run(content.Root, output));
        // Exactly one line may start with this level's file name; a second complaint about the
        // same file fails the test.
        string line = Assert.Single(output.ToString().Split('\n'), l => l.StartsWith($"MiniGames/{level}.json:", StringComparison.Ordinal));
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }
}
