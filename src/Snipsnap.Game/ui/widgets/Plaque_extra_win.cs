using System.Globalization;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Ui;

/// <summary>The win screen's decline of the knife offer: reported as not bought, then the level-gated "extra_win" interstitial.</summary>
public sealed class Plaque_extra_win : Component
{
    /// <summary>Reports the decline and asks for the interstitial.</summary>
    public void Play_Plaque_extra_win()
    {
        LevelManager lm = LevelManager.instance!;
        TJ_Excute.DistLocalArm["isBuy"] = "0";
        TJ_Excute.DistLocalArm["level"] = lm.LEVELORDER.ToString(CultureInfo.InvariantCulture);
        TJ_Excute.TJ_localArm();
        MyAD.OpenPlaqueByLevel(AdNames.Plaque_extra_win, lm.CURRENTLEVEL);
    }
}
