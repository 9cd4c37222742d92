/*
 * Checks the content linter by breaking things on purpose and reading what it reports. Faults
 * pairs a fault's name with the file and field expected in the report; Break applies that fault to
 * a ContentCopy, so the repository's own content stays untouched. The tests go in at three levels:
 * the whole command, a single pass run on a LintGame, and the launcher's arguments. Exit code 0
 * means no problem and 1 means at least one.
 */
using System.Text.Json.Nodes;
using Snipsnap.Desktop;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Lint;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Content;

public sealed class LintTests
{
    [Fact]
    public void The_content_folder_has_no_problem_and_the_command_says_so_with_exit_0()
    {
        List<LintProblem> problems = ContentLint.Run(ContentPaths.Root);
        // The joined problems are the failure message, so a failing run lists what to mend in the
        // content.
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        StringWriter output = new();
        Assert.Equal(0, LintCommand.Run(ContentPaths.Root, output));
        Assert.Contains("no problem", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Fault name, file, and a fragment of the expected line. The name must match a case in Break
    /// word for word; a new fault needs an entry in both places.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "broken reference", "Levels/L002.json", "root.components[0] (BandManger).balloonParticle.template" },
        { "not a template", "Levels/L005.json", "root.children[0].name" },
        { "band without its strip", "Levels/L004.json", "band 'V0' (Vertical): needs a BoxCollider" },
        { "band on another layer", "Levels/L006.json", "band 'H0'.layer" },
        { "level without bands", "Levels/L007.json", "currentGameType: a Normal level needs at least one" },
        { "unreachable band", "Levels/L003.json", "band 'H0' (Horizontal)" },
        { "missing Chinese key", "Localization/ChineseSimplified.json", "\"Play\"" },
        { "jigsaw numbers with a gap", "MiniGames/J01.json", "pieces[1] 'Piece 2': its label must read 2" },
        { "jigsaw strap out of reach", "MiniGames/J02.json", "band 'Band 0' (Horizontal): the blade cannot reach it" },
        { "align part held by nothing", "MiniGames/A01.json", "'Odd 2': no band holds it" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_fixture_gives_one_line_naming_the_file_and_the_field_and_exit_1(string fault, string file, string field)
    {
        using ContentCopy content = new();
        Break(content, fault);

        StringWriter output = new();
        int code = LintCommand.Run(content.Root, output);

        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, code);
        string line = Assert.Single(lines, l => l.StartsWith(file + ":", StringComparison.Ordinal));
        Assert.Contains(field, line, StringComparison.Ordinal);
        // The problem's line and one more. A fault that set off a second finding would fail here,
        // so a change in Break must break one rule only.
        Assert.Equal(2, lines.Length);
    }

    /// <summary>
    /// The copy is declared before the game that reads it, and so is deleted after the game is
    /// disposed.
    /// </summary>
    [Fact]
    public void A_level_list_entry_without_its_template_is_named_with_its_list_and_index()
    {
        using ContentCopy content = new();
        using LintGame game = new(content.Root);
        // The old length is the index the added entry will get, whatever number of levels the
        // content has.
        int at = LevelManager.instance!.MiniGameLevels.Length;
        LevelManager.instance.MiniGameLevels = [.. LevelManager.instance.MiniGameLevels, "B99"];

        List<LintProblem> problems = [];
        // The pass runs alone, so problems found by other passes cannot enter the list.
        new LevelListsPass().Run(game, problems);

        LintProblem p = Assert.Single(problems);
        Assert.Equal($"MiniGameLevels[{at}]", p.Field);
        Assert.Contains("MiniGames/B99", p.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_component_checks_run_on_what_the_scenes_build_in_code_too()
    {
        using LintGame game = new(ContentPaths.Root);
        SceneQuery.FindAll<BonusKnife>(includeInactive: true).Single().Entity.Layer = 0;
        Entity holder = InputManager.instance!.scissor!;
        // The last child is the bonus blade's model, after the 45 shop blades. It is destroyed at
        // once, since no frame runs before the pass counts the children.
        Entity.DestroyNow(holder.GetChild(holder.ChildCount - 1));

        List<LintProblem> problems = [];
        new LiveChecksPass().Run(game, problems);

        Assert.Collection(
            problems.OrderBy(static p => p.Field, StringComparer.Ordinal),
            p => Assert.Equal(("Bonus Knife/Bonus Knife Model (BonusKnife)", "layer: 0, but a tap looks for the pickup on layer 8"), (p.Field, p.Message)),
            p => Assert.Equal(("Input Manager (InputManager)", "scissor: no model for the bonus blade after the 45 shop blades"), (p.Field, p.Message)));
    }

    [Fact]
    public void The_flag_and_the_command_both_lint()
    {
        using ContentCopy content = new();
        Break(content, "broken reference");
        // The word and the flag must lead to the same command; the last call shows that the flag
        // gives 0 on sound content.
        Assert.Equal(1, Launcher.Run(["lint", "--content", content.Root]));
        Assert.Equal(1, Launcher.Run(["--lint", "--content", content.Root]));
        Assert.Equal(0, Launcher.Run(["--lint", "--content", ContentPaths.Root]));
    }

    private static void Break(ContentCopy content, string fault)
    {
        switch (fault)
        {
            case "broken reference":
                content.Edit("Levels/L002.json", n => n["components"]![0]!["balloonParticle"] = new JsonObject { ["template"] = "Effects/Missing" });
                break;
            case "not a template":
                // The whole file is replaced: a child's name is the number 3 where text is needed,
                // so the level cannot be read as a template.
                content.Write("Levels/L005.json", """{ "name": "Level 5", "children": [ { "name": 3 } ] }""");
                break;
            case "band without its strip":
                content.Edit("Levels/L004.json", n => Band(n, "V0")["components"] = new JsonArray());
                break;
            case "band on another layer":
                content.Edit("Levels/L006.json", n => Band(n, "H0")["layer"] = 8);
                break;
            case "level without bands":
                content.Edit("Levels/L007.json", n =>
                {
                    // Without their tags the children no longer count as bands, though the objects
                    // themselves remain.
                    foreach (JsonNode? c in n["children"]!.AsArray())
                    {
                        c!.AsObject().Remove("tag");
                    }
                });
                break;
            case "unreachable band":
                // At height 40 the band still exists and is well formed, but lies out of the
                // blade's reach.
                content.Edit("Levels/L003.json", n => Band(n, "H0")["position"] = new JsonArray(0, 40, 0));
                break;
            case "missing Chinese key":
                content.Edit("Localization/ChineseSimplified.json", n => n.AsObject().Remove("Play"));
                break;
            case "jigsaw numbers with a gap":
                // The inner call finds the piece, the outer one its label. Reading 3 in place of 2
                // leaves a gap at the second piece, pieces[1] in the report.
                content.Edit("MiniGames/J01.json", n => Band(Band(n, "Piece 2"), "Label")["components"]![0]!["Text"] = "3");
                break;
            case "jigsaw strap out of reach":
                content.Edit("MiniGames/J02.json", n => Band(Band(n, "Piece 3"), "Band 0")["position"] = new JsonArray(0, 12, 0));
                break;
            case "align part held by nothing":
                // Remove compares by reference, which works because Band returns the very node
                // held in the array.
                content.Edit("MiniGames/A01.json", n => Band(n, "Odd 2")["children"]!.AsArray().Remove(Band(Band(n, "Odd 2"), "Band 0")));
                break;
            default:
                // A misspelt fault name stops the test here, where it would otherwise lint
                // unbroken content.
                throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// Finds the first direct child of that name, be it a band, a piece or a label; calls are
    /// nested to go deeper. A missing name throws, so a renamed object in the content shows up at
    /// once.
    /// </summary>
    private static JsonNode Band(JsonNode level, string name) => level["children"]!.AsArray().First(c => (string?)c!["name"] == name)!;
}
