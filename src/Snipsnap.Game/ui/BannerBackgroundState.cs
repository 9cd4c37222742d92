namespace Snipsnap.Game.Ui;

/// <summary>The banner strip's run-wide values: the strip that won and the last banner height it was told.</summary>
public sealed class BannerBackgroundState
{
    /// <summary>The strip of the run, or null before the first one stands.</summary>
    public BackgroundController? Instance;

    /// <summary>The last banner height received, in pixels (0 at start).</summary>
    public int LastHeight;
}
