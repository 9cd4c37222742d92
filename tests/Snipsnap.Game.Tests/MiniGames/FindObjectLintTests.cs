using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Game.Tests.Content;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The lint on a find-the-object template gone wrong: the object in the wrong box, a box without counted bands, a band the blade cannot reach.</summary>
public sealed class FindObjectLintTests
{
    // F01: boxes A, B (the gem's) and C under "Boxes", one horizontal band each after the body and the lid.
    private static JsonArray Box(JsonNode root, int i) => root["children"]![1]!["children"]![i]!["children"]!.AsArray();

    public static TheoryData<string, string> Faults => new()
    {
        { "gem in an empty box", "hiddenObject: the object must be in exactly one box" },
        { "only a diagonal band", "Box1: no band tagged Horizontal or Vertical" },
        { "band out of reach", "band 'Box C Band 1'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_box_is_named_in_one_line(string fault, string expected)
    {
        using ContentCopy content = new();
        content.Edit("MiniGames/F01.json", root =>
        {
            switch (fault)
            {
                case "gem in an empty box":
                    JsonNode gem = Box(root, 1).Single(static n => (string?)n!["name"] == "Gem")!;
                    Box(root, 1).Remove(gem);
                    Box(root, 0).Add(gem);
                    break;
                case "only a diagonal band":
                    Box(root, 0).Single(static n => (string?)n!["tag"] == "Horizontal")!["tag"] = "Diagonal";
                    break;
                default:
                    Box(root, 2).Single(static n => (string?)n!["tag"] == "Horizontal")!["position"] = new JsonArray(0, 20, 0);
                    break;
            }
        });

        StringWriter output = new();
        Assert.Equal(1, LintCommand.Run(content.Root, output));
        string line = Assert.Single(output.ToString().Split('\n'), l => l.StartsWith("MiniGames/F01.json:", StringComparison.Ordinal));
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }
}
