using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Economy;

/// <summary>Typed accessors of the economy's preferences; every call reads or writes the store at once.</summary>
public sealed class PlayerPrefMgr
{
    /// <summary>The default date text: 1 January 2010, midnight.</summary>
    public const string DefaultSignInDate = "2010/01/01 00:00:00";

    private const string SevenUnclaimed = "0,0,0,0,0,0,0";
    private static readonly string[] DateForms = ["s", "o", "yyyy/MM/dd HH:mm:ss"];
    /// <summary>The one accessor object; it holds nothing itself and reads the running context's store.</summary>
    public static PlayerPrefMgr inst { get; } = new();

    private static Snipsnap.Engine.Prefs.IPreferenceStore Store => App.Prefs;

#pragma warning disable CS1591 // each accessor reads or writes the key of its name
    public bool HasKey(string key) => Store.HasKey(key);

    public int GetGuideStep() => Store.GetInt(PlayerPreKey.guideStep);

    public void SetGuideStep(int v) => Store.SetInt(PlayerPreKey.guideStep, v);

    public int GetVibration() => Store.GetInt(PlayerPreKey.vibration);

    public void SetVibration(int v) => Store.SetInt(PlayerPreKey.vibration, v);

    /// <summary>
    /// The flag is stored inverted: 0 means first user, and SetIsFirstUser(false) writes 1 to end
    /// that state.
    /// </summary>
    public bool GetIsFirstUser() => Store.GetInt(PlayerPreKey.isFirstUser) == 0;

    public void SetIsFirstUser(bool b) => Store.SetInt(PlayerPreKey.isFirstUser, b ? 0 : 1);

    /// <summary>
    /// Just 1 counts as signed in; any other stored number reads as false, though the setter
    /// accepts any integer.
    /// </summary>
    public bool GetIsTodaySignIn() => Store.GetInt(PlayerPreKey.isTodaySignIn) == 1;

    public void SetIsTodaySignIn(int v) => Store.SetInt(PlayerPreKey.isTodaySignIn, v);

    public int GetSignInDay() => Store.GetInt(PlayerPreKey.signInDay);

    public void SetSignInDay(int v)
    {
        // The event goes out before the store is written and carries the new day, so 3 is sent as
        // "3".
        TjsignDay(v.ToString(CultureInfo.InvariantCulture));
        Store.SetInt(PlayerPreKey.signInDay, v);
    }

    public string GetSignInLastDate() => Store.GetString(PlayerPreKey.signInLastDate, DefaultSignInDate);

    /// <summary>
    /// Stores the text unchecked; a malformed one shows up when GetSignInLastDateValue tries to
    /// parse it.
    /// </summary>
    public void SetSignInLastDate(string text) => Store.SetString(PlayerPreKey.signInLastDate, text);

    /// <summary>
    /// Inverted like the first-user flag: a stored 0 reads as true.
    /// </summary>
    public bool GetIsFirstSignIn() => Store.GetInt(PlayerPreKey.isFirstSignIn) == 0;

    public void SetIsFirstSignIn(bool b) => Store.SetInt(PlayerPreKey.isFirstSignIn, b ? 0 : 1);

    public int GetLotteryCount() => Store.GetInt(PlayerPreKey.lotteryCount);

    public void SetLotteryCount(int v)
    {
        TjsignDay(v.ToString(CultureInfo.InvariantCulture));
        Store.SetInt(PlayerPreKey.lotteryCount, v);
    }

    public string GetSignInCommonSlotKnifesUnLocks() => Store.GetString(PlayerPreKey.signInCommonSlotKnifesUnLocks, SevenUnclaimed);

    public void SetSignInCommonSlotKnifesUnLocks(string text) => Store.SetString(PlayerPreKey.signInCommonSlotKnifesUnLocks, text);

    public string GetSignInGaoJiSlotKnifesUnLocks() => Store.GetString(PlayerPreKey.signInGaoJiSlotKnifesUnLocks, SevenUnclaimed);

    public void SetSignInGaoJiSlotKnifesUnLocks(string text) => Store.SetString(PlayerPreKey.signInGaoJiSlotKnifesUnLocks, text);

    public bool GetHasGuide() => Store.GetInt(PlayerPreKey.hasGuide) == 0;

    public void SetHasGuide(bool b) => Store.SetInt(PlayerPreKey.hasGuide, b ? 1 : 0);

    /// <summary>
    /// Returns the stored number without checking it against the catalogue's range.
    /// </summary>
    public int GetLastCurrentknife() => Store.GetInt(PlayerPreKey.lastCurrentknife);

    public void SetLastCurrentknife(int id) => Store.SetInt(PlayerPreKey.lastCurrentknife, id);
#pragma warning restore CS1591

    /// <summary>Stores a sign-in date in a form every locale reads back the same (ISO 8601, to the second).</summary>
    public void SetSignInLastDate(DateTime date) => SetSignInLastDate(FormatSignInDate(date));

    /// <summary>The stored sign-in date; an unreadable text counts as the default date and is logged.</summary>
    public DateTime GetSignInLastDateValue()
    {
        // With nothing stored this is DefaultSignInDate, which parses through the third form, so a
        // new player causes no warning.
        string text = GetSignInLastDate();
        if (TryParseSignInDate(text, out DateTime d))
        {
            return d;
        }

        // The bad text stays in the store, so the warning repeats at each read until a new date is
        // set.
        App.Log.Warn($"signInLastDate '{text}' is not a date; reading it as {DefaultSignInDate}");
        return new DateTime(2010, 1, 1, 0, 0, 0, DateTimeKind.Local);
    }

    /// <summary>The culture-independent text of a sign-in date.</summary>
    public static string FormatSignInDate(DateTime date) => date.ToString("s", CultureInfo.InvariantCulture);

    /// <summary>Reads the written form, a full round-trip form, or the default "2010/01/01 00:00:00" form.</summary>
    public static bool TryParseSignInDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, DateForms, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out date);

    /// <summary>Sends statistics event "signDay" with "Day" = the text ("" when none).</summary>
    public static void TjsignDay(string? data) =>
        GameTJ.CustomEvent(PlayerPreKey.signDay, new Dictionary<string, string> { ["Day"] = data ?? string.Empty });
}
