namespace Snipsnap.Game;

/// <summary>The publisher's banner: tells listeners the banner's height in pixels (0 when it is gone).</summary>
public static class KSPBanners
{
    /// <summary>Raised with the banner height whenever the banner changes.</summary>
    public static event Action<int>? OnStatusChangeEvent;

    /// <summary>The last height reported.</summary>
    public static int LastHeight { get; private set; }

    /// <summary>Reports a banner height to the listeners.</summary>
    public static void RaiseStatusChange(int height)
    {
        LastHeight = height;
        KSPManager.Host?.Record("bannerStatus", new Dictionary<string, object?> { ["height"] = height });
        OnStatusChangeEvent?.Invoke(height);
    }

    /// <summary>Drops every listener (a fresh run in tests).</summary>
    internal static void Clear()
    {
        OnStatusChangeEvent = null;
        LastHeight = 0;
    }
}
