using Snipsnap.Game.Services;
namespace Snipsnap.Game.Core;

/// <summary>The run's links from the level flow to the ads, the statistics and the sound; each calls the service until pointed elsewhere.</summary>
public sealed class CoreLinkSet
{
    /// <summary>Opens the banner strip.</summary>
    public Action OpenBanner = MyAD.OpenBanner;

    /// <summary>True when a rewarded video of the placement can be shown.</summary>
    public Func<string, bool> IsVideoReady = static name => MyAD.IsVideoReady(name, true);

    /// <summary>Shows an interstitial for a location and runs the continuation once when that step is over.</summary>
    public Action<string, Action> ShowInterstitialAd = static (location, onContinue) => KSPManager.ShowInterstitialAd(location, onContinue);

    /// <summary>Reports a level start (kind, level number).</summary>
    public Action<string, int> LevelStart = AnalyticsManager.LevelStart;

    /// <summary>Reports a completed level (kind, level number).</summary>
    public Action<string, int> LevelComplete = AnalyticsManager.LevelComplete;

    /// <summary>Reports a mystery level start (number, "new" or "fail").</summary>
    public Action<int, string> ML_Started = AnalyticsManager.ML_Started;

    /// <summary>Writes one entry of the in-game statistics record.</summary>
    public Action<string, string> DistInGame = static (key, value) => TJ_Excute.DistInGame[key] = value;

    /// <summary>Plays a sound effect once by audio id.</summary>
    public Action<int> PlaySFX = AudioManager.PlaySFX;
}
