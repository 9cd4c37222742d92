/*
 * Exercises the desktop native layer through its static entry points: videos, interstitials, the
 * native ad box, banner, toast, panel, promotion list and statistics. Each test builds on a
 * GameRun with Boot off, calls Install with its own options, makes the calls and then moves time
 * forward with Step, RunSeconds or RunUntil where an overlay or a delay needs it. Results are read
 * from the callbacks, from the activity's Overlays and View, and from statistics lines gathered in
 * _stats or written to stats.jsonl.
 */
using System.Numerics;
using Snipsnap.Engine.UI;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Services;
using Vantu;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.NativeSide;

/// <summary>
/// xUnit creates a new instance for each test case, so the run and the collected lines start fresh,
/// and Dispose ends the run after each case.
/// </summary>
public sealed class DesktopNativeTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false });
    private readonly List<string> _stats = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Installs the layer and then subscribes to its statistics, so _stats holds only lines written
    /// after Install has returned.
    /// </summary>
    private DesktopActivity Install(DesktopNativeOptions o)
    {
        DesktopActivity a = DesktopNative.Install(_f.Context, o);
        a.Stats.LineWritten += _stats.Add;
        return a;
    }

    [Fact]
    public void AHeadlessRunThatOpensAVideoAndWaitsGetsTheCompletionOnceWithItsStatistics()
    {
        // No test code closes the video here, so the answer has to come through AutoClose.
        Install(new DesktopNativeOptions { AutoClose = true });
        _f.Host.RunUntil(() => MyAD.IsVideoReady("double_hevo", true), 300, "the test video gets ready");
        List<bool> got = [];

        MyAD.OpenVideo("double_hevo", got.Add);
        _f.Host.RunUntil(() => got.Count > 0, 600, "the test video answers");
        // Five more seconds give a repeated completion time to show up; a second one would make
        // got [true, true] and fail the exact comparison.
        _f.RunSeconds(5f);

        Assert.Equal([true], got);
        string[] file = File.ReadAllLines(Path.Combine(_f.DataDirectory, "stats.jsonl"));
        Assert.Contains(file, l => l.Contains("\"onVideoPlay\"", StringComparison.Ordinal));
        Assert.Contains(file, l => l.Contains("\"onVideoCompleted\"", StringComparison.Ordinal));
        // Single demands exactly one callback line, while the two checks above only need at least
        // one.
        Assert.Single(file, l => l.Contains("\"VideoCallBack\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The wait before the close tap decides the answer: 1.0 s falls inside the countdown and gives
    /// false, 3.2 s falls after it and gives true.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "double_hevo#false")]
    [InlineData(3.2f, "double_hevo#true")]
    public void ClickingCloseBeforeTheCountdownAnswersFalseAndAfterItTrue(float after, string answer)
    {
        DesktopActivity a = Install(new DesktopNativeOptions());
        // Time passes first because a placement becomes ready only some time after Install.
        _f.RunSeconds(1.1f);
        List<bool> got = [];
        MyAD.OpenVideo("double_hevo", got.Add);
        _f.Host.Step();
        Assert.Equal("double_hevo", a.Overlays.Video!.Placement);
        Assert.True(a.View!.VideoClose.Entity.ActiveInHierarchy);

        _f.RunSeconds(after);
        _f.Tap(a.View.VideoClose.Entity);
        // Closing again after the tap must not produce a second answer, since got and the matching
        // statistics line are both checked for exactly one entry.
        a.Overlays.CloseTop();
        _f.RunSeconds(0.1f);

        // The expected bool comes from the suffix of the expected line: "double_hevo#true" gives
        // [true], so one string covers both the callback and the log.
        Assert.Equal([answer.EndsWith("true", StringComparison.Ordinal)], got);
        Assert.Single(_stats, l => l.Contains(answer, StringComparison.Ordinal));
        Assert.Null(a.Overlays.Video);
        Assert.False(a.View.VideoClose.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void APlacementIsReadyAMomentAfterStartAndAgainAfterEachUse()
    {
        Install(new DesktopNativeOptions { ReadyDelay = 1f });
        Assert.False(MyAD.IsVideoReady("gift_hevo", false));
        // Just over the ReadyDelay of 1 s, so the placement has turned ready.
        _f.RunSeconds(1.05f);
        Assert.True(MyAD.IsVideoReady("gift_hevo", false));
        MyAD.OpenVideo("gift_hevo", _ => { });
        // No step runs after OpenVideo, so opening has to use up the readiness within the call
        // itself; the delay then counts again from there.
        Assert.False(MyAD.IsVideoReady("gift_hevo", false));
        _f.RunSeconds(1.05f);
        Assert.True(MyAD.IsVideoReady("gift_hevo", false));
    }

    [Fact]
    public void WithAdsNoneNothingIsReadyAndInterstitialsContinueAtOnce()
    {
        Install(new DesktopNativeOptions { Ads = AdsMode.None });
        _f.RunSeconds(2f);
        int continued = 0;

        // No step follows this call, so the continuation has to run before ShowInterstitialAd
        // returns.
        KSPManager.ShowInterstitialAd("post-level", () => continued++);

        Assert.False(MyAD.IsVideoReady("gift_hevo", false));
        Assert.Equal(1, continued);
    }

    [Fact]
    public void APublisherInterstitialCoversTheGamePausesTheMusicAndContinuesOnceOnClose()
    {
        DesktopActivity a = Install(new DesktopNativeOptions());
        List<bool> pause = [];
        KSPManager.OnPauseGameMusic += pause.Add;
        int continued = 0;

        KSPManager.ShowInterstitialAd("post-level", () => continued++);
        _f.Host.Step();
        // The game must not go on while the interstitial is open; the continuation waits for the
        // close click.
        Assert.Equal(0, continued);
        Assert.True(a.View!.InterstitialClose.Entity.ActiveInHierarchy);
        a.View.InterstitialClose.Click();
        _f.Host.Step();

        Assert.Equal(1, continued);
        // The order matters: true pauses the music when the ad opens, false resumes it on close.
        Assert.Equal([true, false], pause);
    }

    [Fact]
    public void TheNativeAdBoxBannerToastPanelsAndChannelFollowTheCalls()
    {
        DesktopActivity a = Install(new DesktopNativeOptions { Channel = "oppo", BannerHeight = 100 });
        List<int> heights = [];
        KSPBanners.OnStatusChangeEvent += heights.Add;

        ADManager.Instance!.OpenNativeAd(new CanvasRect(0, 960, 540, 960, 1080, 1920), AdNames.LoadMsg);
        // On a canvas of 1080 by 1920, the size 540 by 960 comes out halved as 270 by 480, and the
        // offset of 960 comes out as 0.
        Assert.Equal(new NativeAdBox("load_msg", 0, 0, 270, 480), a.Overlays.NativeAd);
        ADManager.Instance.CloseAd(AdNames.LoadMsg);
        Assert.Null(a.Overlays.NativeAd);

        MyAD.OpenBanner();
        MyAD.CloseBanner();
        // Listeners get the configured BannerHeight on opening and 0 on closing, both before the
        // calls return.
        Assert.Equal([100, 0], heights);

        ToolManager.Instance!.ShowToast("hello");
        Assert.Equal("hello", a.Overlays.Toast!.Text);
        // The toast goes away by itself within 2.1 s, with no call to remove it.
        _f.RunSeconds(2.1f);
        Assert.Null(a.Overlays.Toast);

        BtnManager.OnClickGengDuoJingCai();
        Assert.Equal("More games", a.Overlays.Panel!.Title);
        Assert.Equal(Enum_Channel.Oppo, Channel.GetChannel());
        Assert.False(PayManager.Instance!.IsSupportExit());
    }

    [Fact]
    public void TheDefaultPromotionOffersItsPictureItemsInOrder()
    {
        Install(new DesktopNativeOptions());
        XyxManager x = XyxManager.Instance!;

        Assert.Equal(3, x.pushList["adlist"].Count);
        // Each call moves on to the next item, and array elements are evaluated left to right, so
        // three calls yield 0, 1, 2.
        Assert.Equal([0, 1, 2], new[] { x.GetEnablePushIndex("adlist"), x.GetEnablePushIndex("adlist"), x.GetEnablePushIndex("adlist") });
        Assert.All(x.pushList["adlist"], i => Assert.Equal("image", i.open));
    }

    [Fact]
    public void APromotionFileThatIsNotUtf8IsRefusedLikeOtherMalformedInput()
    {
        string file = Path.Combine(_f.DataDirectory, "promo-latin1.xml");
        // Latin-1 writes the accented letter as the single byte 0xE9, which is not valid UTF-8
        // before a full stop, and the XML declares no other encoding.
        byte[] xml = System.Text.Encoding.Latin1.GetBytes("<root><adlist><item icon=\"caf\u00e9.png\" image=\"a.png\" linkUrl=\"x\" open=\"image\" param=\"\"/></adlist></root>");
        File.WriteAllBytes(file, xml);
        Install(new DesktopNativeOptions { PromoFile = file });

        // A refused file leaves the list empty instead of bringing in the default promotion, and
        // is reported by one warning.
        Assert.Empty(XyxManager.Instance!.pushList);
        Assert.Single(_f.Lines(Snipsnap.Engine.Logging.LogLevel.Warn), l => l.StartsWith($"promotion file {file} cannot be read ({file} is not valid UTF-8 text", StringComparison.Ordinal));
    }

    [Fact]
    public void PublisherEventsGoToTheStatisticsLog()
    {
        Install(new DesktopNativeOptions());
        // The events reach _stats during these calls, as no step runs before the checks.
        AnalyticsManager.LevelStart("level", 3);
        AnalyticsManager.UI_Interaction("knives_menu");

        Assert.Contains(_stats, l => l.Contains("\"MissionStarted\"", StringComparison.Ordinal) && l.Contains("\"levelId\":3", StringComparison.Ordinal));
        Assert.Contains(_stats, l => l.Contains("\"LogCustomEvent\"", StringComparison.Ordinal) && l.Contains("knives_menu", StringComparison.Ordinal));
    }
}
