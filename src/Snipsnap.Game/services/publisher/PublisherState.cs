namespace Snipsnap.Game.Services;

/// <summary>The run's publisher layer: the program side that shows and logs things, the music-pause listeners and the banner's listeners.</summary>
public sealed class PublisherState
{
    /// <summary>The program side; none in a bare headless run.</summary>
    public IPublisherHost? Host;

    /// <summary>The banner height last reported.</summary>
    public int LastHeight;

    /// <summary>Listeners of the pause-music request.</summary>
    public Action<bool>? PauseGameMusic;

    /// <summary>Listeners of the banner height.</summary>
    public Action<int>? BannerStatusChange;

    // A record's fields and its parameters' copy, filled again for each record: the host reads them during the
    // call (a log writes its line at once), so an event makes no dictionaries.
    internal readonly Dictionary<string, object?> RecordFields = new(2, StringComparer.Ordinal);
    internal readonly Dictionary<string, object?> RecordParams = new(4, StringComparer.Ordinal);
}
