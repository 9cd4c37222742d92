using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game;

/// <summary>
/// The play-state machine of the play scene. Writing Win or Lose runs the level end: the counters advance, the end
/// sound plays, the coins are paid, an interstitial is asked for and the end screen follows.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The registered instance.</summary>
    public static GameManager? Instance
    {
        get => GameSession.Current.Managers.Get<GameManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The floating bonus-knife pickup of this scene, registered by the pickup itself.</summary>
    public Entity? bonusKnife;

    private GamePlayState currentGamePlayState;
    private MenuState currentMenuState;

    /// <summary>The play state; every write runs <see cref="SwitchState"/>.</summary>
    public GamePlayState CURRENTGAMEPLAYSTATE
    {
        get => currentGamePlayState;
        set
        {
            currentGamePlayState = value;
            CoreLinks.Trace("playState", ("state", value.ToString()));
            SwitchState();
        }
    }

    /// <summary>The menu state (only MainMenu is used).</summary>
    public MenuState CURRENTMENUSTATE
    {
        get => currentMenuState;
        set => currentMenuState = value;
    }

    /// <summary>True when the current level is a chest level.</summary>
    private static bool IsPinata => BandManger.instance?.currentGameType == GameType.Pinata;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        CURRENTGAMEPLAYSTATE = GamePlayState.Menu;
        CURRENTMENUSTATE = MenuState.MainMenu;
        LevelManager.instance?.Init();
    }

    /// <summary>Runs the level end for Win and Lose; other states are only stored.</summary>
    public void SwitchState()
    {
        if (currentGamePlayState == GamePlayState.Win)
        {
            OnWin();
        }
        else if (currentGamePlayState == GamePlayState.Lose)
        {
            OnLose();
        }
    }

    /// <summary>Advances the level counters after a win, by the game type of the level.</summary>
    public void CheckNextLevel()
    {
        LevelManager lm = LevelManager.instance!;
        GameType type = BandManger.instance?.currentGameType ?? GameType.Normal;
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
        LevelManager lm = LevelManager.instance!;
        if (lm.CHESTLEVELCOUNT >= lm.PinataLevel.Length)
        {
            lm.CHESTLEVELCOUNT = 0;
        }
    }

    private void OnWin()
    {
        LevelManager? lm = LevelManager.instance;
        if (lm == null)
        {
            return;
        }

        CoreLinks.Trace("win", ("kind", lm.LoadedKind.ToString()), ("levelOrder", lm.LEVELORDER));
        UIController? ui = UIController.instance;
        EffectsController? fx = EffectsController.instance;
        if (lm.mystryLevel)
        {
            CoreLinks.PlaySFX(9);
            StartRoutine(GameCompleted());
            if (lm.CURRENTMYSTERYLEVEL >= lm.MysteryLevels.Length)
            {
                lm.CURRENTMYSTERYLEVEL = 0;
            }

            return;
        }

        if (bonusKnife != null)
        {
            bonusKnife.SetActive(false);
            ui?.coinText?.SetActive(false);
            if (fx != null && fx.coinCount != 0 && ui?.endCoinText != null)
            {
                ui.endCoinText.SetActive(true);
                ui.SetEndCoins("+" + fx.coinCount);
            }

            if (fx?.fKnifeBG != null && fx.fKnifeBG.ChildCount > 0)
            {
                fx.fKnifeBG.GetChild(0).SetActive(false);
            }
        }

        ui?.shopButton?.SetActive(false);
        CheckNextLevel();
        lm.LEVELCOUNT++;
        if (!IsPinata)
        {
            lm.LEVELORDER++;
            ui?.levelCompleted?.SetActive(true);
            if (ui != null)
            {
                ui.CheckBonusLevel();
                ui.CheckKnifeCount();
            }
            else
            {
                ProgressRules.CheckBonusLevel(lm);
                ProgressRules.CheckKnifeCount(lm);
            }
        }

        CoreLinks.PlaySFX(9);
        StartRoutine(GameCompleted());
    }

    private void OnLose()
    {
        CoreLinks.Trace("loss", ("kind", LevelManager.instance?.LoadedKind.ToString()));
        CoreLinks.PlaySFX((int)EnumAudioId.Wrong);
        UIController.instance?.shopButton?.SetActive(false);
        StopBlade();
        LevelManager.instance?.UpdateLevelStartType(1);
        StartRoutine(GameFailed());
    }

    /// <summary>The win's waiting part: pay, animate, wait 2 s, then the interstitial and the end screen.</summary>
    public IEnumerator GameCompleted()
    {
        LevelManager lm = LevelManager.instance!;
        UIController? ui = UIController.instance;
        EffectsController? fx = EffectsController.instance;
        GameType type = BandManger.instance?.currentGameType ?? GameType.Normal;
        StopBlade();
        ui?.level?.SetActive(false);
        if (type != GameType.Pinata)
        {
            if (type == GameType.Normal)
            {
                ui?.CheerEnd();
            }

            ui?.UpdateCoins((fx?.coinCount ?? 0) + 20);
        }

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
            bool mystery = lm.mystryLevel;
            CoreLinks.ShowInterstitialAd("post-level", () =>
            {
                if (!mystery && lm.RV_KNIFECOUNT < (ui?.RVKnifes ?? KnifeCatalogue.RVKnifes).Count)
                {
                    ui?.GamePlayScreen?.SetActive(false);
                    ui?.EndScreen?.SetActive(true);
                    ui?.KnifeLoading();
                }
                else
                {
                    ui?.NextLevel();
                }
            });
        }
        else
        {
            ui?.chestScreen?.SetActive(true);
            ui?.ActivatAdButton("bonusReward");
        }
    }

    /// <summary>The loss's waiting part: hide the HUD, wait 1 s, the interstitial, then the game-over screen.</summary>
    public IEnumerator GameFailed()
    {
        UIController? ui = UIController.instance;
        ui?.GamePlayScreen?.SetActive(false);
        yield return Wait.Seconds(1.0f);
        CoreLinks.ShowInterstitialAd("fail", () => ui?.ShowGameOver());
    }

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
