using System.Globalization;

namespace Snipsnap.Engine.UI;

/// <summary>
/// The decimal text of a whole number (or a percentage), made once per number for the whole process and handed out again after that:
/// a counter that shows the same numbers again (a balance written on each screen, a count that goes up and back)
/// makes no new string. Numbers from 0 to <see cref="Largest"/> are kept, in pages made when first needed.
/// </summary>
public static class NumberText
{
    /// <summary>The largest number kept; larger and negative ones are formatted each time.</summary>
    public const int Largest = (PageSize * PageCount) - 1;

    private const int PageSize = 256;
    private const int PageCount = 1024;
    private static readonly string?[]?[] Pages = new string?[]?[PageCount];
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(static i => i.ToString(CultureInfo.InvariantCulture) + "%")];

    /// <summary>"0%" to "100%" (others made each time): a bar's label as it grows.</summary>
    public static string Percent(int value) =>
        (uint)value < (uint)Percents.Length ? Percents[value] : value.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The number in invariant digits.</summary>
    public static string Of(int value)
    {
        if ((uint)value > Largest)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        // Contexts on other threads may race here: the worst is a number formatted twice, each text still right.
        string?[] page = Pages[value / PageSize] ?? Interlocked.CompareExchange(ref Pages[value / PageSize], new string?[PageSize], null) ?? Pages[value / PageSize]!;
        return page[value % PageSize] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
