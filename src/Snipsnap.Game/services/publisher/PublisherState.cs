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
}
