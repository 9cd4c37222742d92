/*
 * Maps native method names to handlers that turn loosely typed arguments into overlay changes,
 * option lookups or plain answers. The constructor builds the table once and Call looks each name
 * up in it, so a name without an entry yields null. Commands also return null; queries return a
 * bool or a string.
 */
namespace Snipsnap.Game.NativeSide;

/// <summary>The native methods the desktop answers, by name (each answers in place, so a call makes no closure).</summary>
public sealed partial class DesktopActivity
{
    // Yes and no in one box each: the readiness questions come every few seconds.
    private static readonly object Yes = true;
    private static readonly object No = false;

    /// <summary>
    /// Returns one of the two shared boxes, since converting the bool to object here would allocate
    /// on each call.
    /// </summary>
    private static object Answer(bool yes) => yes ? Yes : No;

    private Dictionary<string, Func<object?[], object?>> BuildTable() => new(StringComparer.Ordinal)
    {
        ["openAd"] = a => { OpenAd(S(a, 0)); return null; },
        ["closeAd"] = a => { CloseAd(S(a, 0)); return null; },
        ["openYsAd"] = a => { Overlays.NativeAd = new NativeAdBox(S(a, 0), I(a, 3), I(a, 4), I(a, 1), I(a, 2)); return null; },
        ["isAdReady"] = a => Answer(IsReady(S(a, 0))),
        ["isAdBeOpenInLevel"] = a => Answer(Options.Ads != AdsMode.None && I(a, 1) >= Options.InterstitialFromLevel),
        ["isAdTypeExist"] = _ => Yes,
        ["getChannel"] = _ => Options.Channel,
        ["isSupportExit"] = _ => No,
        ["applicationExit"] = _ => { Exit(); return null; },
        ["showToast"] = a => { Overlays.Toast = new ToastMessage(S(a, 0), Options.ToastSeconds); return null; },
        ["nativeGetConfigString"] = _ => PromoText(),
        ["openPrivacyPolicy"] = _ => { Page("Privacy policy", "Progress stays on this computer; statistics are written to a local file only."); return null; },
        ["openUserAgreement"] = _ => { Page("User agreement", "Snipsnap is free to play."); return null; },
        ["openFeedback"] = _ => { Page("Feedback", "Tell us what you think of Snipsnap."); return null; },
        ["openMoreGame"] = _ => { Page("More games", "More games from the makers of Snipsnap."); return null; },
        ["openMarket"] = a => { Page("Market", "Store page of " + S(a, 0) + "."); return null; },
        ["openInnerUrl"] = a => { Page("Web page", "Address: " + S(a, 0)); return null; },
        ["downloadApp"] = a => { Page("Download", "Download of " + S(a, 0) + "."); return null; },
        ["openMiniProgram"] = a => { Page("Mini program", "Mini program " + S(a, 0) + " " + S(a, 1)); return null; },
        ["openExitGame"] = _ => { Overlays.Toast = new ToastMessage("No platform exit dialog on the desktop", Options.ToastSeconds); return null; },
    };
}
