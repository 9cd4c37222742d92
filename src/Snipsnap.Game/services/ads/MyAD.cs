using Snipsnap.Engine;
using Snipsnap.Game.Economy;
using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>
/// The game's way to ask for videos, interstitials and the banner by placement, with their statistics. Review and
/// capture builds grant every video at once.
/// </summary>
public static class MyAD
{
    private static bool Bypassed => DataMgr_dre.isPingCeVer || DataMgr_dre.isSuCaiVer;

    /// <summary>Whether a video placement is ready; a positive answer with the report flag counts one impression.</summary>
    public static bool IsVideoReady(string adName, bool report)
    {
        if (Bypassed)
        {
            return true;
        }

        bool ready = ADManager.Instance?.IsAdReady(adName) ?? false;
        if (ready && report)
        {
            GameTJ.VideoAD_Show(adName);
        }

        return ready;
    }

    /// <summary>Asks for a video; <paramref name="onPlayed"/> gets whether it was watched. An unready video never answers.</summary>
    public static void OpenVideo(string adName, Action<bool> onPlayed)
    {
        if (Bypassed)
        {
            onPlayed(true);
            return;
        }

        Request(adName, onPlayed);
    }

    /// <summary>Asks for a video and hands <paramref name="strArg"/> back with the answer; an unready video shows a toast.</summary>
    public static void OpenVideo(string adName, Action<bool, string> onPlayed, string strArg)
    {
        if (Bypassed)
        {
            onPlayed(true, strArg);
            return;
        }

        if (!IsVideoReady(adName, true))
        {
            ToolManager.Instance?.ShowToast("广告还没准备好！");
        }

        Request(adName, played => onPlayed(played, strArg));
    }

    /// <summary>Shows an interstitial; an empty name does nothing.</summary>
    public static void OpenPlaque(string adName)
    {
        if (!string.IsNullOrEmpty(adName))
        {
            ADManager.Instance?.OpenAd(adName);
        }
    }

    /// <summary>Shows an interstitial when the native side enables it at that level.</summary>
    public static void OpenPlaqueByLevel(string adName, int level)
    {
        if (string.IsNullOrEmpty(adName) || level < 0)
        {
            return;
        }

        ADManager? ad = ADManager.Instance;
        if (ad != null && ad.IsAdBeOpenInLevel(adName, level))
        {
            ad.OpenAd(adName);
        }
    }

    /// <summary>Closes an interstitial; an empty name does nothing.</summary>
    public static void ClosePlaque(string adName)
    {
        if (!string.IsNullOrEmpty(adName))
        {
            ADManager.Instance?.CloseAd(adName);
        }
    }

    /// <summary>Opens the banner.</summary>
    public static void OpenBanner() => ADManager.Instance?.OpenAd(AdNames.Banner);

    /// <summary>Closes the banner.</summary>
    public static void CloseBanner() => ADManager.Instance?.CloseAd(AdNames.Banner);

    private static void Request(string adName, Action<bool> onPlayed)
    {
        App.Log.Info("==================> OpenVideo : " + adName);
        GameTJ.VideoAD_Play(adName);
        ADManager.Instance?.OpenAd(adName, played =>
        {
            if (played)
            {
                GameTJ.VideoAD_Success(adName);
            }
            else
            {
                GameTJ.VideoAD_Fail(adName);
            }

            onPlayed(played);
        });
    }
}
