/*
 * Checks the video countdown and its single answer, then the parsing of the ads mode and the video
 * length, without a host: time passes only through Tick.
 */
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Tests.NativeSide;

public sealed class VideoOverlayTests
{
    [Fact]
    public void TheCountdownLabelsWholeSecondsAndAVideoAnswersOnce()
    {
        VideoOverlay v = new("gift_hevo", 3f);
        Assert.Equal(3, v.SecondsLeft);
        v.Tick(1.5f);
        // 3 minus 1.5 leaves 1.5 seconds, which the label rounds up to 2.
        Assert.Equal(2, v.SecondsLeft);
        Assert.Contains("TEST VIDEO", v.Label, StringComparison.Ordinal);
        v.Tick(1.5f);

        Assert.True(v.Finished);
        Assert.Equal("gift_hevo#true", v.Close());
        // The answer is handed out once; a second Close gives null.
        Assert.Null(v.Close());
    }

    [Fact]
    public void FlagsRejectBadValues()
    {
        Assert.Equal(AdsMode.Random, DesktopNativeOptions.ParseAds("random"));
        Assert.Throws<FormatException>(() => DesktopNativeOptions.ParseAds("some"));
        Assert.Equal(0.5f, DesktopNativeOptions.ParseAdSeconds("0.5"));
        Assert.Throws<FormatException>(() => DesktopNativeOptions.ParseAdSeconds("-1"));
    }
}
