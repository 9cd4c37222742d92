namespace Snipsnap.Game;

/// <summary>
/// How the save file reaches the sign-in manager's two rows. The sign-in manager binds these; until then the rows
/// live here.
/// </summary>
public static class SignInRowsLink
{
    private static List<SignInSlotData> common = [];
    private static List<SignInSlotData> gaoJi = [];

    /// <summary>Reads the common row.</summary>
    public static Func<List<SignInSlotData>> GetCommon { get; set; } = static () => common;

    /// <summary>Reads the advanced row.</summary>
    public static Func<List<SignInSlotData>> GetGaoJi { get; set; } = static () => gaoJi;

    /// <summary>Replaces the common row.</summary>
    public static Action<List<SignInSlotData>> SetCommon { get; set; } = static r => common = r;

    /// <summary>Replaces the advanced row.</summary>
    public static Action<List<SignInSlotData>> SetGaoJi { get; set; } = static r => gaoJi = r;

    /// <summary>Back to empty rows kept here.</summary>
    public static void Reset()
    {
        common = [];
        gaoJi = [];
        GetCommon = static () => common;
        GetGaoJi = static () => gaoJi;
        SetCommon = static r => common = r;
        SetGaoJi = static r => gaoJi = r;
    }
}
