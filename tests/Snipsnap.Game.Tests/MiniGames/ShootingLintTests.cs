/*
 * Moves one object, or removes one translation, in a copy of the shipped content and checks that
 * the lint reports it. Every row names the fault, the file to edit and the message expected, and
 * the same file name must open the reported line. Three faults concern the geometry of a shot, the
 * fourth a text that a level uses but the English table lacks.
 */
using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Game.Tests.Content;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>The lint of the shooting levels: every target has a clean shot, the first level one as it stands.</summary>
public sealed class ShootingLintTests
{
    /// <summary>
    /// The first column has to match a case of the switch exactly; an unknown key would edit
    /// nothing and the test would fail on the exit code.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "target off the arc", "Mystery/M02.json", "target 'Targets/Row 1/Target 1' is never on the band's arc" },
        { "bomb in the only way", "Mystery/M02.json", "target 'Targets/Row 1/Target 2' is only ever hit by a shot that also meets a bomb" },
        { "first level without a still shot", "Mystery/M01.json", "no clean shot hits one as they stand" },
        { "English line missing", "Localization/English.json", "\"BINGO!\": missing (used by Mystery/M01.json)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_gallery_gives_one_line_naming_the_file_and_what_cannot_be_hit(string fault, string file, string message)
    {
        using ContentCopy content = new();
        switch (fault)
        {
            case "target off the arc":
                content.Edit(file, n => Item(n, "Row 1", "Target 1")["position"] = new JsonArray(0, -2.5, -2.4));
                break;
            case "bomb in the only way":
                // The bomb rides just in front of the target, so whenever the target is on the way the bomb is too.
                content.Edit(file, n => Item(n, "Row 1", "Bomb 3")["position"] = new JsonArray(1.5, -0.2, -0.8));
                break;
            case "first level without a still shot":
                content.Edit(file, n => Item(n, "Row 1", "Target 1")["position"] = new JsonArray(0, 0, 0.8));
                // Breaks only the rule for the first level, whose targets stand still until one is
                // hit: the message concerns a clean shot at the targets as placed.
                break;
            case "English line missing":
                // Here the edited file is a flat table of texts, not a level, so the key is
                // removed from the root. The message still names the level that needs the line.
                content.Edit(file, n => n.AsObject().Remove("BINGO!"));
                break;
        }

        StringWriter output = new();
        int code = LintCommand.Run(content.Root, output);

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        string line = Assert.Single(lines, l => l.StartsWith(file + ":", StringComparison.Ordinal));
        Assert.Contains(message, line, StringComparison.Ordinal);
        // Two lines in all: the fault itself and one that does not start with this file's name. A
        // knock-on complaint would make three.
        Assert.Equal(2, lines.Length);
    }

    /// <summary>
    /// Walks the fixed path Targets, row, item by name. Single throws if a step is missing or
    /// ambiguous, so a changed template shows up here and not as a lint result.
    /// </summary>
    private static JsonNode Item(JsonNode level, string row, string name)
    {
        JsonNode targets = level["children"]!.AsArray().Single(static c => (string?)c!["name"] == "Targets")!;
        JsonNode r = targets["children"]!.AsArray().Single(c => (string?)c!["name"] == row)!;
        return r["children"]!.AsArray().Single(c => (string?)c!["name"] == name)!;
    }
}
