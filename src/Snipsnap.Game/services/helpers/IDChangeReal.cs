namespace Snipsnap.Game.Services;

/// <summary>Turns a blade's shop position into the catalogue id the statistics report.</summary>
public static class IDChangeReal
{
    private static readonly int[] Table =
    [
        1, 2, 3, 4, 5, 8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 19, 21, 24, 26, 27, 28, 29, 30, 32, 33, 34, 35, 36, 37, 38,
        40, 41, 42, 43, 44, 7, 17, 39, 45, 6, 20, 22, 23, 25, 31,
    ];

    /// <summary>The catalogue id for positions 0 to 44; any other id unchanged.</summary>
    public static int ChangeId(int id) => id >= 0 && id < Table.Length ? Table[id] : id;
}
