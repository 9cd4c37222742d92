/*
 * Forwards each static property to the member of the same name on the current session's run
 * values, so callers reach run state without being handed a session. The class has no fields of
 * its own: a write lands in the session's object and is visible to whatever else reads that
 * object.
 */
using Snipsnap.Game.Core;
namespace Snipsnap.Game.Economy;

/// <summary>Flags and values of one run, never saved, kept by the running session (<see cref="RunValues"/>); the build switches are off in every build of this game.</summary>
public static class DataMgr_dre
{
#pragma warning disable CS1591 // each value is described where it is used
    public static bool isSuCaiVer { get => Run.isSuCaiVer; set => Run.isSuCaiVer = value; }

    public static bool isPingCeVer { get => Run.isPingCeVer; set => Run.isPingCeVer = value; }

    public static bool isDebugVer { get => Run.isDebugVer; set => Run.isDebugVer = value; }

    public static bool isFirstEnter { get => Run.isFirstEnter; set => Run.isFirstEnter = value; }

    public static bool isFirstEnterScene { get => Run.isFirstEnterScene; set => Run.isFirstEnterScene = value; }

    /// <summary>
    /// As a property it cannot be passed by ref, and an increment makes two separate lookups of the
    /// run values, one to read and one to write.
    /// </summary>
    public static int lotteryGiftIndex { get => Run.lotteryGiftIndex; set => Run.lotteryGiftIndex = value; }

    public static int TJ_inGame_mystery { get => Run.TJ_inGame_mystery; set => Run.TJ_inGame_mystery = value; }

    public static int knifePreId { get => Run.knifePreId; set => Run.knifePreId = value; }

    public static int knifeIDPartical { get => Run.knifeIDPartical; set => Run.knifeIDPartical = value; }

    public static bool isExitGame { get => Run.isExitGame; set => Run.isExitGame = value; }

    public static bool isEnterGame { get => Run.isEnterGame; set => Run.isEnterGame = value; }

    public static bool isSignInNotification { get => Run.isSignInNotification; set => Run.isSignInNotification = value; }
#pragma warning restore CS1591

    /// <summary>
    /// Looked up again on every access rather than cached in a static field, which would keep
    /// pointing at the old values once the current session is replaced.
    /// </summary>
    private static RunValues Run => GameSession.Current.Run;
}
