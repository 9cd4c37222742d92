/*
 * Builds log text by mutual recursion: both ToJsonString overloads offer each value to Nested,
 * which calls back into them for maps and arrays, and format with Text whatever Nested declines.
 * No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Snipsnap.Game.Services;

/// <summary>One-line JSON-like text of statistics parameters for the log.</summary>
public static class JsonUtils
{
    /// <summary>"{ "k": "v", ... }"; nested maps and arrays unquoted; "NULL" for none.</summary>
    public static string ToJsonString(IDictionary<string, object?>? parameters)
    {
        if (parameters == null)
        {
            return "NULL";
        }

        StringBuilder sb = new("{ ");
        bool first = true;
        foreach (KeyValuePair<string, object?> pair in parameters)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            first = false;
            sb.Append('"').Append(pair.Key).Append("\": ");
            // A null value is not nested and Text makes it empty, so it prints as "k": "". For
            // example, a = 1 and b = the array 1, 2 give { "a": "1", "b": [ 1, 2 ] }.
            string? nested = Nested(pair.Value);
            if (nested != null)
            {
                sb.Append(nested);
            }
            else
            {
                sb.Append('"').Append(Text(pair.Value)).Append('"');
            }
        }

        return sb.Append(" }").ToString();
    }

    /// <summary>"[ a, b ]": plain elements bare, nested maps and arrays by their own forms; none is written null.</summary>
    public static string ToJsonString(IEnumerable array)
    {
        ArgumentNullException.ThrowIfNull(array);
        StringBuilder sb = new("[ ");
        bool first = true;
        foreach (object? item in array)
        {
            if (!first)
            {
                sb.Append(", ");
            }

            first = false;
            sb.Append(Nested(item) ?? (item == null ? "null" : Text(item)));
        }

        return sb.Append(" ]").ToString();
    }

    /// <summary>
    /// Matches Array rather than IEnumerable because a string is enumerable too and would be split
    /// into characters. String-valued maps are copied first, since IDictionary is invariant in its
    /// value type.
    /// </summary>
    private static string? Nested(object? value) => value switch
    {
        IDictionary<string, object?> map => ToJsonString(map),
        IDictionary<string, string> map => ToJsonString(map.ToDictionary(p => p.Key, p => (object?)p.Value)),
        Array arr => ToJsonString(arr),
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on every machine.
    /// </summary>
    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
}
