using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Puts the lottery on the main UI's canvas: its manager on an object of its own and its popup, and points the
/// menu's hooks at them (the lucky-wheel button, the first-run guide, which the popup finishes).
/// </summary>
public static class LotteryScreenBuilder
{
    /// <summary>Builds the lottery and its popup on <paramref name="canvas"/>; the popup's coin pill joins the main UI's counters.</summary>
    public static SpinPopup Attach(UIController ui, Entity canvas)
    {
        LotteryManager lottery = new Entity("Lottery").AddComponent<LotteryManager>();
        lottery.goldIcon = UiIcons.Coin;
        lottery.gold500Icon = LotteryArt.CoinStack;
        SpinPopup popup = SpinPopup.Build(canvas, lottery);

        HideWhileShown hide = popup.Entity.AddComponent<HideWhileShown>();
        foreach (Entity? screen in new[] { ui.MainMenuScreen, ui.GamePlayScreen })
        {
            hide.targets.AddRange(new[] { screen?.FindChild("Coins"), screen?.FindChild("Settings Button") }.OfType<Entity>());
        }

        ui.Attach(popup);
        UiSeams.OpenLottery = () => popup.Show();
        UiSeams.LotteryFinishesGuide = true;
        UiSeams.ShowGuide = static target => GuideManager.inst.SetGuide(target).ShowGuide(false);
        return popup;
    }
}
