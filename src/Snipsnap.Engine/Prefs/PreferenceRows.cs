using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Snipsnap.Engine.Prefs;

/// <summary>
/// Reads the rows of the preferences table one by one: a row that does not hold a value of its kind is left out and
/// described, the others are kept, so one bad row never costs the rest.
/// </summary>
internal static class PreferenceRows
{
    public const int KindInt = 0;
    public const int KindFloat = 1;
    public const int KindString = 2;

    /// <summary>The readable rows, and a description of each row left out.</summary>
    public sealed class Result
    {
        public List<KeyValuePair<string, object>> Rows { get; } = [];

        public List<string> Dropped { get; } = [];

        /// <summary>Set when SQLite stopped the reading part way (a damaged page); the rows before it are kept.</summary>
        public SqliteException? StoppedBy { get; set; }
    }

    /// <summary>Reads every row it can.</summary>
    public static Result Read(SqliteConnection c)
    {
        Result result = new();
        try
        {
            using SqliteCommand read = c.CreateCommand();
            read.CommandText = "SELECT key, kind, value FROM prefs";
            using SqliteDataReader r = read.ExecuteReader();
            while (r.Read())
            {
                object key = r.GetValue(0), kind = r.GetValue(1), value = r.GetValue(2);
                if (Parse(key, kind, value, out object parsed, out string why))
                {
                    result.Rows.Add(new((string)key, parsed));
                }
                else
                {
                    result.Dropped.Add($"{Show(key)} ({why})");
                }
            }
        }
        catch (SqliteException ex)
        {
            result.StoppedBy = ex;
        }

        return result;
    }

    /// <summary>The stored kind and text of a value.</summary>
    public static (int Kind, string Text) Encode(object value) => value switch
    {
        int i => (KindInt, i.ToString(CultureInfo.InvariantCulture)),
        float f => (KindFloat, f.ToString("R", CultureInfo.InvariantCulture)),
        _ => (KindString, (string)value),
    };

    private static bool Parse(object key, object kind, object value, out object parsed, out string why)
    {
        parsed = string.Empty;
        if (key is not string)
        {
            why = "the key is not text";
            return false;
        }

        if (value is not string text)
        {
            why = $"the value is {Describe(value)}, not text";
            return false;
        }

        switch (kind is long k ? k : -1)
        {
            case KindInt:
                bool isInt = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i);
                parsed = i;
                why = isInt ? string.Empty : $"'{Clip(text)}' is not a whole number";
                return isInt;
            case KindFloat:
                bool isFloat = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f);
                parsed = f;
                why = isFloat ? string.Empty : $"'{Clip(text)}' is not a number";
                return isFloat;
            case KindString:
                parsed = text;
                why = string.Empty;
                return true;
            default:
                why = $"unknown kind {Describe(kind)}";
                return false;
        }
    }

    private static string Show(object key) => key is string s ? $"'{Clip(s)}'" : $"a row whose key is {Describe(key)}";

    private static string Describe(object v) => v switch
    {
        DBNull => "empty",
        byte[] b => $"{b.Length} bytes",
        string s => $"'{Clip(s)}'",
        _ => Convert.ToString(v, CultureInfo.InvariantCulture) ?? "?",
    };

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
