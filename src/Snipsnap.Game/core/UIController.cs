using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game;

/// <summary>
/// The play scene's HUD and end-screen hooks that the level flow writes. The screens themselves are plain objects
/// for now; the end screens move straight on to the next level (a mystery offer is declined, a reward knife waits).
/// </summary>
public sealed class UIController : Component
{
    /// <summary>The registered instance.</summary>
    public static UIController? instance;

    /// <summary>Main menu screen.</summary>
    public Entity? MainMenuScreen;

    /// <summary>In-play HUD.</summary>
    public Entity? GamePlayScreen;

    /// <summary>Win screen.</summary>
    public Entity? EndScreen;

    /// <summary>Game-over screen.</summary>
    public Entity? GameOverScreen;

    /// <summary>Chest result screen.</summary>
    public Entity? chestScreen;

    /// <summary>Shop button of the menu.</summary>
    public Entity? shopButton;

    /// <summary>HUD coin counter ("+N" while the bonus knife pays).</summary>
    public Entity? coinText;

    /// <summary>Coins of the level on the end screen.</summary>
    public Entity? endCoinText;

    /// <summary>"Level completed" banner.</summary>
    public Entity? levelCompleted;

    /// <summary>The level label.</summary>
    public Entity? level;

    /// <summary>Mini-game caption.</summary>
    public Entity? miniGameText;

    /// <summary>The coin balance label.</summary>
    public Entity? coins;

    /// <summary>The main menu's start button.</summary>
    public UiButton? startButton;

    /// <summary>The game-over screen's retry button.</summary>
    public UiButton? retryButton;

    /// <summary>Text of the level label.</summary>
    public string levelLabel = string.Empty;

    /// <summary>Text of the HUD coin counter.</summary>
    public string coinLabel = string.Empty;

    /// <summary>Text of the end-screen coin label.</summary>
    public string endCoinLabel = string.Empty;

    private bool nextButtonClicked;
    private int shownCoins = -1;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Entity.Destroy(instance.Entity);
        }

        instance = this;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        int balance = LevelManager.instance?.COINSCOUNT ?? 0;
        if (balance != shownCoins)
        {
            shownCoins = balance;
            UiBits.SetText(coins, balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The player starts the level from the main menu.</summary>
    public void StartGame()
    {
        MainMenuScreen?.SetActive(false);
        GamePlayScreen?.SetActive(true);
        if (GameManager.Instance != null)
        {
            GameManager.Instance.CURRENTGAMEPLAYSTATE = GamePlayState.Game;
        }
    }

    /// <summary>Sets the level label.</summary>
    public void UpdateLevelCount(string text)
    {
        levelLabel = text;
        UiBits.SetText(level, text);
    }

    /// <summary>Sets the HUD coin counter text.</summary>
    public void SetCoinLabel(string text)
    {
        coinLabel = text;
        UiBits.SetText(coinText, text);
    }

    /// <summary>Sets the end-screen coin label.</summary>
    public void SetEndCoins(string text)
    {
        endCoinLabel = text;
        UiBits.SetText(endCoinText, text);
    }

    /// <summary>Adds coins to the saved balance.</summary>
    public void UpdateCoins(int amount)
    {
        LevelManager lm = LevelManager.instance!;
        lm.COINSCOUNT += amount;
    }

    /// <summary>The end cheer.</summary>
    public void CheerEnd() => CoreLinks.Trace("cheer");

    /// <summary>The reward-knife progress screen; moves on for now.</summary>
    public void KnifeLoading() => NextLevel();

    /// <summary>The reward offer of an end screen; the chest screen moves on for now.</summary>
    public void ActivatAdButton(string location)
    {
        if (location == "bonusReward")
        {
            NextLevel();
        }
    }

    /// <summary>Asks for a rewarded video of a reward kind; the floating knife's video puts the bonus blade in hand.</summary>
    public void ShowVideoAd(string value)
    {
        CoreLinks.Trace("videoAsked", ("kind", value));
        GamePlayState state = GameManager.Instance?.CURRENTGAMEPLAYSTATE ?? GamePlayState.Menu;
        if (value != "floatingKnifeReward" || state is GamePlayState.ShopMgr or GamePlayState.Setting)
        {
            return;
        }

        MyAD.OpenVideo(AdNames.fast_hevo, ok =>
        {
            if (ok && LevelManager.instance != null && InputManager.instance != null)
            {
                LevelManager.instance.BONUSKNIFE = 1;
                InputManager.instance.BonusKnifeProperties();
            }
        });
    }

    /// <summary>Shows the game-over screen.</summary>
    public void ShowGameOver() => GameOverScreen?.SetActive(true);

    /// <summary>Leaves the win or chest screen for the next level.</summary>
    public void NextLevel()
    {
        if (nextButtonClicked)
        {
            return;
        }

        nextButtonClicked = true;
        LevelManager lm = LevelManager.instance!;
        if (!lm.mystryLevel)
        {
            // A due mystery offer is declined until the offer screen exists.
            if (ProgressRules.CheckMysterLevel(lm))
            {
                lm.MYSTERYLEVEL = 0;
            }
        }
        else
        {
            lm.mystryLevel = false;
            lm.MYSTERYLEVEL = 0;
        }

        Leave();
    }

    /// <summary>Plays the same level again.</summary>
    public void Retry()
    {
        LevelManager lm = LevelManager.instance!;
        if (lm.MYSTERYLEVEL == 1 && lm.MLFAILED == 0)
        {
            lm.MLFAILED = 1;
        }

        LevelManager.UnloadScene();
        MainManager.SwitchScene("Gameplay");
    }

    private void Leave()
    {
        LevelManager.UnloadScene();
        bool pinata = BandManger.instance?.currentGameType == GameType.Pinata;
        CallAfter(0.5f, () =>
        {
            if (pinata)
            {
                CoreLinks.ShowInterstitialAd("post-level", () => MainManager.SwitchScene("Gameplay"));
            }
            else
            {
                MainManager.SwitchScene("Gameplay");
            }
        });
    }
}
