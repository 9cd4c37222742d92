/*
 * Gives PlayerPrefMgr the key texts for its preference reads and writes; changing one leaves
 * values saved under the old text unread.
 */
namespace Snipsnap.Game.Economy;

/// <summary>The preference keys of the economy.</summary>
public static class PlayerPreKey
{
#pragma warning disable CS1591 // each constant is its key text
    public const string guideStep = "guideStep";
    public const string vibration = "vibration";
    /// <summary>
    /// Stored inverted: 0 reads back as true, 1 as false.
    /// </summary>
    public const string isFirstUser = "isFirstUser";
    public const string isTodaySignIn = "isTodaySignIn";
    /// <summary>
    /// Names the statistics event TjsignDay sends; the day itself is stored under signInDay.
    /// </summary>
    public const string signDay = "signDay";
    public const string signInDay = "signInDay";
    public const string signInLastDate = "signInLastDate";
    public const string isFirstSignIn = "isFirstSignIn";
    public const string lotteryCount = "lotteryCount";
    public const string signInCommonSlotKnifes = "signInCommonSlotKnifes";
    public const string signInCommonSlotKnifesUnLocks = "signInCommonSlotKnifesUnLocks";
    public const string signInGaoJiSlotKnifesUnLocks = "signInGaoJiSlotKnifesUnLocks";
    public const string hasGuide = "hasGuide";
    /// <summary>
    /// The text has a capital L, so nameof would give a different key.
    /// </summary>
    public const string lastCurrentknife = "LastCurrentknife";
#pragma warning restore CS1591
}
