using Snipsnap.Game.Services;
namespace Snipsnap.Game.Tests.Shop;

/// <summary>A publisher stand-in that keeps the events it is given.</summary>
public sealed class RecordingPublisher : IPublisherHost
{
    public List<(string Name, IReadOnlyDictionary<string, object?> Fields)> Records { get; } = [];

    /// <summary>
    /// The record name is tested first, so the "name" field is only looked up on custom events. A
    /// matching record must carry its "params" as a Dictionary, or the cast throws.
    /// </summary>
    public IEnumerable<Dictionary<string, object?>> Custom(string eventName) =>
        Records.Where(r => r.Name == "LogCustomEvent" && (string?)r.Fields["name"] == eventName).Select(r => (Dictionary<string, object?>)r.Fields["params"]!);

    public bool ShowInterstitial(string location, Action onClosed)
    {
        // Runs before the method returns, so a flow waiting for the ad to close continues straight
        // away.
        onClosed();
        return true;
    }

    public void ShowPanel(string title, string body)
    {
    }

    // The fields are lent for the call: kept as copies (a parameters dictionary inside too).
    public void Record(string name, IReadOnlyDictionary<string, object?> fields) =>
        Records.Add((name, fields.ToDictionary(f => f.Key, f => f.Value is Dictionary<string, object?> d ? new Dictionary<string, object?>(d) : f.Value)));
}
