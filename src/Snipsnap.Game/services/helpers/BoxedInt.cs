namespace Snipsnap.Game.Services;

/// <summary>
/// Whole numbers as objects for the records and native calls that take them so: 0 to 4095 share one box each for
/// the process (a box never changes), so a banner's height or a placement's rectangle makes no new boxes.
/// </summary>
public static class BoxedInt
{
    private static readonly object?[] Boxes = new object?[4096];

    /// <summary>The number as an object.</summary>
    public static object Of(int value)
    {
        if ((uint)value >= (uint)Boxes.Length)
        {
            return value;
        }

        // Contexts on other threads may race here: the worst is a number boxed twice.
        return Boxes[value] ??= value;
    }
}
