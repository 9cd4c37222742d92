namespace Snipsnap.Game.NativeSide;

/// <summary>The native methods the desktop answers, by name.</summary>
public sealed partial class DesktopActivity
{
    /// <summary>
    /// Names match by ordinal comparison, so case counts. The handlers read Options when called,
    /// not when the table is built. For isAdBeOpenInLevel, with InterstitialFromLevel at 1, level 1
    /// passes, while level 0 or a missing level, read as 0, does not.
    /// </summary>
    private Dictionary<string, Func<object?[], object?>> BuildTable() => new(StringComparer.Ordinal)
    {
        ["openAd"] = a => Do(() => OpenAd(S(a, 0))),
        ["closeAd"] = a => Do(() => CloseAd(S(a, 0))),
        ["openYsAd"] = a => Do(() => Overlays.NativeAd = new NativeAdBox(S(a, 0), I(a, 3), I(a, 4), I(a, 1), I(a, 2))),
        ["isAdReady"] = a => IsReady(S(a, 0)),
        ["isAdBeOpenInLevel"] = a => Options.Ads != AdsMode.None && I(a, 1) >= Options.InterstitialFromLevel,
        ["isAdTypeExist"] = _ => true,
        ["getChannel"] = _ => Options.Channel,
        ["isSupportExit"] = _ => false,
        ["applicationExit"] = _ => Do(Exit),
        ["showToast"] = a => Do(() => Overlays.Toast = new ToastMessage(S(a, 0), Options.ToastSeconds)),
        ["nativeGetConfigString"] = _ => PromoText(),
        ["openPrivacyPolicy"] = _ => Do(() => Page("Privacy policy", "Progress stays on this computer; statistics are written to a local file only.")),
        ["openUserAgreement"] = _ => Do(() => Page("User agreement", "Snipsnap is free to play.")),
        ["openFeedback"] = _ => Do(() => Page("Feedback", "Tell us what you think of Snipsnap.")),
        ["openMoreGame"] = _ => Do(() => Page("More games", "More games from the makers of Snipsnap.")),
        ["openMarket"] = a => Do(() => Page("Market", "Store page of " + S(a, 0) + ".")),
        ["openInnerUrl"] = a => Do(() => Page("Web page", "Address: " + S(a, 0))),
        ["downloadApp"] = a => Do(() => Page("Download", "Download of " + S(a, 0) + ".")),
        ["openMiniProgram"] = a => Do(() => Page("Mini program", "Mini program " + S(a, 0) + " " + S(a, 1))),
        ["openExitGame"] = _ => Do(() => Overlays.Toast = new ToastMessage("No platform exit dialog on the desktop", Options.ToastSeconds)),
    };

    /// <summary>
    /// Lets a void action serve as a table entry, whose type demands a result; the null equals what
    /// Call answers for an unknown name.
    /// </summary>
    private static object? Do(Action a)
    {
        a();
        return null;
    }
}
