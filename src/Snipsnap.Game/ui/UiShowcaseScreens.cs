using Snipsnap.Engine;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>The still states the showcase puts each screen in, through the screens' own operations.</summary>
public static class UiShowcaseScreens
{
    /// <summary>The main menu with both offers, their badges, the shop badge and the promotion tile.</summary>
    public static void MenuOffers(UIController ui) => ui.Menu?.ShowOffers("3");

    /// <summary>Play with the instruction line and the bonus coins line.</summary>
    public static void Hud(UIController ui)
    {
        ui.StartGame();
        ui.Hud?.ShowInstruction(App.Localization.Get("POP ALL THE BALLOONS").ToUpperInvariant());
        ui.Hud?.CoinLine.SetActive(true);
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
        ui.Hud?.ShowLevelWon();
        ui.CheerEnd();
        ui.SetEndCoins("+26");
    }

    /// <summary>The win screen with the bar half full.</summary>
    public static void WinBar(UIController ui)
    {
        WinScreen(ui);
        ui.Win?.ShowBar(0.5f);
    }

    /// <summary>The win screen with the knife earned and offered.</summary>
    public static void KnifeOffer(UIController ui)
    {
        WinScreen(ui);
        ui.Win?.ShowBar(1f);
        ui.Win?.ShowKnifeEarned(ui.RVKnifes.Count > 0 ? UIController.UnlockedTitle(ui.RVKnifes[0]) : null);
        ui.Knife?.ShowButtons();
    }

    /// <summary>The chest result with its offer.</summary>
    public static void Chest(UIController ui) => Offer(ui, ui.Chest);

    /// <summary>The mystery offer.</summary>
    public static void Mystery(UIController ui) => Offer(ui, ui.Mystery);

    /// <summary>The failure screen of a mystery level (with its skip).</summary>
    public static void Fail(UIController ui)
    {
        LevelManager.instance!.mystryLevel = true;
        ui.Menu?.Hide();
        ui.Fail?.Show();
    }

    /// <summary>The message popup over the menu.</summary>
    public static void Message(UIController ui) => ui.Message?.Show(App.Localization.Get("Coming soon"));

    private static void Offer(UIController ui, RewardOffer? offer)
    {
        ui.Menu?.Hide();
        offer?.Show();
        offer?.ShowButtons();
    }

    private static void WinScreen(UIController ui)
    {
        ui.Menu?.Hide();
        ui.UpdateKnifeFillUI();
        ui.Win?.Show();
    }
}
