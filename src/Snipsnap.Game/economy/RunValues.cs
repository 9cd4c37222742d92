namespace Snipsnap.Game.Economy;

/// <summary>The flags and values of one run, never saved; a new session starts with the build switches off.</summary>
public sealed class RunValues
{
#pragma warning disable CS1591 // each field is described where it is used
    public bool isSuCaiVer;
    public bool isPingCeVer;
    public bool isDebugVer;
    public bool isFirstEnter = true;
    public bool isFirstEnterScene = true;
    public int lotteryGiftIndex;
    public int TJ_inGame_mystery;
    public int knifePreId;
    public int knifeIDPartical;
    public bool isExitGame;
    public bool isEnterGame;
    public bool isSignInNotification;
#pragma warning restore CS1591
}
