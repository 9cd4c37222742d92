using Vantu;
using Vantu.Extend;

namespace Snipsnap.Game;

/// <summary>Puts every static of the services back to the start of a run (a new context: tests, a restarted game).</summary>
public static class ServicesRun
{
    /// <summary>Forgets the managers, pending answers, statistics topics, links and listeners of the last run.</summary>
    public static void Reset()
    {
        ADManager.ResetStatics();
        CoreManager.ResetStatics();
        PayManager.ResetStatics();
        TjManager.ResetStatics();
        ToolManager.ResetStatics();
        SocialManager.ResetStatics();
        XyxManager.ResetStatics();
        AndroidBridge.Forget();
        NativePlayer.currentActivity = null;
        PlatformClasses.ResetDefaults();
        Sound.audioSources.Clear();
        Sound.pausedSources.Clear();
        AudioManager.instance = null;
        SoundManager_ZOBAK._soundManager = null;
        AnalyticsManager.instance = null;
        TJ_Excute.Clear();
        GameTJ.currLevelName = string.Empty;
        KSPManager.Clear();
        KSPBanners.Clear();
        LevelProgressLink.Reset();
        SignInRowsLink.Reset();
        ADManager.MeasureOnCanvas = UiMeasure.OnRootCanvas;
        DeviceInfo.UseThisMachine();
        DataMgr_dre.StartRun(debugBuild: false);
    }
}
