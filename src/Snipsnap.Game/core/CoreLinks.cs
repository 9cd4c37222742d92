using Snipsnap.Engine;

namespace Snipsnap.Game.Core;

/// <summary>
/// Where the level flow reaches the ads, the statistics and the sound: the links of the running session
/// (<see cref="CoreLinkSet"/>). Each calls the service; tests and tools may point one elsewhere for their run.
/// </summary>
public static class CoreLinks
{
    /// <summary>Opens the banner strip.</summary>
    public static Action OpenBanner { get => Links.OpenBanner; set => Links.OpenBanner = value; }

    /// <summary>True when a rewarded video of the placement can be shown.</summary>
    public static Func<string, bool> IsVideoReady { get => Links.IsVideoReady; set => Links.IsVideoReady = value; }

    /// <summary>Shows an interstitial for a location and runs the continuation once when that step is over.</summary>
    public static Action<string, Action> ShowInterstitialAd { get => Links.ShowInterstitialAd; set => Links.ShowInterstitialAd = value; }

    /// <summary>Reports a level start (kind, level number).</summary>
    public static Action<string, int> LevelStart { get => Links.LevelStart; set => Links.LevelStart = value; }

    /// <summary>Reports a completed level (kind, level number).</summary>
    public static Action<string, int> LevelComplete { get => Links.LevelComplete; set => Links.LevelComplete = value; }

    /// <summary>Reports a mystery level start (number, "new" or "fail").</summary>
    public static Action<int, string> ML_Started { get => Links.ML_Started; set => Links.ML_Started = value; }

    /// <summary>Writes one entry of the in-game statistics record.</summary>
    public static Action<string, string> DistInGame { get => Links.DistInGame; set => Links.DistInGame = value; }

    /// <summary>Plays a sound effect once by audio id.</summary>
    public static Action<int> PlaySFX { get => Links.PlaySFX; set => Links.PlaySFX = value; }

    private static CoreLinkSet Links => GameSession.Current.Core;

    /// <summary>Writes a trace event when tracing is on (callers test <c>App.Trace.Enabled</c> first: the fields are made before the call).</summary>
    internal static void Trace(string name, params (string Key, object? Value)[] fields) => App.Trace.Write(name, fields);
}
