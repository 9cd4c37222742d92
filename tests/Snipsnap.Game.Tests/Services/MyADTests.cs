/*
 * Follows adverts from the MyAD calls to the native side and back. A recording native side stands
 * at the far end, so tests read which calls went out and play the advert's answer themselves
 * through ADManager.VideoCallBack. Other tests cover the static build switches in DataMgr_dre and
 * the buttons that depend on the channel.
 */
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
namespace Snipsnap.Game.Tests.Services;

public sealed class MyADTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    private IEnumerable<string?> EventIds => _f.Native.CallsOf("TJCustomEvent").Select(a => (string?)a[0]);

    [Fact]
    public void AReviewBuildGrantsAtOnceWithoutAskingTheNativeSide()
    {
        // With this switch on, every step is answered inside the game: the video counts as ready
        // and the callback gets true before OpenVideo returns.
        DataMgr_dre.isPingCeVer = true;
        // Starting from null tells a callback that never ran from one that answered false.
        bool? played = null;

        Assert.True(MyAD.IsVideoReady("gift_hevo", true));
        MyAD.OpenVideo("gift_hevo", ok => played = ok);

        Assert.True(played);
        Assert.Empty(_f.Native.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReleaseStartHasEveryBuildSwitchOffAndADebugBuildOnlyTheDebugOne(bool debugBuild)
    {
        using Snipsnap.Engine.EngineContext ctx = new(new Snipsnap.Engine.EngineOptions { DataDirectory = _f.DataDirectory, ContentRoot = Core.ContentPaths.Root });
        SnipsnapGame.Register(ctx, new Snipsnap.Game.Ui.GameScreens(), new Snipsnap.Game.NativeSide.DesktopNativeOptions { DebugBuild = debugBuild });
        // Registration decides these static switches: only isDebugVer follows the DebugBuild
        // option, and the other two are false in both cases.
        Assert.Equal((false, false, debugBuild), (DataMgr_dre.isPingCeVer, DataMgr_dre.isSuCaiVer, DataMgr_dre.isDebugVer));
    }

    [Fact]
    public void AVideoReportsPlayThenCompletionAndHandsTheArgumentBack()
    {
        (bool, string)? got = null;
        MyAD.OpenVideo("double_hevo", (ok, arg) => got = (ok, arg), "coinsReward");
        // The answer is the placement name and the result joined by "#". Here false reaches the
        // callback as ok, together with the argument given to OpenVideo, and onVideoFinish is
        // still reported.
        Vantu.ADManager.Instance!.VideoCallBack("double_hevo#false");

        Assert.Equal((false, "coinsReward"), got);
        Assert.Equal(["onVideoShow", "onVideoPlay", "onVideoFinish"], EventIds);
        Assert.Contains("==================> OpenVideo : double_hevo", _f.Lines(Snipsnap.Engine.Logging.LogLevel.Info));
    }

    [Fact]
    public void AnUnreadyVideoWithAnArgumentShowsTheToastAndNeverAnswers()
    {
        _f.Native.Ready = false;
        bool called = false;
        MyAD.OpenVideo("double_hevo", (_, _) => called = true, "coinsReward");

        Assert.Equal(new object?[] { "广告还没准备好！" }, Assert.Single(_f.Native.CallsOf("showToast")));
        Assert.Empty(_f.Native.CallsOf("openAd"));
        // The callback gets no answer at all here, not even false, so a caller must not wait for
        // one before going on.
        Assert.False(called);
    }

    [Fact]
    public void InterstitialsSkipEmptyNamesAndNegativeLevels()
    {
        MyAD.OpenPlaque(string.Empty);
        MyAD.ClosePlaque(string.Empty);
        MyAD.OpenPlaqueByLevel("extra_win", -1);
        Assert.Empty(_f.Native.Calls);
    }

    /// <summary>
    /// The "self" row stands for a channel that matches neither button, so both are hidden.
    /// </summary>
    [Theory]
    [InlineData("oppo", false, true)]
    [InlineData("vivo", true, false)]
    [InlineData("self", false, false)]
    public void ChannelButtonsStayOnlyOnTheirChannel(string channel, bool feedback, bool moreGames)
    {
        // The channel must be set before the components are added, because the result is read
        // straight afterwards without a frame being run.
        _f.Native.Channel = channel;
        Snipsnap.Engine.Scenes.Entity fb = new("Feedback");
        fb.AddComponent<Bind_btn_feedBack>();
        Snipsnap.Engine.Scenes.Entity mg = new("MoreGames");
        mg.AddComponent<Bind_btn_moreGame>();

        Assert.Equal((feedback, moreGames), (fb.ActiveSelf, mg.ActiveSelf));
    }
}
