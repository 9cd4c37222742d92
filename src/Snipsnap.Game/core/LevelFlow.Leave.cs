using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Core;

/// <summary>Moving on from a level end: the mystery offer when due, the next level, the retry and the skip of a failed mystery level.</summary>
public sealed partial class LevelFlow
{
    /// <summary>Leaves the win or chest screen; acts once per level.</summary>
    public void NextLevel()
    {
        if (LeaveAsked)
        {
            return;
        }

        LeaveAsked = true;
        LevelManager lm = Levels!;
        if (!lm.mystryLevel)
        {
            CheckMysterLevel();
            return;
        }

        lm.mystryLevel = false;
        Leave();
    }

    /// <summary>Counts a completed level towards the mystery offer and shows it when due; otherwise leaves.</summary>
    public void CheckMysterLevel()
    {
        if (ProgressRules.CheckMysterLevel(Levels!))
        {
            Raise<INotifyLevelLeft>(static l => l.MysteryOfferDue());
            return;
        }

        Leave();
    }

    /// <summary>The mystery offer's video has paid: the next load is the mystery level.</summary>
    public void TakeMysteryOffer()
    {
        Levels!.MYSTERYLEVEL = 1;
        LoadMysterLevel(1);
    }

    /// <summary>The mystery offer's answer: 0 declined, 1 accepted (after its video).</summary>
    public void LoadMysterLevel(int value)
    {
        LevelManager lm = Levels!;
        if (value == 0)
        {
            lm.MYSTERYLEVEL = 0;
        }

        Raise<INotifyLevelLeft, bool>(value != 0, static (l, taken) => l.MysteryOfferClosed(taken));
        lm.mystryLevel = value != 0;
        Leave();
    }

    /// <summary>The failure screen's retry: the same level again (a mystery level is marked failed once).</summary>
    public void Retry()
    {
        LevelManager lm = Levels!;
        if (lm.MYSTERYLEVEL == 1 && lm.MLFAILED == 0)
        {
            lm.MLFAILED = 1;
        }

        ShopLinks.LightTap();
        Raise<INotifyLevelLeft>(static l => l.LevelRetried());
        LevelManager.UnloadScene();
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>The failure screen's skip of a mystery level: reported, the mystery index moves on, then the next level.</summary>
    public void SkipML()
    {
        LevelManager lm = Levels!;
        AnalyticsManager.ML_Skipped(lm.CURRENTMYSTERYLEVEL + 1, lm.MLFAILED != 0 ? "fail" : "new");
        lm.CURRENTMYSTERYLEVEL++;
        lm.MYSTERYLEVEL = 0;
        lm.MLFAILED = 0;
        if (lm.CURRENTMYSTERYLEVEL >= lm.MysteryLevels.Length)
        {
            lm.CURRENTMYSTERYLEVEL = 0;
        }

        NextLevel();
    }

    /// <summary>The last step of leaving, half a second after it: the play scene again (a chest level asks for its interstitial first).</summary>
    public static void Reload(bool chestLevel)
    {
        if (chestLevel)
        {
            CoreLinks.ShowInterstitialAd("post-level", static () => MainManager.SwitchScene("Gameplay"));
        }
        else
        {
            MainManager.SwitchScene("Gameplay");
        }
    }

    // Leaving a level end: the pooled objects go back, then the screens fade and reload.
    private void Leave()
    {
        bool chest = TypeOfLevel == GameType.Pinata;
        LevelManager.UnloadScene();
        Raise<INotifyLevelLeft, bool>(chest, static (l, c) => l.LevelLeaving(c));
    }
}
