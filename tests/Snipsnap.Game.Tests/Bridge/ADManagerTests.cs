/*
 * Checks the advert bridge from both sides: what ADManager asks of the recorded native layer, and
 * what it does with the answers. OpenAd files a completion under its placement name, and
 * VideoCallBack, with text of the form "placement#flag", runs it and clears the entry. Tests
 * either call VideoCallBack directly or send it through NativeMessages, which delivers on the next
 * step. The rest covers the sound during a video and the screen rectangle sent for native adverts.
 */
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Tests.Services;
using Vantu;
using Vantu.Extend;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Bridge;

public sealed class ADManagerTests : IDisposable
{
    private readonly GameRun _f = new(new GameRunOptions { Boot = false, RecordNative = true });

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("double_hevo#true", true)]
    [InlineData("double_hevo#True", true)]
    [InlineData("double_hevo#TRUE", true)]
    [InlineData("double_hevo#false", false)]
    [InlineData("double_hevo#", false)]
    [InlineData("double_hevo#yes", false)]
    public void VideoAnswerReadsTheFlagWithoutRegardToCase(string answer, bool expected)
    {
        List<bool> got = [];
        ADManager.Instance!.OpenAd("double_hevo", got.Add);

        ADManager.Instance.VideoCallBack(answer);

        Assert.Equal([expected], got);
        // The entry goes on a false answer as well, so the placement starts afresh at the next
        // open.
        Assert.Empty(ADManager.Instance.callFunDt);
    }

    [Fact]
    public void TwoOpensBeforeTheAnswerShareOneEntryAndOneAnswerCallsBoth()
    {
        ADManager ad = ADManager.Instance!;
        // The sums show what went wrong: 1 is one true answer, 2 would be a double call, 100 a
        // false one.
        int first = 0, second = 0;
        ad.OpenAd("double_hevo", ok => first += ok ? 1 : 100);
        ad.OpenAd("double_hevo", ok => second += ok ? 1 : 100);

        // Both opens reach the native side, but the completions are joined under one key.
        Assert.Equal(2, _f.Native.CallsOf("openAd").Count());
        Assert.Single(ad.callFunDt);

        ad.VideoCallBack("double_hevo#true");
        // The first answer removed the entry, so this repeat finds nobody to call.
        ad.VideoCallBack("double_hevo#true");

        Assert.Equal((1, 1), (first, second));
        Assert.Empty(ad.callFunDt);
    }

    [Theory]
    [InlineData("gift_hevo#true")]
    [InlineData("double_hevo")]
    [InlineData("")]
    public void AnswersForAnotherPlacementOrWithoutHashAreIgnored(string answer)
    {
        ADManager ad = ADManager.Instance!;
        int calls = 0;
        ad.OpenAd("double_hevo", _ => calls++);

        // Three ways to miss: another placement, the right name without '#', and empty text. None
        // may use up the waiting entry.
        ad.VideoCallBack(answer);

        Assert.Equal(0, calls);
        Assert.True(ad.callFunDt.ContainsKey("double_hevo"));
    }

    [Fact]
    public void AnUnreadyPlacementIsDroppedAndNeverAnswers()
    {
        _f.Native.Ready = false;
        int calls = 0;
        ADManager.Instance!.OpenAd("double_hevo", _ => calls++);

        // Neither a native call nor an entry is left, so no later answer could find this
        // completion.
        Assert.Empty(_f.Native.CallsOf("openAd"));
        Assert.Empty(ADManager.Instance.callFunDt);
    }

    [Fact]
    public void AMissingCompletionFailsWithItsMessage()
    {
        ArgumentNullException ex = Assert.Throws<ArgumentNullException>(() => ADManager.Instance!.AddCallBackFun("double_hevo", null));
        // Just the start is compared, as ArgumentNullException may add the parameter name to its
        // message.
        Assert.StartsWith("AddCallBackFun callBackFun is null !", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheVideoMutesOnlyTheSoundingSourcesAndGivesThemBack()
    {
        Entity e = new("Speakers");
        SoundSource loud = e.AddComponent<SoundSource>();
        SoundSource quiet = e.AddComponent<SoundSource>();
        // Muted before the video, so it must stay out of the remembered list; otherwise the end of
        // the video would unmute it.
        quiet.Mute = true;

        ADManager.Instance!.OpenAd("double_hevo", _ => { });
        Assert.True(loud.Mute);
        Assert.Equal([loud], Sound.audioSources);

        // The sound comes back even when the answer is false.
        ADManager.Instance.VideoCallBack("double_hevo#false");
        Assert.False(loud.Mute);
        Assert.True(quiet.Mute);
    }

    [Fact]
    public void TheMusicPausesForTheVideoAndGoesOnWhereItStopped()
    {
        SoundSource music = new Entity("Music").AddComponent<SoundSource>();
        music.Clip = SynthClips.Get("bgm");
        music.Loop = true;
        music.Play();
        _f.RunSeconds(1f);
        float before = music.Time;

        ADManager.Instance!.OpenAd("double_hevo", _ => { });
        Assert.True(music.IsPaused);
        // The video's 4.5 seconds must not count: the position afterwards equals the one before,
        // to two decimals.
        _f.RunSeconds(4.5f);
        ADManager.Instance.VideoCallBack("double_hevo#true");

        Assert.True(music.IsPlaying);
        Assert.False(music.Mute);
        Assert.Equal(before, music.Time, 2);
    }

    [Fact]
    public void AnswersArriveByObjectAndMethodNameOnTheNextFrame()
    {
        List<bool> got = [];
        ADManager.Instance!.OpenAd("gift_hevo", got.Add);

        NativeMessages.Current.Send("ADManager", "VideoCallBack", "gift_hevo#true");
        NativeMessages.Current.Send("ADManager", "NoSuchMethod", "x");
        NativeMessages.Current.Send("NoSuchObject", "VideoCallBack", "gift_hevo#true");
        // Sending only queues; the completion runs in the step below, where the two messages with
        // a wrong method or object give one warning each.
        Assert.Empty(got);
        _f.Host.Step();

        Assert.Equal([true], got);
        Assert.Equal(2, _f.Lines(LogLevel.Warn).Count(l => l.StartsWith("native answer", StringComparison.Ordinal)));
    }

    [Fact]
    public void ANativeAdOverTheTopLeftQuarterIsSentInScreenPixelsFromTheTop()
    {
        // 540 x 960 screen, 1080 x 1920 canvas: the quarter spans x 0..540, y 960..1920 in canvas units.
        ADManager.Instance!.OpenNativeAd(new CanvasRect(0, 960, 540, 960, 1080, 1920), AdNames.LoadMsg);

        object?[] args = Assert.Single(_f.Native.CallsOf("openYsAd"));
        // Canvas units are halved: 540 x 960 becomes 270 x 480. The upper edge is 960 + 960 =
        // 1920, the canvas top, so the distance from the top is 0.
        Assert.Equal(new object?[] { "load_msg", 270, 480, 0, 0 }, args);
    }

    [Fact]
    public void AHolderOnACanvasSendsTheRectangleOfItsChild()
    {
        Entity canvas = UiObjects.Canvas();
        Entity screen = new("Settings");
        screen.SetParent(canvas);
        screen.AddComponent<UiRect>().Stretch();
        // The screen stays inactive while holder and binding are put in place, so the advert opens
        // at activation, with the layout known.
        screen.SetActive(false);
        Entity holder = new("AdYuans");
        holder.SetParent(screen);
        // Anchored and pivoted at the top left with size 540 x 960, this is the same quarter as in
        // the test above, so the same numbers are expected.
        UiRect r = holder.AddComponent<UiRect>();
        (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta) = (new(0, 1), new(0, 1), new(0, 1), new(540, 960));
        screen.AddComponent<Bind_Settings>();

        screen.SetActive(true);

        object?[] args = Assert.Single(_f.Native.CallsOf("openYsAd"));
        Assert.Equal(new object?[] { "load_msg", 270, 480, 0, 0 }, args);
    }

    [Fact]
    public void AHolderWithoutACanvasOpensNothing()
    {
        Entity screen = new("Screen");
        new Entity("AdYuans").SetParent(screen);
        screen.AddComponent<ADYuansParent>();

        Assert.Empty(_f.Native.CallsOf("openYsAd"));
        // Hiding the screen sends closeAd even though no advert was opened.
        screen.SetActive(false);
        Assert.Equal(new object?[] { "load_msg" }, Assert.Single(_f.Native.CallsOf("closeAd")));
    }
}
