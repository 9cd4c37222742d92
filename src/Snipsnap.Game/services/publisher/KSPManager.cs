using Snipsnap.Game.Core;
namespace Snipsnap.Game.Services;

/// <summary>
/// The publisher plug-in layer as the game sees it: interstitials with a continue action, the back-key hook, rate-us,
/// privacy and terms pages, and the request to pause the music while an ad covers the game.
/// </summary>
public static class KSPManager
{
    /// <summary>The program side that shows and logs things; none in a bare headless run.</summary>
    public static IPublisherHost? Host { get => State.Host; set => State.Host = value; }

    /// <summary>Raised with true when an ad covers the game and the music should pause, false when it is gone.</summary>
    public static event Action<bool>? OnPauseGameMusic
    {
        add => State.PauseGameMusic += value;
        remove => State.PauseGameMusic -= value;
    }

    /// <summary>Shows an interstitial for the location; <paramref name="onContinue"/> runs exactly once, shown or not.</summary>
    public static void ShowInterstitialAd(string location, Action? onContinue)
    {
        bool ran = false;
        void Continue()
        {
            if (ran)
            {
                return;
            }

            ran = true;
            onContinue?.Invoke();
        }

        Record("ShowInterstitialAd", "location", location);
        if (Host == null || !Host.ShowInterstitial(location, Continue))
        {
            Continue();
        }
    }

    /// <summary>Offers the back key to the publisher layer; the stand-in never takes it.</summary>
    public static bool OnBackPressed() => false;

    /// <summary>The rate-us prompt after a level.</summary>
    public static void ShowRateUsPopup() => Panel("rateUs", "Rate Snipsnap", "Enjoying the game? A rating helps us a lot. (Test panel: nothing is sent.)");

    /// <summary>The rate-us button of the settings.</summary>
    public static void ClickRateUsButton() => ShowRateUsPopup();

    /// <summary>The privacy settings; the close action runs when the panel is shown (the stand-in asks nothing).</summary>
    public static void ShowPrivacySettings(Action? onClose = null)
    {
        Panel("privacySettings", "Privacy settings", "This build collects no personal data and shows only test ads.");
        onClose?.Invoke();
    }

    /// <summary>The terms of use.</summary>
    public static void ShowTermsOfUse() => Panel("termsOfUse", "Terms of use", "Snipsnap is a free game. Play fair and have fun.");

    /// <summary>The privacy policy.</summary>
    public static void ShowPrivacyPolicy() => Panel("privacyPolicy", "Privacy policy", "Progress stays on this computer. Statistics are written to a local file only.");

    /// <summary>Raises the pause-music request.</summary>
    public static void RequestPauseMusic(bool pause)
    {
        Record("pauseMusic", "pause", pause ? True : False);
        State.PauseGameMusic?.Invoke(pause);
    }

    private static PublisherState State => GameSession.Current.Publisher;

    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>Records an event of one field through the kept fields.</summary>
    internal static void Record(string name, string key, object? value)
    {
        PublisherState state = State;
        if (state.Host is { } host)
        {
            Dictionary<string, object?> fields = state.RecordFields;
            fields.Clear();
            fields[key] = value;
            host.Record(name, fields);
        }
    }

    /// <summary>The kept record fields, emptied, or null without a host.</summary>
    internal static Dictionary<string, object?>? Fields(out IPublisherHost? host)
    {
        PublisherState state = State;
        host = state.Host;
        if (host == null)
        {
            return null;
        }

        state.RecordFields.Clear();
        return state.RecordFields;
    }

    /// <summary>Copies an event's parameters into the kept copy.</summary>
    internal static Dictionary<string, object?> CopyParams(Dictionary<string, object> parameters)
    {
        Dictionary<string, object?> copy = State.RecordParams;
        copy.Clear();
        foreach (KeyValuePair<string, object> p in parameters)
        {
            copy[p.Key] = p.Value;
        }

        return copy;
    }

    private static void Panel(string name, string title, string body)
    {
        if (Fields(out IPublisherHost? host) is { } fields)
        {
            host!.Record(name, fields);
        }

        Host?.ShowPanel(title, body);
    }
}
