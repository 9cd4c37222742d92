using System.Globalization;

namespace Snipsnap.Game.NativeSide;

/// <summary>Settings of the desktop native side; the desktop program fills them from its flags.</summary>
public sealed record DesktopNativeOptions
{
    /// <summary>Countdown of a test video in seconds (--ad-seconds).</summary>
    public float AdSeconds { get; init; } = 3f;

    /// <summary>Readiness of the test ads (--ads all|none|random).</summary>
    public AdsMode Ads { get; init; } = AdsMode.All;

    /// <summary>The channel text the platform reports (--channel).</summary>
    public string Channel { get; init; } = "self";

    /// <summary>Another cross-promotion configuration file (--promo); the content folder's one when null.</summary>
    public string? PromoFile { get; init; }

    /// <summary>A debug build (--debug-build): turns on the debug switch only.</summary>
    public bool DebugBuild { get; init; }

    /// <summary>Closes test videos and interstitials by themselves when their countdown ends (headless runs).</summary>
    public bool AutoClose { get; init; }

    /// <summary>Seconds until a placement is ready after start and after each use.</summary>
    public float ReadyDelay { get; init; } = 1f;

    /// <summary>Height of the banner strip in pixels of a 540 × 960 view; it scales with the view.</summary>
    public int BannerHeight { get; init; } = 90;

    /// <summary>Seconds a toast stays.</summary>
    public float ToastSeconds { get; init; } = 2f;

    /// <summary>First level at which the level-gated interstitials are enabled.</summary>
    public int InterstitialFromLevel { get; init; } = 1;

    /// <summary>The value of a --ads flag.</summary>
    public static AdsMode ParseAds(string text) => text switch
    {
        "all" => AdsMode.All,
        "none" => AdsMode.None,
        "random" => AdsMode.Random,
        _ => throw new FormatException($"--ads takes all, none or random, not '{text}'"),
    };

    /// <summary>The value of a --ad-seconds flag: a number of seconds from 0 to 600.</summary>
    public static float ParseAdSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0 && s <= 600
            ? s
            : throw new FormatException($"--ad-seconds takes a number of seconds from 0 to 600, not '{text}'");
}
