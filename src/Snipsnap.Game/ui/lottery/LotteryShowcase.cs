using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>The still states the screenshot showcase puts the lottery in.</summary>
public static class LotteryShowcase
{
    /// <summary>A new player's wheel: the free spin with the guide on it.</summary>
    public static void Fresh(UIController ui) => ui.Lottery?.Show();

    /// <summary>The wheel after two spins: the video spin and close.</summary>
    public static void Later(UIController ui)
    {
        PlayerPrefMgr.inst.SetHasGuide(true);
        PlayerPrefMgr.inst.SetLotteryCount(2);
        ShopManager.instance?.SetSlots();
        ui.Lottery?.Show();
    }

    /// <summary>The prize popup after the free spin: 300 coins flying and the grand-prize offer.</summary>
    public static void Won(UIController ui)
    {
        if (ui.Lottery is { lottery: { } lottery } popup)
        {
            PlayerPrefMgr.inst.SetHasGuide(true);
            PlayerPrefMgr.inst.SetLotteryCount(1);
            popup.Show();
            popup.spin.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 183f);
            LotterySlot slot = lottery.lottery6Knifes[3];
            popup.popup_congratulation.Show(UiIcons.Coin, SpinPopup.NameOf(slot), coins: true);
        }
    }
}
