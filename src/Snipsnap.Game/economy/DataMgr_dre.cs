namespace Snipsnap.Game;

/// <summary>Flags and values of one run, never saved; the build switches are off in every build of this game.</summary>
public static class DataMgr_dre
{
#pragma warning disable CS1591 // each field is described where it is used
    public static bool isSuCaiVer;
    public static bool isPingCeVer;
    public static bool isDebugVer;
    public static bool isFirstEnter = true;
    public static bool isFirstEnterScene = true;
    public static int lotteryGiftIndex;
    public static int TJ_inGame_mystery;
    public static int knifePreId;
    public static int knifeIDPartical;
    public static bool isExitGame;
    public static bool isEnterGame;
    public static bool isSignInNotification;
#pragma warning restore CS1591

    /// <summary>Sets every value to its start of run; a debug build turns on the debug switch only.</summary>
    public static void StartRun(bool debugBuild)
    {
        isSuCaiVer = false;
        isPingCeVer = false;
        isDebugVer = debugBuild;
        isFirstEnter = true;
        isFirstEnterScene = true;
        lotteryGiftIndex = 0;
        TJ_inGame_mystery = 0;
        knifePreId = 0;
        knifeIDPartical = 0;
        isExitGame = false;
        isEnterGame = false;
        isSignInNotification = false;
    }
}
