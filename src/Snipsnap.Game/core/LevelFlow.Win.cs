using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Core;

/// <summary>The level end: a win moves the counters on, pays and leads to the end screen; a loss to the game-over screen.</summary>
public sealed partial class LevelFlow
{
    private static GameType TypeOfLevel => BandManger.instance?.currentGameType ?? GameType.Normal;

    /// <summary>The last band of a balloon or hair level is gone (its own win test follows).</summary>
    public void BandsCleared() => Raise<INotifyLevelWon>(static l => l.BandsCleared());

    /// <summary>Win was written: the counters advance by the kind of level, then the end sound and <see cref="Completed"/>.</summary>
    internal void Won(GameManager gm)
    {
        LevelManager? lm = Levels;
        if (lm == null)
        {
            return;
        }

        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("win", ("kind", lm.LoadedKind.ToString()), ("levelOrder", lm.LEVELORDER));
        }

        // A won level ends the retry a loss began, whatever statistics its kind sends (a mystery gallery and a rope
        // level send no "level complete", which would otherwise put it back), so the next level starts as new.
        if (lm.LEVELSTARTTYPE == "retry")
        {
            lm.UpdateLevelStartType(0);
        }
        if (lm.mystryLevel)
        {
            // The mystery manager has already moved its own index on; the win only wraps it.
            CoreLinks.PlaySFX(9);
            gm.StartRoutine(gm.GameCompleted());
            if (lm.CURRENTMYSTERYLEVEL >= lm.MysteryLevels.Length)
            {
                lm.CURRENTMYSTERYLEVEL = 0;
            }

            return;
        }

        EffectsController? fx = EffectsController.instance;
        bool bonus = gm.bonusKnife != null;
        if (gm.bonusKnife != null)
        {
            gm.bonusKnife.SetActive(false);
            if (fx?.fKnifeBG != null && fx.fKnifeBG.ChildCount > 0)
            {
                fx.fKnifeBG.GetChild(0).SetActive(false);
            }
        }

        int coins = fx?.coinCount ?? 0;
        Raise<INotifyLevelWon, (bool, int)>((bonus, coins), static (l, a) => l.LevelWon(a.Item1, a.Item2));
        CheckNextLevel();
        lm.LEVELCOUNT++;
        if (TypeOfLevel != GameType.Pinata)
        {
            lm.LEVELORDER++;
            ProgressRules.CheckBonusLevel(lm);
            bool full = ProgressRules.CheckKnifeCount(lm);
            Raise<INotifyLevelWon, bool>(full, static (l, f) => l.WinCounted(f));
        }

        CoreLinks.PlaySFX(9);
        gm.StartRoutine(gm.GameCompleted());
    }

    /// <summary>Advances the level counters after a win, by the game type of the level.</summary>
    public void CheckNextLevel()
    {
        LevelManager lm = Levels!;
        GameType type = TypeOfLevel;
        if (type == GameType.Normal)
        {
            int next = lm.CURRENTLEVEL + 1;
            lm.CURRENTLEVEL = next >= lm.NormalLevels.Length ? 0 : next;
            lm.TOTALLEVELCOUNT++;
        }
        else if (type != GameType.Pinata)
        {
            lm.UpdateMiniGameCount();
            if (lm.MINIGAMECOUNT >= lm.MiniGameLevels.Length)
            {
                lm.MINIGAMECOUNT = 0;
            }
        }
    }

    /// <summary>Starts the chest list again after its last entry.</summary>
    public static void ResetPinataLevel()
    {
        LevelManager lm = Levels!;
        if (lm.CHESTLEVELCOUNT >= lm.PinataLevel.Length)
        {
            lm.CHESTLEVELCOUNT = 0;
        }
    }

    /// <summary>The win's waiting part: pay, animate, wait 2 s, then the interstitial and the end screen.</summary>
    internal IEnumerator Completed()
    {
        LevelManager lm = Levels!;
        EffectsController? fx = EffectsController.instance;
        GameType type = TypeOfLevel;
        StopBlade();
        int payout = (fx?.coinCount ?? 0) + 20;
        Raise<INotifyLevelWon, (GameType, int)>((type, payout), static (l, a) => l.WinCelebrated(a.Item1, a.Item2));
        BandManger.instance?.PlayAnimation();
        fx?.OnGameEnd();
        if (type == GameType.Pinata)
        {
            lm.CHESTLEVELCOUNT++;
            if (lm.CHESTLEVELCOUNT is 2 or 3)
            {
                lm.TOTALLEVELCOUNT = 0;
                lm.TOTALMINICOUNT = 0;
            }

            ResetPinataLevel();
            lm.ENABLECHEST = 0;
        }

        yield return Wait.Seconds(2.0f);
        if (type != GameType.Pinata)
        {
            (_wonLevels, _wonMystery) = (lm, lm.mystryLevel);
            CoreLinks.ShowInterstitialAd("post-level", _afterWinAd ??= AfterWinAd);
        }
        else
        {
            ChestResultOpen = true;
            Raise<INotifyLevelWon>(static l => l.ChestResultDue());
        }
    }

    // After the win's interstitial: the win screen while a reward knife is left to earn, else on to the next level.
    // Made once, reading the level as it was when the ad was asked for.
    private void AfterWinAd()
    {
        if (!_wonMystery && _wonLevels!.RV_KNIFECOUNT < RewardKnives.Count)
        {
            Raise<INotifyLevelWon>(static l => l.WinScreenDue());
        }
        else
        {
            NextLevel();
        }
    }

    private LevelManager? _wonLevels;
    private bool _wonMystery;
    private Action? _afterWinAd;
    private Action? _afterLossAd;

    /// <summary>Lose was written: the start type turns to "retry", then <see cref="Failed"/>.</summary>
    internal void Lost(GameManager gm)
    {
        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("loss", ("kind", Levels?.LoadedKind.ToString()));
        }

        CoreLinks.PlaySFX((int)EnumAudioId.Wrong);
        Raise<INotifyLevelLost>(static l => l.LevelLost());
        StopBlade();
        Levels?.UpdateLevelStartType(1);
        gm.StartRoutine(gm.GameFailed());
    }

    /// <summary>The loss's waiting part: 1 s, the interstitial, then the game-over screen.</summary>
    internal IEnumerator Failed()
    {
        yield return Wait.Seconds(1.0f);
        CoreLinks.ShowInterstitialAd("fail", _afterLossAd ??= () => Raise<INotifyLevelLost>(static l => l.GameOverDue()));
    }

    /// <summary>The reward knife of the win screen is earned: the counter starts over for the next one.</summary>
    public void RewardKnifeEarned(KnifeSlot? knife)
    {
        if (knife != null)
        {
            AnalyticsManager.ItemEligible(knife.id, "knife");
        }

        LevelManager lm = Levels!;
        lm.RV_KNIFECOUNT++;
        lm.KNIFECOUNT = 0;
    }

    /// <summary>The reward knife's video has paid and the knife is the player's: the screens bring the next button back.</summary>
    public void RewardKnifeUnlocked() => Raise<INotifyLevelWon>(static l => l.RewardKnifeUnlocked());

    // The reward knives of the shop's list, or the catalogue's until the shop has filled it.
    private static List<KnifeSlot> RewardKnives => ShopManager.instance?.RVKnifes ?? KnifeCatalogue.RVKnifes;

    private static void StopBlade()
    {
        InputManager? input = InputManager.instance;
        if (input == null)
        {
            return;
        }

        EffectsController.instance?.StopGunParticle(input.knifeID);
        input.StopBladeSound();
    }
}
