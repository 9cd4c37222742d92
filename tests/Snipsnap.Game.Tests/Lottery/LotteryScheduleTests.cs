/*
 * Checks what a spin wins when a number of spins or owned blades is already stored, and how the
 * wheel fills as blades run out. The spinning tests store preferences, open the wheel from the
 * menu and spin through SpinWith, which returns once the prize popup shows. Coins are read before
 * the spin because the payout is checked as a difference. The weighted draw is called directly,
 * without a spin.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Lottery;

/// <summary>Where the video spins land by the spins made so far, and the wheel when blades run short.</summary>
public sealed class LotteryScheduleTests
{
    private static readonly string[] Blades = ["Snake Knife", "Rainbow Knife", "Leviathan Axe", "MineCraft Sword", "Unicorn", "Knife"];

    [Fact]
    public void TheSecondSpinByVideoLandsOnTheNeonKnifeAndPutsItInHand()
    {
        using GameRun h = new(LotteryRuns.Options(prefs: [("lotteryCount", 1), ("hasGuide", 1)]));
        h.OpenWheel();
        Assert.False(h.Popup().btn_freeSpin.ActiveSelf);
        Assert.False(h.Ui.btn_lotteryNotification!.ActiveSelf);
        h.SpinWith("Video Spin Button");
        Assert.Equal(0, DataMgr_dre.lotteryGiftIndex);
        Assert.Equal(44, h.Levels.CURRENTKNIFE);
        Assert.Equal("Knife", InputManager.instance!.Record!.knifeName);
        // The won blade has already left the wheel when the prize popup shows, so sector 0 holds
        // the next one.
        Assert.Equal(["Snake Knife", "200", "Rainbow Knife", "300", "400", "500"], h.WheelTexts());

        // Two spins made: the prize popup offers another spin, no more the grand prize.
        Assert.True(h.Popup().popup_congratulation.btn_again.ActiveSelf);
        Assert.False(h.Popup().popup_congratulation.btn_biZhongDaJiang.ActiveSelf);
    }

    /// <summary>
    /// The count is the spins already made, so 3 sets up the fourth spin. Blades sit at positions 0
    /// and 2 and coins at the rest; three seeds vary the draw.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 2 }, 1)]
    [InlineData(3, new[] { 0, 2 }, 2)]
    [InlineData(3, new[] { 0, 2 }, 3)]
    [InlineData(4, new[] { 1, 3, 4, 5 }, 1)]
    [InlineData(4, new[] { 1, 3, 4, 5 }, 2)]
    [InlineData(4, new[] { 1, 3, 4, 5 }, 3)]
    public void TheFourthSpinIsABladeAndTheFifthOnlyCoins(int count, int[] allowed, int seed)
    {
        using GameRun h = new(LotteryRuns.Options(seed: seed, prefs: [("lotteryCount", count), ("hasGuide", 1)]));
        h.OpenWheel();
        int coins = h.Levels.COINSCOUNT;
        h.SpinWith("Video Spin Button");
        int at = DataMgr_dre.lotteryGiftIndex;
        Assert.Contains(at, allowed);
        // Sector centres lie 60 degrees apart, and the remainder folds the gap into -180 to 180.
        // At position 0 an angle of 355 gives -5, so 5 degrees off, where plain subtraction would
        // give 355.
        Assert.InRange(Math.Abs(Math.IEEERemainder(h.WheelAngle() - at * 60f, 360.0)), 0.0, 25.01);
        Assert.True(h.Popup().popup_congratulation.btn_again.ActiveSelf);
        if (count == 4)
        {
            Assert.Equal(coins + int.Parse(h.Popup().popup_congratulation.txt_giftName.Text, System.Globalization.CultureInfo.InvariantCulture), h.Levels.COINSCOUNT);
        }
        else
        {
            Assert.Contains(h.Levels.CURRENTKNIFE, new[] { 39, 40 });
        }
    }

    [Fact]
    public void WithEveryBladeWonTheGuaranteedSpinPaysAThousandCoins()
    {
        using GameRun h = new(LotteryRuns.Options(prefs: [("lotteryCount", 3), ("hasGuide", 1), .. Owned(39, 40, 41, 42, 43, 44)]));
        h.OpenWheel();
        // Both blade positions turn into 1000 coins, so the payout below holds whichever of them
        // is drawn.
        Assert.Equal(["1000", "200", "1000", "300", "400", "500"], h.WheelTexts());
        int coins = h.Levels.COINSCOUNT;
        h.SpinWith("Video Spin Button");
        Assert.Equal(coins + 1000, h.Levels.COINSCOUNT);
    }

    // The first two spins want the sixth and second blade still to win; with fewer left the wheel still holds
    // blades that exist (the last one left and the second, or the first) and the free spin still pays 300.
    [Theory]
    [InlineData(0, "Knife", "Rainbow Knife")]
    [InlineData(1, "Knife", "Leviathan Axe")]
    [InlineData(3, "Knife", "Unicorn")]
    [InlineData(4, "Knife", "Unicorn")]
    [InlineData(5, "Knife", "Gold1000")]
    [InlineData(6, "Gold1000", "Gold1000")]
    public void TheFirstWheelWithFewerThanSixBladesLeftReadsOnlyBladesThatAreLeft(int owned, string first, string second)
    {
        using GameRun h = new(LotteryRuns.Options(prefs: [("hasGuide", 1), .. Owned([.. Enumerable.Range(39, owned)])]));
        // With 3 owned, 42 to 44 are left and the second of them is Unicorn. With 4 owned the
        // second left is 44, already in the first sector, so the first left is taken, Unicorn
        // again. With 5 owned only 44 remains and the third sector pays coins.
        LotteryManager l = h.Lottery();
        Assert.Equal([first, "Gold200", second, "Gold300", "Gold400", "Gold500"], l.lottery6Knifes.Select(static s => s.knifeName));
        h.OpenWheel();
        int coins = h.Levels.COINSCOUNT;
        h.SpinWith("Free Spin Button");
        Assert.Equal(coins + 300, h.Levels.COINSCOUNT);
    }

    [Fact]
    public void AWeightedDrawOfZeroTakesTheFirstPositionEvenAtWeightZero()
    {
        using GameRun h = new(LotteryRuns.Options());
        List<LotterySlot> wheel = h.Lottery().lottery6Knifes;
        Assert.Equal([20, 200, 20, 150, 100, 50], wheel.Select(static s => s.prob));
        Assert.Equal(540, LotteryManager.GetTotalProb(wheel));
        wheel[0].prob = 0;
        // The weights are now 0, 200, 20, 150, 100 and 50. The draw takes the first position whose
        // running total reaches it: 0 stops at position 0, 1 at position 1, and 520, the new
        // total, at position 5.
        Assert.Equal(0, LotteryManager.PickWeighted(wheel, 0));
        Assert.Equal(1, LotteryManager.PickWeighted(wheel, 1));
        Assert.Equal(5, LotteryManager.PickWeighted(wheel, 520));
    }

    [Fact]
    public void AVideoThatIsNotWatchedSpinsNothing()
    {
        using GameRun h = new(LotteryRuns.Options(prefs: [("lotteryCount", 2), ("hasGuide", 1)]) with { AdSeconds = 30f });
        h.OpenWheel();
        h.Tap("Video Spin Button");
        // The video lasts 30 seconds here, so it is still playing when it is closed; the four
        // seconds after that would reveal a spin wrongly granted.
        h.Run(30);
        h.Activity.Overlays.CloseTop();
        h.RunSeconds(4f);
        Assert.Equal(2, LotteryManager.Count);
        Assert.False(h.Popup().IsSpinning);
        Assert.True(h.Popup().btn_videoSpin.GetComponent<UiButton>()!.Interactable);
    }

    private static (string Key, object Value)[] Owned(params int[] ids) => [.. ids.Select(static i => ("Knife" + i, (object)1))];
}
