using Snipsnap.Game.NativeSide;

namespace Snipsnap.Desktop;

/// <summary>The desktop native side's settings from the command line.</summary>
public static class NativeFlags
{
    /// <summary>The settings for the flags given; a bad value is a <see cref="FormatException"/> naming the flag.</summary>
    public static DesktopNativeOptions Read(string? adSeconds, string? ads, string? channel, string? promo, bool debugBuild)
    {
        if (promo != null && !File.Exists(promo))
        {
            throw new FormatException($"--promo: no file {promo}");
        }

        DesktopNativeOptions d = new();
        return d with
        {
            AdSeconds = adSeconds == null ? d.AdSeconds : DesktopNativeOptions.ParseAdSeconds(adSeconds),
            Ads = ads == null ? d.Ads : DesktopNativeOptions.ParseAds(ads),
            Channel = string.IsNullOrWhiteSpace(channel) ? d.Channel : channel.Trim(),
            PromoFile = promo,
            DebugBuild = debugBuild,
        };
    }
}
