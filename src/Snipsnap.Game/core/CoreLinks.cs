using Snipsnap.Engine;

namespace Snipsnap.Game;

/// <summary>
/// Where the play code reaches the run-wide data, the ads, the statistics and the sound. Each hook defaults to
/// the quiet behaviour (no ad shown, nothing reported) and is pointed at the real service when that is wired in.
/// </summary>
public static class CoreLinks
{
    /// <summary>True until the first scene load of the run has passed Preload.</summary>
    public static bool isFirstEnterScene = true;

    /// <summary>The knife the shop equipped last; put back in hand at every later scene load.</summary>
    public static int knifePreId;

    /// <summary>The equipped knife whose continuous effect plays.</summary>
    public static int knifeIDPartical;

    /// <summary>Statistics flag: this level is a mystery level.</summary>
    public static int TJ_inGame_mystery;

    /// <summary>Opens the banner strip.</summary>
    public static Action OpenBanner = static () => { };

    /// <summary>True when a rewarded video of the placement can be shown.</summary>
    public static Func<string, bool> IsVideoReady = static _ => false;

    /// <summary>Shows an interstitial for a location and runs the continuation once when that step is over.</summary>
    public static Action<string, Action> ShowInterstitialAd = static (_, onContinue) => onContinue();

    /// <summary>Reports a level start (kind, level number).</summary>
    public static Action<string, int> LevelStart = static (_, _) => { };

    /// <summary>Reports a completed level (kind, level number).</summary>
    public static Action<string, int> LevelComplete = static (_, _) => { };

    /// <summary>Reports a mystery level start (number, "new" or "fail").</summary>
    public static Action<int, string> ML_Started = static (_, _) => { };

    /// <summary>Writes one entry of the in-game statistics record.</summary>
    public static Action<string, string> DistInGame = static (_, _) => { };

    /// <summary>Plays a sound effect once by audio id.</summary>
    public static Action<int> PlaySFX = static _ => { };

    /// <summary>Puts every hook and flag back to its start value (a new run, tests).</summary>
    public static void Reset()
    {
        isFirstEnterScene = true;
        knifePreId = 0;
        knifeIDPartical = 0;
        TJ_inGame_mystery = 0;
        OpenBanner = static () => { };
        IsVideoReady = static _ => false;
        ShowInterstitialAd = static (_, onContinue) => onContinue();
        LevelStart = static (_, _) => { };
        LevelComplete = static (_, _) => { };
        ML_Started = static (_, _) => { };
        DistInGame = static (_, _) => { };
        PlaySFX = static _ => { };
    }

    /// <summary>Writes a trace event when tracing is on.</summary>
    internal static void Trace(string name, params (string Key, object? Value)[] fields) => App.Trace.Write(name, fields);
}
