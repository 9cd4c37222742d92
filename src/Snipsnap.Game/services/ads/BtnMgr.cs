using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>A test panel: one video and one interstitial.</summary>
public sealed class BtnMgr : Component
{
    /// <summary>Asks for video "double_hevo" and only logs the answer.</summary>
    public static void Btn_Video() => MyAD.OpenVideo(AdNames.double_hevo, played => App.Log.Info("Btn_Video played: " + played));

    /// <summary>Shows interstitial "level_fail".</summary>
    public static void Btn_Interstitial() => MyAD.OpenPlaque(AdNames.Plaque_LevelFail);
}
