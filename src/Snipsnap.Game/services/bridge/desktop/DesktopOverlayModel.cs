namespace Snipsnap.Game.NativeSide;

/// <summary>
/// Everything the desktop native side shows over the game, as plain state for a view to draw: test videos and
/// interstitials (one at a time, the rest waiting), the banner strip, the native-ad box, a toast and an information
/// panel. Coordinates are window pixels from the top-left.
/// </summary>
public sealed class DesktopOverlayModel
{
    private readonly Queue<VideoOverlay> _videos = new();
    private readonly Queue<InterstitialOverlay> _interstitials = new();

    /// <summary>The video on screen, if any.</summary>
    public VideoOverlay? Video => _videos.Count > 0 ? _videos.Peek() : null;

    /// <summary>The interstitial on screen when no video is, if any.</summary>
    public InterstitialOverlay? Interstitial => _interstitials.Count > 0 ? _interstitials.Peek() : null;

    /// <summary>Height of the banner strip at the bottom; 0 when hidden.</summary>
    public int BannerHeight { get; internal set; }

    /// <summary>The native-ad box, if shown.</summary>
    public NativeAdBox? NativeAd { get; internal set; }

    /// <summary>The toast, if shown.</summary>
    public ToastMessage? Toast { get; internal set; }

    /// <summary>The information panel, if shown.</summary>
    public InfoPanel? Panel { get; internal set; }

    /// <summary>True while a test video or interstitial covers the game.</summary>
    public bool IsAdCovering => Video != null || Interstitial != null;

    /// <summary>Raised with the answer text when a video is closed.</summary>
    internal event Action<string>? VideoAnswered;

    /// <summary>Closes the video on screen (answering it) or else the interstitial.</summary>
    public void CloseTop()
    {
        if (_videos.Count > 0)
        {
            string? answer = _videos.Dequeue().Close();
            if (answer != null)
            {
                VideoAnswered?.Invoke(answer);
            }

            return;
        }

        if (_interstitials.Count > 0)
        {
            _interstitials.Dequeue().Close();
        }
    }

    /// <summary>Closes the information panel.</summary>
    public void ClosePanel() => Panel = null;

    internal void Open(VideoOverlay v) => _videos.Enqueue(v);

    internal void Open(InterstitialOverlay i) => _interstitials.Enqueue(i);

    /// <summary>Closes every interstitial of a placement (the game closed it).</summary>
    internal void CloseInterstitials(string placement)
    {
        int n = _interstitials.Count;
        for (int k = 0; k < n; k++)
        {
            InterstitialOverlay i = _interstitials.Dequeue();
            if (i.Placement == placement)
            {
                i.Close();
            }
            else
            {
                _interstitials.Enqueue(i);
            }
        }
    }

    /// <summary>Advances countdowns; with <paramref name="autoClose"/> a finished ad closes itself.</summary>
    internal void Tick(float dt, bool autoClose, float adSeconds)
    {
        if (Video is { } v)
        {
            v.Tick(dt);
            if (autoClose && v.Finished)
            {
                CloseTop();
            }
        }
        else if (Interstitial is { } i)
        {
            i.Tick(dt);
            if (autoClose && i.Elapsed >= adSeconds)
            {
                CloseTop();
            }
        }

        if (Toast != null)
        {
            Toast.Remaining -= dt;
            if (Toast.Remaining <= 0)
            {
                Toast = null;
            }
        }
    }
}
