using Snipsnap.Engine.Localisation;

namespace Snipsnap.Desktop;

/// <summary>
/// The language of a run: the one asked for, which must be one the game has texts for, or the system's, which
/// falls back to English with a line on stderr when the game has no texts for it.
/// </summary>
public static class Languages
{
    /// <summary>The languages with a table in the content folder, sorted.</summary>
    public static List<string> Known(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, "Localization");
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.json").Select(static f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)]
            : [];
    }

    /// <summary>Sets <see cref="RunOptions.Language"/> to a language the game has; false (with the message) for an unknown --lang.</summary>
    public static bool Settle(RunOptions o, out string? refusal)
    {
        refusal = null;
        List<string> known = Known(o.ContentRoot);
        if (known.Count == 0)
        {
            return true; // no tables at all: the keys show, and the localisation says so
        }

        if (o.Language != null)
        {
            string? match = known.FirstOrDefault(k => string.Equals(k, o.Language, StringComparison.OrdinalIgnoreCase));
            if (match == null)
            {
                refusal = $"--lang: the game has no texts in '{o.Language}'; languages: {string.Join(", ", known)}";
                return false;
            }

            o.Language = match;
            return true;
        }

        string system = Localization.SystemLanguage();
        o.Language = known.Contains(system) ? system : "English";
        if (o.Language != system)
        {
            Console.Error.WriteLine($"INFO  the system language ({system}) has no texts in the game; showing English (--lang: {string.Join(", ", known)})");
        }

        return true;
    }
}
