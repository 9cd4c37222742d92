using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Content;
using Vantu;

namespace Snipsnap.Game.NativeSide;

/// <summary>
/// The phone's native side simulated on the desktop: test videos with a countdown, test interstitials, the banner
/// strip, the native-ad box, toasts and information panels, and a statistics log. Methods the game never calls
/// answer like the base classes (nothing, false, 0, ""). Nothing opens a browser or another program.
/// </summary>
public sealed partial class DesktopActivity : INativeActivity, IPublisherHost, IFrameSystem, IDisposable
{
    /// <summary>
    /// Decides the kind of overlay in OpenAd: a placement listed here opens as an interstitial, and
    /// one that is neither here nor the banner opens as a video.
    /// </summary>
    private static readonly HashSet<string> Interstitials = new(StringComparer.Ordinal)
    {
        AdNames.Plaque_LevelWin, AdNames.Plaque_LevelFail, AdNames.Plaque_Activity_win, AdNames.Plaque_Exit, AdNames.Plaque_extra_win,
    };

    /// <summary>
    /// Calls that ask without changing anything, left out of the statistics log. A name needs no
    /// table entry to be here: getAdPositionParam has none, so it answers null unlogged.
    /// </summary>
    private static readonly HashSet<string> Queries = new(StringComparer.Ordinal)
    {
        "isAdReady", "isAdBeOpenInLevel", "getChannel", "isSupportExit", "nativeGetConfigString", "getAdPositionParam",
        "isAdTypeExist", "getVideoLimitOpenNum",
    };

    private readonly EngineContext _ctx;
    private readonly Dictionary<string, Func<object?[], object?>> _methods;
    private readonly Dictionary<string, double> _readyAt = new(StringComparer.Ordinal);
    private readonly NativeMessages _messages;
    private bool _covering;
    private bool _bannerOpen;

    /// <summary>A native side for a running context.</summary>
    public DesktopActivity(EngineContext ctx, DesktopNativeOptions options)
    {
        _ctx = ctx;
        Options = options;
        Stats = new StatsLog(ctx);
        _messages = NativeMessages.For(ctx);
        // Logs the answer before sending it, so the log shows it ahead of whatever the game calls
        // in response.
        Overlays.VideoAnswered += answer =>
        {
            Stats.Write("platform", "VideoCallBack", new object?[] { answer });
            _messages.Send("ADManager", "VideoCallBack", answer);
        };
        _methods = BuildTable();
    }

    /// <summary>The settings.</summary>
    public DesktopNativeOptions Options { get; }

    /// <summary>What is shown over the game.</summary>
    public DesktopOverlayModel Overlays { get; } = new();

    /// <summary>The view drawing the overlays.</summary>
    public DesktopOverlayView? View { get; set; }

    /// <summary>The statistics log.</summary>
    public StatsLog Stats { get; }

    /// <summary>Set when the game asked to leave.</summary>
    public bool ExitRequested { get; private set; }

    /// <summary>Raised when the game asks to leave (the program closes its window).</summary>
    public event Action? ExitAsked;

    /// <inheritdoc/>
    public object? Call(string method, params object?[] args)
    {
        // Logged before the lookup, so a method without a handler still leaves a trace.
        if (!Queries.Contains(method))
        {
            Stats.Write("platform", method, args);
        }

        return _methods.TryGetValue(method, out Func<object?[], object?>? f) ? f(args) : null;
    }

    /// <inheritdoc/>
    public void LateFrame()
    {
        Overlays.Tick(_ctx.Time.UnscaledDeltaTime, Options.AutoClose, Options.AdSeconds);
        if (_bannerOpen && BannerPixels() != Overlays.BannerHeight)
        {
            ShowBanner();
        }

        bool covering = Overlays.IsAdCovering;
        if (covering != _covering)
        {
            _covering = covering;
            KSPManager.RequestPauseMusic(covering);
        }
    }

    /// <inheritdoc/>
    public bool ShowInterstitial(string location, Action onClosed)
    {
        // On false the callback is dropped uncalled, so the caller must carry on by itself.
        if (Options.Ads == AdsMode.None)
        {
            return false;
        }

        Overlays.Open(new InterstitialOverlay(location, onClosed));
        return true;
    }

    /// <inheritdoc/>
    public void ShowPanel(string title, string body) => Overlays.Panel = new InfoPanel(title, body);

    /// <summary>Closes the statistics file (the context disposes its services).</summary>
    public void Dispose() => Stats.Dispose();

    /// <summary>Shows a toast of the desktop itself (not a native call, so it is not in the statistics).</summary>
    public void ShowToast(string text, float seconds) => Overlays.Toast = new ToastMessage(text, seconds);

