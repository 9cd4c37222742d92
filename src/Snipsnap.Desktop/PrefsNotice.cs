using Snipsnap.Engine;
using Snipsnap.Engine.Prefs;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Desktop;

/// <summary>
/// Tells the player, once, when the preferences cannot be saved: the reason in the log, a toast on screen. Said at
/// start when the file could not be opened, or at the first failed write during the run.
/// </summary>
public static class PrefsNotice
{
    /// <summary>The localisation key of the toast.</summary>
    public const string ToastKey = "Progress not saved";

    /// <summary>Seconds the toast stays.</summary>
    public const float ToastSeconds = 6f;

    /// <summary>Logs what the open found and watches later writes.</summary>
    public static void Watch(EngineContext ctx, SqlitePreferenceStore prefs)
    {
        prefs.Report(ctx.Log);
        if (!prefs.Saving)
        {
            Toast(ctx);
            return;
        }

        prefs.SavingStopped += message =>
        {
            ctx.Log.Error(message);
            Toast(ctx);
        };
    }

    private static void Toast(EngineContext ctx) =>
        ctx.GetService<DesktopActivity>()?.ShowToast(ctx.Localization.Get(ToastKey), ToastSeconds);
}
