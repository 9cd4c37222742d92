/*
 * Checks each level list entry against the resources under the folder prefix LevelChooser loads it
 * with, and appends failures to the caller's list instead of throwing.
 */
using Snipsnap.Engine;
using Snipsnap.Engine.Content;

namespace Snipsnap.Game.Core;

/// <summary>The level lists name templates that exist: a missing one would only show when its turn comes.</summary>
public sealed partial class LevelManager : ITemplateCheck
{
    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        CheckList(nameof(NormalLevels), "Levels/", NormalLevels, problems);
        CheckList(nameof(MiniGameLevels), "MiniGames/", MiniGameLevels, problems);
        CheckList(nameof(MysteryLevels), "Mystery/", MysteryLevels, problems);
        // Select keeps the order, so a reported index is also the position in PinataLevel.
        CheckList(nameof(PinataLevel), "Piniata/", [.. PinataLevel.Select(static p => p.Level)], problems);
    }

    private static void CheckList(string field, string folder, string[] names, List<string> problems)
    {
        for (int i = 0; i < names.Length; i++)
        {
            // Null or empty names are reported without a resource lookup, which would get only the
            // folder.
            if (string.IsNullOrEmpty(names[i]) || !App.Resources.Exists(folder + names[i]))
            {
                problems.Add($"{field}[{i}]: no template {folder}{names[i]}");
            }
        }
    }
}
