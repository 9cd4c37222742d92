using Mono.Cecil;

namespace Snipsnap.Game.Tests.Architecture;

/// <summary>Who may name whom: the types of the folders below the screens never name a type of the screens' folder.</summary>
public static class LayerRule
{
    /// <summary>The folders below the user interface.</summary>
    public static readonly string[] BelowUi = ["core", "play", "economy", "minigames", "services"];

    /// <summary>The folder the others may not name.</summary>
    public const string Ui = "ui";

    /// <summary>The compiled game.</summary>
    public const string GameAssembly = "Snipsnap.Game";

    /// <summary>
    /// Every "from → to" pair ("core/GameManager → ui/UIController") in which one of <paramref name="types"/> in a
    /// folder below the UI names a type of the game's UI, sorted; nested types count as their top-level type.
    /// </summary>
    public static SortedSet<string> Violations(IEnumerable<TypeDefinition> types, LayerMap map)
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(map);
        SortedSet<string> found = new(StringComparer.Ordinal);
        foreach (TypeDefinition type in types)
        {
            string? from = map.LayerOf(type.Name);
            if (from == null || Array.IndexOf(BelowUi, from) < 0)
            {
                continue;
            }

            foreach (TypeReference used in TypeReferences.Of(type))
            {
                TypeReference top = TypeReferences.TopLevel(used);
                if (InGame(top) && map.LayerOf(top.Name) == Ui)
                {
                    found.Add($"{from}/{Plain(type.Name)} → {Ui}/{Plain(top.Name)}");
                }
            }
        }

        return found;
    }

    /// <summary>The game's own top-level types whose file gave no folder (compiler-made types left out).</summary>
    public static List<string> Unmapped(ModuleDefinition game, LayerMap map)
    {
        ArgumentNullException.ThrowIfNull(game);
        return [.. game.Types.Where(t => !t.Name.StartsWith('<') && map.LayerOf(t.Name) == null).Select(static t => t.FullName)];
    }

    private static bool InGame(TypeReference t) => t.Scope switch
    {
        ModuleDefinition m => m.Assembly.Name.Name == GameAssembly,
        AssemblyNameReference a => a.Name == GameAssembly,
        _ => false,
    };

    private static string Plain(string name) => name.Split('`')[0];
}
