using System.Globalization;
using System.Text.Json;

namespace Snipsnap.Engine.Localisation;

/// <summary>
/// Key-to-text tables per language ("English", "ChineseSimplified", …). A key missing from the current language
/// falls back to English, and a key missing there too gives the key itself.
/// </summary>
public sealed class Localization
{
    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);

    /// <summary>The language texts come from.</summary>
    public string CurrentLanguage { get; set; } = "English";

    /// <summary>Raised when the language changes through <see cref="SetLanguage"/>.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Languages with a table.</summary>
    public IEnumerable<string> Languages => _tables.Keys;

    /// <summary>Switches the language.</summary>
    public void SetLanguage(string language)
    {
        CurrentLanguage = language;
        LanguageChanged?.Invoke(language);
    }

    /// <summary>The text of a key in the current language.</summary>
    public string Get(string key)
    {
        if (_tables.TryGetValue(CurrentLanguage, out Dictionary<string, string>? t) && t.TryGetValue(key, out string? s))
        {
            return s;
        }

        if (_tables.TryGetValue("English", out Dictionary<string, string>? en) && en.TryGetValue(key, out string? e))
        {
            return e;
        }

        return key;
    }

    /// <summary>True when the current language (or English) has the key.</summary>
    public bool Has(string key) =>
        (_tables.TryGetValue(CurrentLanguage, out Dictionary<string, string>? t) && t.ContainsKey(key))
        || (_tables.TryGetValue("English", out Dictionary<string, string>? en) && en.ContainsKey(key));

    /// <summary>Adds or replaces entries of a language.</summary>
    public void AddEntries(string language, IEnumerable<KeyValuePair<string, string>> entries)
    {
        if (!_tables.TryGetValue(language, out Dictionary<string, string>? t))
        {
            t = new Dictionary<string, string>(StringComparer.Ordinal);
            _tables[language] = t;
        }

        foreach (KeyValuePair<string, string> kv in entries)
        {
            t[kv.Key] = kv.Value;
        }
    }

    /// <summary>Every key and text of one language.</summary>
    public IReadOnlyDictionary<string, string> Table(string language) =>
        _tables.TryGetValue(language, out Dictionary<string, string>? t) ? t : new Dictionary<string, string>();

    /// <summary>Loads every "*.json" table of a folder (file name = language); a bad file is reported, not fatal.</summary>
    public void LoadFolder(string folder, Action<string> report)
    {
        if (!Directory.Exists(folder))
        {
            report($"Localisation folder {folder} not found; texts show their keys");
            return;
        }

        foreach (string file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                Dictionary<string, string>? entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file));
                AddEntries(Path.GetFileNameWithoutExtension(file), entries ?? []);
            }
            catch (JsonException ex)
            {
                report($"Localisation table {file} is not a JSON object of strings ({ex.Message}); skipped");
            }
        }
    }

    /// <summary>The system-language name for a culture ("zh-CN" gives "ChineseSimplified").</summary>
    public static string LanguageNameOf(CultureInfo culture)
    {
        string name = culture.Name;
        string two = culture.TwoLetterISOLanguageName;
        if (two == "zh")
        {
            bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }

        return two switch
        {
            "en" => "English",
            "ja" => "Japanese",
            "ko" => "Korean",
            "fr" => "French",
            "de" => "German",
            "es" => "Spanish",
            "it" => "Italian",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "ar" => "Arabic",
            "tr" => "Turkish",
            "vi" => "Vietnamese",
            "th" => "Thai",
            "id" => "Indonesian",
            "nl" => "Dutch",
            "pl" => "Polish",
            _ => culture.Name.Length == 0 ? "English" : "Unknown",
        };
    }

    /// <summary>The system language from the environment (LC_ALL, LC_MESSAGES, LANG), else the current UI culture.</summary>
    public static string SystemLanguage()
    {
        foreach (string var in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(var);
            if (string.IsNullOrEmpty(v) || v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal))
            {
                continue;
            }

            string tag = v.Split('.', '@')[0].Replace('_', '-');
            try
            {
                return LanguageNameOf(CultureInfo.GetCultureInfo(tag));
            }
            catch (CultureNotFoundException)
            {
                continue;
            }
        }

        return LanguageNameOf(CultureInfo.CurrentUICulture);
    }
}
