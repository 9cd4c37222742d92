using Snipsnap.Game.Core;
namespace Snipsnap.Game.Economy;

/// <summary>
/// How the save file reaches the sign-in manager's two rows, through the running session (<see cref="SignInRows"/>).
/// The sign-in manager binds these; until then the rows live in the session.
/// </summary>
public static class SignInRowsLink
{
    /// <summary>Reads the common row.</summary>
    public static Func<List<SignInSlotData>> GetCommon { get => Rows.GetCommon; set => Rows.GetCommon = value; }

    /// <summary>Reads the advanced row.</summary>
    public static Func<List<SignInSlotData>> GetGaoJi { get => Rows.GetGaoJi; set => Rows.GetGaoJi = value; }

    /// <summary>Replaces the common row.</summary>
    public static Action<List<SignInSlotData>> SetCommon { get => Rows.SetCommon; set => Rows.SetCommon = value; }

    /// <summary>Replaces the advanced row.</summary>
    public static Action<List<SignInSlotData>> SetGaoJi { get => Rows.SetGaoJi; set => Rows.SetGaoJi = value; }

    private static SignInRows Rows => GameSession.Current.SignIn;
}
