using Vantu.Extend;

namespace Vantu;

/// <summary>Platform statistics.</summary>
public sealed class TjManager : MonoSingleton<TjManager, TjBase>, SingletonInterface<TjManager>
{
    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new TjAndroid();
        mInterface.init();
    }

    /// <summary>An event without a label.</summary>
    public void TJCustomEvent(string eventId) => mInterface?.TJCustomEvent(eventId);

    /// <summary>An event with a label.</summary>
    public void TJCustomEvent(string eventId, string label) => mInterface?.TJCustomEvent(eventId, label);

    /// <summary>An event with a key-value map.</summary>
    public void TJCustomEvent(string eventId, Dictionary<string, string> attributes) => mInterface?.TJCustomEvent(eventId, attributes);

    /// <summary>A level was entered.</summary>
    public void StartLevel(string level) => mInterface?.StartLevel(level);

    /// <summary>A level was won.</summary>
    public void FinishLevel(string level, string score) => mInterface?.FinishLevel(level, score);

    /// <summary>A level was lost.</summary>
    public void FailLevel(string level, string score) => mInterface?.FailLevel(level, score);
}