    /// <inheritdoc/>
    public void Record(string name, IReadOnlyDictionary<string, object?> fields) => Stats.Write("publisher", name, fields);

    /// <summary>Whether a placement is ready now; readiness comes a moment after start and after each use.</summary>
    public bool IsReady(string adName)
    {
        if (Options.Ads == AdsMode.None)
        {
            return false;
        }

        if (adName == AdNames.Banner)
        {
            // The banner strip fills at once and stays.
            return true;
        }

        double now = _ctx.Time.UnscaledTime;
        if (!_readyAt.TryGetValue(adName, out double at))
        {
            // The first check counts from time zero, not from now: with a delay of 1, a placement
            // first asked about at second 20 is past its time already.
            at = Options.ReadyDelay;
            _readyAt[adName] = at;
        }

        // The small tolerance keeps rounding in the clock from holding back a placement whose time
        // has come.
        if (now + 1e-6 < at)
        {
            return false;
        }

        if (Options.Ads == AdsMode.Random && _ctx.Random.Value < 0.5f)
        {
            // A miss blocks the placement for a full delay: missed at second 5 with a delay of 1,
            // it is not ready before second 6.
            _readyAt[adName] = now + Options.ReadyDelay;
            return false;
        }

        return true;
    }

    private void Used(string adName) => _readyAt[adName] = _ctx.Time.UnscaledTime + Options.ReadyDelay;

    private void OpenAd(string adName)
    {
        if (adName == AdNames.Banner)
        {
            _bannerOpen = true;
            ShowBanner();
            return;
        }

        if (!IsReady(adName))
        {
            _ctx.Log.Info($"desktop ads: {adName} is not ready; nothing shown");
            return;
        }

        Used(adName);
        if (Interstitials.Contains(adName))
        {
            Overlays.Open(new InterstitialOverlay(adName, null));
        }
        else
        {
            Overlays.Open(new VideoOverlay(adName, Options.AdSeconds));
        }
    }

    // The strip is BannerHeight pixels tall in the 540 × 960 view and grows and shrinks with the view as the
    // interface does (the geometric mean of the two side ratios), so it covers the same share of the screens at any
    // window size; the listeners hear the height it really has.
    private int BannerPixels() =>
        (int)MathF.Round(Options.BannerHeight * MathF.Sqrt(_ctx.Screen.Width / 540f * (_ctx.Screen.Height / 960f)));

    private void ShowBanner()
    {
        Overlays.BannerHeight = BannerPixels();
        KSPBanners.RaiseStatusChange(Overlays.BannerHeight);
    }

    private void CloseAd(string adName)
    {
        if (adName == AdNames.Banner)
        {
            _bannerOpen = false;
            Overlays.BannerHeight = 0;
            KSPBanners.RaiseStatusChange(0);
        }
        else if (adName is AdNames.LoadMsg or AdNames.Yuansheng)
        {
            Overlays.NativeAd = null;
        }
        else
        {
            Overlays.CloseInterstitials(adName);
        }
    }

    /// <summary>The promotion file (the option's, else the content's) as text; a file that is too big, unreadable or not UTF-8 gives no promotion.</summary>
    private string PromoText()
    {
        string path = Options.PromoFile ?? _ctx.Resources.PathOf("Promo/promo.xml");
        try
        {
            FileInfo f = new(path);
            if (Options.PromoFile == null && !f.Exists)
            {
                return string.Empty;
            }

            if (f.Length > PromoXml.MaxCharacters * 4L)
            {
                _ctx.Log.Warn($"promotion file {f.FullName} is too large; no promotion");
                return string.Empty;
            }

            return TextFiles.ReadUtf8(f.FullName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _ctx.Log.Warn($"promotion file {path} cannot be read ({ex.Message}); no promotion");
            return string.Empty;
        }
    }

    private void Page(string title, string what) =>
        ShowPanel(title, what + "\n\nOn a phone this opens a page of the store or the publisher. The desktop build opens nothing.");

    /// <summary>
    /// A missing or null argument becomes an empty text; numbers are formatted the same under any
    /// system language.
    /// </summary>
    private static string S(object?[] a, int i) => i < a.Length ? Convert.ToString(a[i], CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;

    /// <summary>
    /// Accepts a boxed int alone; a long, a float or the text "5" gives 0.
    /// </summary>
    private static int I(object?[] a, int i) => i < a.Length && a[i] is int v ? v : 0;

    private void Exit()
    {
        // Set before the event is raised, so a handler already sees it as true.
        ExitRequested = true;
        ExitAsked?.Invoke();
    }
}
