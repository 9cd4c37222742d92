using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The main UI's answers to the level flow: what each screen shows as a level starts, is won or lost and is left.
/// The flow decides and moves the counters; these only show and hide.
/// </summary>
public sealed partial class UIController : INotifyLevelStart, INotifyLevelPlay, INotifyLevelWon, INotifyLevelLost, INotifyLevelLeft, ICoinCounter
{
    private static LevelFlow Flow => GameSession.Current.Flow;

    /// <inheritdoc/>
    void INotifyLevelStart.LevelLabelChosen(string label) => UpdateLevelCount(label);

    /// <inheritdoc/>
    void INotifyLevelStart.PlayAsked() => StartGame();

    /// <inheritdoc/>
    void INotifyLevelStart.PlayStartedAtOnce()
    {
        Menu?.Hide();
        Hud?.Show();

        // A guide left standing over the menu would let no touch reach the level that now plays.
        if (GuideManager.inst.isShowing)
        {
            GuideManager.inst.HideGuide();
        }
    }

    /// <inheritdoc/>
    void INotifyLevelPlay.LevelCoinsCollected(int coinCount)
    {
        coinText?.SetActive(true);
        coinText?.GetComponent<Animator>()?.SetTrigger("Trigger");
        SetCoinLabel("+" + coinCount);
    }

    /// <inheritdoc/>
    void INotifyLevelPlay.RewardAsked(string kind) => ShowVideoAd(kind);

    /// <inheritdoc/>
    void INotifyLevelWon.BandsCleared()
    {
        miniGameText?.SetActive(false);
        CheerEnd();
    }

    /// <inheritdoc/>
    void INotifyLevelWon.LevelWon(bool pickupInScene, int levelCoins)
    {
        if (pickupInScene)
        {
            coinText?.SetActive(false);
            if (levelCoins != 0 && endCoinText != null)
            {
                endCoinText.SetActive(true);
                SetEndCoins("+" + levelCoins);
            }
        }

        shopButton?.SetActive(false);
    }

    /// <inheritdoc/>
    void INotifyLevelWon.WinCounted(bool knifeBarFull)
    {
        levelCompleted?.SetActive(true);
        if (knifeBarFull)
        {
            HideShopBadges();
        }
    }

    /// <inheritdoc/>
    void INotifyLevelWon.WinCelebrated(GameType type, int payout)
    {
        level?.SetActive(false);
        if (type == GameType.Pinata)
        {
            return;
        }

        if (type == GameType.Normal)
        {
            CheerEnd();
        }

        UpdateCoins(payout);
    }

    /// <inheritdoc/>
    void INotifyLevelWon.WinScreenDue()
    {
        Hud?.Hide();
        Win?.Show();
        KnifeLoading();
    }

    /// <inheritdoc/>
    void INotifyLevelWon.ChestResultDue()
    {
        Chest?.Show();
        ActivatAdButton("bonusReward");
    }

    /// <inheritdoc/>
    void INotifyLevelWon.RewardKnifeUnlocked()
    {
        DisableAdButtons();
        nextButton?.SetActive(true);
    }

    /// <inheritdoc/>
    void INotifyLevelLost.LevelLost()
    {
        shopButton?.SetActive(false);
        Hud?.Hide();
    }

    /// <inheritdoc/>
    void INotifyLevelLost.GameOverDue() => ShowGameOver();

    /// <inheritdoc/>
    void INotifyLevelLeft.MysteryOfferDue()
    {
        Mystery?.Show();
        ActivatAdButton("mysteryLevelReward");
    }

    /// <inheritdoc/>
    void INotifyLevelLeft.MysteryOfferClosed(bool taken)
    {
        if (!taken)
        {
            DisableAdButtons();
        }

        Mystery?.Hide();
    }

    /// <inheritdoc/>
    void INotifyLevelLeft.LevelLeaving(bool chestLevel) => Leave(chestLevel);

    /// <inheritdoc/>
    void INotifyLevelLeft.LevelRetried() => Fade?.FadeIn();

    private void HideShopBadges()
    {
        foreach (Entity badge in shopNotification)
        {
            badge.Parent?.SetActive(false);
        }
    }
}
