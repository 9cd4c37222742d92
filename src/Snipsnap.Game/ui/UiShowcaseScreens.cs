using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>The still states the showcase puts each screen in.</summary>
public static class UiShowcaseScreens
{
    /// <summary>The main menu with both offers, their badges, the shop badge and the promotion tile.</summary>
    public static void MenuOffers(UIController ui)
    {
        ui.btn_lottery?.SetActive(true);
        ui.btn_lotteryNotification?.SetActive(true);
        ui.btn_signIn?.SetActive(true);
        ui.btn_signIn?.FindChild("Notification")?.SetActive(true);
        foreach (Entity b in ui.shopNotification)
        {
            b.SetActive(true);
            UiBits.SetText(b.GetChild(0), "3");
        }

        ui.pushItem?.SetActive(true);
    }

    /// <summary>Play with the instruction line and the bonus coins line.</summary>
    public static void Hud(UIController ui)
    {
        ui.StartGame();
        ui.miniGameText?.SetActive(true);
        UiBits.SetText(ui.miniGameText, App.Localization.Get("POP ALL THE BALLOONS").ToUpperInvariant());
        ui.coinText?.SetActive(true);
        ui.SetCoinLabel("+6");
    }

    /// <summary>Play with the bonus knife in hand, as its video grants it: the gold backdrop, floor and bands.</summary>
    public static void BonusKnife(UIController ui)
    {
        ui.StartGame();
        ui.videoCallBack(true, "floatingKnifeReward");
    }

    /// <summary>The moment of winning: banner, cheer and the "+N" coin line.</summary>
    public static void LevelWon(UIController ui)
    {
        ui.StartGame();
        ui.level?.SetActive(false);
        ui.levelCompleted?.SetActive(true);
        ui.CheerEnd();
        ui.endCoinText?.SetActive(true);
        ui.SetEndCoins("+26");
    }

    /// <summary>The win screen with the bar half full.</summary>
    public static void WinBar(UIController ui)
    {
        WinScreen(ui);
        ui.chestPercentage!.Text = "50%";
        ui.ChestFill!.FillAmount = 0.5f;
    }

    /// <summary>The win screen with the knife earned and offered.</summary>
    public static void KnifeOffer(UIController ui)
    {
        WinScreen(ui);
        ui.nextButton?.SetActive(false);
        ui.ChestFill!.FillAmount = 1f;
        ui.chestPercentage!.Entity.SetActive(false);
        ui.KnifeDescription?.SetActive(true);
        if (ui.RVKnifes.Count > 0 && ui.KnifeUnlocked?.GetComponent<UiText>() is { } t)
        {
            t.Color = UIController.UnlockedColor;
            t.Text = UIController.KnifeName(ui.RVKnifes[0]) + "\n" + App.Localization.Get("UNLOCKED!").ToUpperInvariant();
        }

        ui.ChestFill.Entity.GetComponentInParent<Engine.Animation.Animator>()!.Enabled = true;
        ui.AdButton[0].SetActive(true);
        ui.NoThanks[0].SetActive(true);
    }

    /// <summary>The chest result with its offer.</summary>
    public static void Chest(UIController ui)
    {
        ui.MainMenuScreen?.SetActive(false);
        ui.chestScreen?.SetActive(true);
        ui.AdButton[1].SetActive(true);
        ui.NoThanks[1].SetActive(true);
    }

    /// <summary>The mystery offer.</summary>
    public static void Mystery(UIController ui)
    {
        ui.MainMenuScreen?.SetActive(false);
        ui.mysteryLevelScreen?.SetActive(true);
        ui.AdButton[2].SetActive(true);
        ui.NoThanks[2].SetActive(true);
    }

    /// <summary>The failure screen of a mystery level (with its skip).</summary>
    public static void Fail(UIController ui)
    {
        LevelManager.instance!.mystryLevel = true;
        ui.MainMenuScreen?.SetActive(false);
        ui.GameOverScreen?.SetActive(true);
    }

    /// <summary>The message popup over the menu.</summary>
    public static void Message(UIController ui)
    {
        UiBits.SetText(ui.messagePopUp?.GetChild(0), App.Localization.Get("Coming soon"));
        ui.messagePopUp?.SetActive(true);
    }

    private static void WinScreen(UIController ui)
    {
        ui.MainMenuScreen?.SetActive(false);
        ui.UpdateKnifeFillUI();
        ui.EndScreen?.SetActive(true);
    }
}
