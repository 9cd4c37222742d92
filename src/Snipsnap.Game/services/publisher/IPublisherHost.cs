namespace Snipsnap.Game.Services;

/// <summary>What the publisher stand-in needs from the program: interstitials, text panels and the statistics log.</summary>
public interface IPublisherHost
{
    /// <summary>Shows an interstitial for a location; <paramref name="onClosed"/> runs once when it goes. False when none can be shown.</summary>
    bool ShowInterstitial(string location, Action onClosed);

    /// <summary>Shows an information panel.</summary>
    void ShowPanel(string title, string body);

    /// <summary>Appends one publisher event to the statistics log; the fields are lent for the call (filled again for the next event): a host that keeps them copies them.</summary>
    void Record(string name, IReadOnlyDictionary<string, object?> fields);
}
