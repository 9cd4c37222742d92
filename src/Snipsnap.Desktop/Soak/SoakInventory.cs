using Snipsnap.Engine;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Desktop.Soak;

/// <summary>Every template the game's level lists name (normal, mini-game, chest and mystery), each with its game type.</summary>
public static class SoakInventory
{
    /// <summary>The kind a template that does not load is filed under.</summary>
    public const string Unloadable = "(does not load)";

    /// <summary>
    /// Path to game type for every listed template of the running game; a template the run played keeps the type it
    /// was chosen with, any other is read from the template itself.
    /// </summary>
    public static SortedDictionary<string, string> Read(EngineContext ctx, IReadOnlyDictionary<string, string> played)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        ArgumentNullException.ThrowIfNull(played);
        ctx.MakeCurrent();
        SortedDictionary<string, string> all = new(StringComparer.Ordinal);
        if (LevelManager.instance is not { } lm)
        {
            return all;
        }

        IEnumerable<string> paths = lm.NormalLevels.Select(static n => "Levels/" + n)
            .Concat(lm.MiniGameLevels.Select(static n => "MiniGames/" + n))
            .Concat(lm.PinataLevel.Select(static p => "Piniata/" + p.Level))
            .Concat(lm.MysteryLevels.Select(static n => "Mystery/" + n));
        foreach (string path in paths)
        {
            all[path] = played.TryGetValue(path, out string? kind) ? kind
                : ctx.Resources.TryLoad(path, out _) is { } template ? (template.GetComponent<BandManger>()?.currentGameType ?? GameType.Normal).ToString()
                : Unloadable;
        }

        return all;
    }
}
