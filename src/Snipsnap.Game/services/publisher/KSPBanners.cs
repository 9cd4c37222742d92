using Snipsnap.Game.Core;
namespace Snipsnap.Game.Services;

/// <summary>The publisher's banner: tells listeners the banner's height in pixels (0 when it is gone).</summary>
public static class KSPBanners
{
    /// <summary>Raised with the banner height whenever the banner changes.</summary>
    public static event Action<int>? OnStatusChangeEvent
    {
        add => State.BannerStatusChange += value;
        remove => State.BannerStatusChange -= value;
    }

    /// <summary>The last height reported.</summary>
    public static int LastHeight => State.LastHeight;

    /// <summary>Reports a banner height to the listeners.</summary>
    public static void RaiseStatusChange(int height)
    {
        State.LastHeight = height;
        KSPManager.Record("bannerStatus", "height", BoxedInt.Of(height));
        State.BannerStatusChange?.Invoke(height);
    }

    private static PublisherState State => GameSession.Current.Publisher;
}
