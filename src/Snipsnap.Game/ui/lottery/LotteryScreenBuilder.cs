using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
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
        UiSeams.ShowGuide = ShowGuide;
        return popup;
    }

    // The menu's guide marker points at its button: the touch goes to that button, the marker stays in sight too.
    private static void ShowGuide(Entity marker)
    {
        Entity target = marker;
        for (Entity? e = marker; e != null; e = e.Parent)
        {
            if (e.GetComponent<UiButton>() != null)
            {
                target = e;
                break;
            }
        }

        GuideManager guide = GuideManager.inst.SetGuide(target);
        if (target != marker)
        {
            guide.AppendGuide(marker);
        }

        guide.ShowGuide(false);
    }
}
