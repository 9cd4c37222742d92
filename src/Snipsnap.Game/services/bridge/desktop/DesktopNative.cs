using Snipsnap.Engine;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Services;
using Vantu;

namespace Snipsnap.Game.NativeSide;

/// <summary>Puts the desktop native side and the publisher stand-in in place for a running context.</summary>
public static class DesktopNative
{
    /// <summary>Installs a native side with the options: the bridge, the publisher layer and the build switches use it.</summary>
    public static DesktopActivity Install(EngineContext ctx, DesktopNativeOptions options)
    {
        DesktopActivity activity = new(ctx, options);
        ctx.SetService(activity);
        ctx.AddFrameSystem(activity);
        NativePlayer.currentActivity = activity;
        KSPManager.Host = activity;
        DataMgr_dre.isDebugVer = options.DebugBuild;
        activity.View = DesktopOverlayView.Create(activity.Overlays);
        return activity;
    }
}
