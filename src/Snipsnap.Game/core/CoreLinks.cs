using Snipsnap.Engine;

namespace Snipsnap.Game;

/// <summary>
/// Where the level flow reaches the ads, the statistics and the sound. Each hook calls the service; tests and tools
/// may point a hook elsewhere and <see cref="Reset"/> puts the services back.
/// </summary>
public static class CoreLinks
{
    /// <summary>Opens the banner strip.</summary>
    public static Action OpenBanner = MyAD.OpenBanner;

    /// <summary>True when a rewarded video of the placement can be shown.</summary>
    public static Func<string, bool> IsVideoReady = static name => MyAD.IsVideoReady(name, true);

    /// <summary>Shows an interstitial for a location and runs the continuation once when that step is over.</summary>
    public static Action<string, Action> ShowInterstitialAd = static (location, onContinue) => KSPManager.ShowInterstitialAd(location, onContinue);

    /// <summary>Reports a level start (kind, level number).</summary>
    public static Action<string, int> LevelStart = AnalyticsManager.LevelStart;

    /// <summary>Reports a completed level (kind, level number).</summary>
    public static Action<string, int> LevelComplete = AnalyticsManager.LevelComplete;

    /// <summary>Reports a mystery level start (number, "new" or "fail").</summary>
    public static Action<int, string> ML_Started = AnalyticsManager.ML_Started;

    /// <summary>Writes one entry of the in-game statistics record.</summary>
    public static Action<string, string> DistInGame = static (key, value) => TJ_Excute.DistInGame[key] = value;

    /// <summary>Plays a sound effect once by audio id.</summary>
    public static Action<int> PlaySFX = AudioManager.PlaySFX;

    /// <summary>Points every hook back at its service.</summary>
    public static void Reset()
    {
        OpenBanner = MyAD.OpenBanner;
        IsVideoReady = static name => MyAD.IsVideoReady(name, true);
        ShowInterstitialAd = static (location, onContinue) => KSPManager.ShowInterstitialAd(location, onContinue);
        LevelStart = AnalyticsManager.LevelStart;
        LevelComplete = AnalyticsManager.LevelComplete;
        ML_Started = AnalyticsManager.ML_Started;
        DistInGame = static (key, value) => TJ_Excute.DistInGame[key] = value;
        PlaySFX = AudioManager.PlaySFX;
    }

    /// <summary>Writes a trace event when tracing is on.</summary>
    internal static void Trace(string name, params (string Key, object? Value)[] fields) => App.Trace.Write(name, fields);
}
