/*
 * Enforces the layering of the game by reading its built assembly with Mono.Cecil and its source
 * folders from the repository. LayerMap says which layer a type belongs to, by folder or by
 * namespace, and LayerRule lists references into ui/ from below and types that have no file. The
 * tests compare those lists with what is allowed and print the offenders. Because both sources are
 * read, the source tree must be present and match the build.
 */
using Mono.Cecil;
using Snipsnap.Game.Core;
using Snipsnap.Game.Tests.Core;

namespace Snipsnap.Game.Tests.Architecture;

public sealed class ArchitectureTests
{
    /// <summary>
    /// References from the folders below the screens into ui/ allowed for now: none. A new reference fails; move
    /// such a call behind an event of the level flow the UI listens to (the notify interfaces of core/), or a hook
    /// the UI sets. An entry that no longer exists fails too.
    /// </summary>
    private static readonly string[] KnownViolations = [];

    private static string SourceRoot => Path.Combine(ContentPaths.Repository, "src", "Snipsnap.Game");

    /// <summary>
    /// Reads the assembly's file as data rather than through reflection, so method bodies can be
    /// searched. Callers dispose the module.
    /// </summary>
    private static ModuleDefinition Load(Type fromAssembly) => ModuleDefinition.ReadModule(fromAssembly.Assembly.Location);

    [Fact]
    public void No_type_below_the_screens_names_a_type_of_ui_beyond_the_shrinking_list()
    {
        using ModuleDefinition game = Load(typeof(SnipsnapGame));
        LayerMap map = LayerMap.BySourceFolder(SourceRoot);
        SortedSet<string> found = LayerRule.Violations(game.Types, map);

        // The list is compared both ways: a new reference fails, and so does an entry that no
        // longer occurs, so an old exception can't quietly permit a later one.
        List<string> added = [.. found.Except(KnownViolations)];
        List<string> gone = [.. KnownViolations.Except(found)];
        Assert.True(added.Count == 0, "New references from below the screens into ui/ (raise an event the UI listens to instead):\n" + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These references are gone; strike them from KnownViolations:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Only_the_level_flow_writes_the_play_state()
    {
        using ModuleDefinition game = Load(typeof(SnipsnapGame));
        List<string> writers = [];
        foreach (TypeDefinition type in game.Types)
        {
            // game.Types holds only top-level types, so nested ones are added, one level deep. A
            // write found in a nested type is recorded under the outer type's name and counts as
            // that type's own.
            foreach (TypeDefinition t in (IEnumerable<TypeDefinition>)[type, .. type.NestedTypes])
            {
                foreach (MethodDefinition m in t.Methods.Where(static m => m.HasBody))
                {
                    // Assigning a property calls its set_ method, so writes are found by that
                    // name, whatever type declares it.
                    if (m.Body.Instructions.Any(static i => i.Operand is MethodReference { Name: "set_CURRENTGAMEPLAYSTATE" }))
                    {
                        writers.Add(type.Name + "." + m.Name);
                    }
                }
            }
        }

        // The dot after the name keeps a type whose name merely begins with LevelFlow from
        // passing.
        Assert.True(writers.All(static w => w.StartsWith(nameof(LevelFlow) + ".", StringComparison.Ordinal)),
            "The play state is written through LevelFlow (SetPlayState, StartPlay, DeclareWin, DeclareLoss), not by:\n" + string.Join("\n", writers));
        // All is true for an empty list, so renaming the property would make the check above pass
        // without testing anything; this line catches that.
        Assert.NotEmpty(writers);
    }

    [Fact]
    public void Every_type_of_the_game_has_a_file_named_after_it_so_its_folder_is_known()
    {
        using ModuleDefinition game = Load(typeof(SnipsnapGame));
        List<string> unmapped = LayerRule.Unmapped(game, LayerMap.BySourceFolder(SourceRoot));
        Assert.True(unmapped.Count == 0, "Types without a file of their name:\n" + string.Join("\n", unmapped));
    }

    [Fact]
    public void A_planted_reference_from_play_to_ui_fails_the_rule()
    {
        using ModuleDefinition tests = Load(typeof(PlantedPlayReference));
        TypeDefinition planted = tests.GetType(typeof(PlantedPlayReference).FullName);
        // The planted type lives in the test assembly and is given its layer by hand. This proves
        // that the rule can fail, which an empty result for the real game doesn't show.
        LayerMap map = LayerMap.BySourceFolder(SourceRoot).With(nameof(PlantedPlayReference), "play");

        Assert.Equal(["play/PlantedPlayReference → ui/UIController", "play/PlantedPlayReference → ui/UiSeams"], LayerRule.Violations([planted], map));
        // The same type placed in ui gives no violation, so it is the layer of the referring type
        // that decides.
        Assert.Empty(LayerRule.Violations([planted], LayerMap.BySourceFolder(SourceRoot).With(nameof(PlantedPlayReference), "ui")));
    }

    /// <summary>
    /// A deeper namespace such as MiniGames.Pinata maps to its outer layer, and one outside
    /// Snipsnap.Game has none.
    /// </summary>
    [Theory]
    [InlineData("Snipsnap.Game.Ui", "ui")]
    [InlineData("Snipsnap.Game.MiniGames.Pinata", "minigames")]
    [InlineData("Vantu.Extend", null)]
    public void Namespaces_name_the_same_layers_once_the_folders_have_them(string ns, string? layer) => Assert.Equal(layer, LayerMap.ByNamespace(ns));

    [Fact]
    public void Each_folder_of_the_game_is_its_namespace()
    {
        using ModuleDefinition game = Load(typeof(SnipsnapGame));
        LayerMap map = LayerMap.BySourceFolder(SourceRoot);
        string[] folders = ["core", "play", "economy", "ui", "services", "minigames"];
        List<string> wrong = [];
        foreach (TypeDefinition t in game.Types)
        {
            // Null for a type without a file of its name; such a type is skipped here and reported
            // by the test on file names.
            string? folder = map.LayerOf(t.Name);
            string? named = LayerMap.ByNamespace(t.Namespace);
            // True when the namespace names one of the six folders. A type in bare Snipsnap.Game
            // is also checked, so leaving one there while its file is in play/ fails, whereas a
            // Vantu type in services/ is passed over.
            bool ownScheme = named != null && folders.Contains(named);

            // The names the platform layer and the event bus carry (Vantu, dre, DRE) stay as they are.
            if (folder != null && folders.Contains(folder) && (ownScheme || t.Namespace == "Snipsnap.Game") && named != folder)
            {
                wrong.Add($"{folder}/{t.Name} is in namespace {t.Namespace}");
            }
        }

        Assert.True(wrong.Count == 0, "Types whose namespace is not their folder's:\n" + string.Join("\n", wrong));
    }
}
