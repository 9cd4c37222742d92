/*
 * Checks how NativeFlags.Read turns raw flag texts into DesktopNativeOptions: a null text keeps
 * the default, and a bad one throws a FormatException.
 */
using Snipsnap.Desktop;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Tests.NativeSide;

public sealed class NativeFlagsTests
{
    [Fact]
    public void TheFlagsFillTheOptionsAndLeaveTheRestAtTheirDefaults()
    {
        DesktopNativeOptions o = NativeFlags.Read("5", "random", "vivo", null, debugBuild: true);
        Assert.Equal((5f, AdsMode.Random, "vivo", true), (o.AdSeconds, o.Ads, o.Channel, o.DebugBuild));
        // Two separate instances are compared, so this relies on the options type having value
        // equality.
        Assert.Equal(new DesktopNativeOptions(), NativeFlags.Read(null, null, null, null, false));
    }

    /// <summary>
    /// The message must begin with the flag's name, so the user can tell which argument to correct.
    /// </summary>
    [Theory]
    [InlineData("x", null, null, "--ad-seconds")]
    [InlineData(null, "some", null, "--ads")]
    [InlineData(null, null, "/no/such/promo.xml", "--promo")]
    public void BadValuesNameTheirFlag(string? seconds, string? ads, string? promo, string flag) =>
        Assert.StartsWith(flag, Assert.Throws<FormatException>(() => NativeFlags.Read(seconds, ads, null, promo, false)).Message, StringComparison.Ordinal);
}
