/*
 * Plays the lucky wheel from the guide to the payouts, through taps on named buttons. One test
 * starts past the first level with neither a spin count nor the guide flag stored, and goes on to
 * the grand prize; the other starts from an empty store and must win a level first. Both wait on
 * game state between taps, then check the balance and the statistics lines the run wrote.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Lottery;

/// <summary>The lucky wheel as a player meets it: the guide, the free spin, the video spins and what they pay.</summary>
public sealed class LotteryTests
{
    [Fact]
    public void ANewPlayerIsGuidedToTheFreeSpinWhichPaysThreeHundredThenTheGrandPrizeGivesTheNeonKnife()
    {
        using GameRun h = new(LotteryRuns.Options("ChineseSimplified"));
        h.Until("the guide on the lucky-wheel button", () => GuideManager.inst.isShowing && h.State() == GamePlayState.Guide);
        Assert.True(h.Ui.btn_lotteryNotification!.ActiveSelf);

        // Only the highlighted button takes a touch while the guide shows.
        h.Tap("Play Button");
        // Gives a wrongly accepted tap a few frames to start the level before the state is
        // checked.
        h.Run(5);
        Assert.Equal(GamePlayState.Guide, h.State());
        Assert.True(h.Ui.MainMenuScreen!.ActiveSelf);

        h.OpenWheel();
        SpinPopup p = h.Popup();
        Assert.Equal(GamePlayState.Lottery, h.State());
        Assert.Equal(["霓虹刀", "200", "金蛇剑", "300", "400", "500"], h.WheelTexts());
        Assert.True(p.btn_freeSpin.ActiveSelf);
        Assert.True(p.handClick.ActiveInHierarchy);
        Assert.False(p.btn_videoSpin.ActiveSelf);
        Assert.False(p.btn_close.ActiveSelf);
        // The guide has moved on from the menu button, so the free spin is now its one target.
        Assert.Equal([p.btn_freeSpin.GetComponent<UiRect>()!], GuideManager.inst.targets);

        // The back button must not let the player out before the free spin is made.
        h.Tap(p.btn_back);
        h.Run(3);
        Assert.True(p.IsShown);

        int coins = h.Levels.COINSCOUNT;
        // Tapped directly, because SpinWith returns after the wheel has stopped and the checks
        // during the turn would be missed.
        h.Tap("Free Spin Button");
        h.Run(30);
        Assert.True(p.IsSpinning);
        Assert.True(Sound("ChouJiangZhuanPan").IsPlaying);
        Assert.False(p.btn_back.GetComponent<UiButton>()!.Interactable);
        h.Until("the wheel stops", () => !p.IsSpinning, 400);
        Assert.True(Sound("ZhongJiang").IsPlaying);
        // The 300 coins sit at position 3, centred at 3 x 60 = 180 degrees, with 25 degrees
        // allowed either side.
        Assert.InRange(h.WheelAngle(), 155f, 205f);
        Assert.Equal(coins + 300, h.Levels.COINSCOUNT);
        Assert.Equal(1, LotteryManager.Count);
        Assert.True(PlayerPrefMgr.inst.HasKey(PlayerPreKey.hasGuide));
        Assert.False(GuideManager.inst.isShowing);
        Assert.Same(p.btn_freeSpin, p.handClick.Parent);
        Assert.False(p.handClick.ActiveSelf);
        Assert.False(h.Ui.btn_lotteryNotification.ActiveSelf);
        Assert.Equal("300", p.popup_congratulation.txt_giftName.Text);
        Assert.True(p.popup_congratulation.btn_biZhongDaJiang.ActiveSelf);
        Assert.True(p.btn_videoSpin.ActiveSelf && p.btn_close.ActiveSelf && !p.btn_freeSpin.ActiveSelf);

        h.SpinWith("Grand Prize Button");
        // Position 0 straddles the wrap of the angle, so anything above 180 is made negative: 350
        // becomes -10 and passes, while 10 stays 10.
        Assert.InRange(h.WheelAngle() is > 180f and var a ? a - 360f : h.WheelAngle(), -25f, 25f);
        Assert.True(KnifeOwnership.IsOwned(44));
        Assert.Equal(44, h.Levels.CURRENTKNIFE);
        Assert.Equal("Knife", InputManager.instance!.Record!.knifeName);
        Assert.Equal("霓虹刀", p.popup_congratulation.txt_giftName.Text);
        // The prize popup still names the blade just won, but the wheel has already put another in
        // its place.
        Assert.Equal(["青蛇刃", "200", "金蛇剑", "300", "400", "500"], h.WheelTexts());
        Assert.Equal(GamePlayState.Lottery, h.State());

        Assert.Contains(h.Stats("freeLottery"), l => l.Contains("\"free\"", StringComparison.Ordinal));
        Assert.Contains(h.Stats("freeLottery"), l => l.Contains("\"mustWinning\"", StringComparison.Ordinal));
        string[] lottery = h.Stats("lottery");
        // Both texts must be on the same line, so a count from one spin cannot pass for another's.
        // The 300 belongs to the free spin, the single piece at time 2 to the grand prize.
        Assert.Contains(lottery, l => l.Contains("\"item\":\"46\"", StringComparison.Ordinal) && l.Contains("\"count\":\"300\"", StringComparison.Ordinal));
        Assert.Contains(lottery, l => l.Contains("\"count\":\"1\"", StringComparison.Ordinal) && l.Contains("\"time\":\"2\"", StringComparison.Ordinal));

        // The prize popup is claimed first, then the wheel itself is closed, which brings the
        // state back to the menu.
        h.Tap("Claim Button");
        h.Tap("Close");
        Assert.False(p.IsShown);
        Assert.Equal(GamePlayState.Menu, h.State());
    }

    [Fact]
    public void FromAnEmptyStoreTheFirstWinLeadsToTheGuideAndTheFreeSpinByTouch()
    {
        using GameRun h = new(new GameRunOptions { Ads = AdsMode.All, WaitForLevel = false });
        // The game manager may not exist yet while this is polled, hence the null check.
        h.PlayScript("cut_first_level.txt", static () => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, "the first level to be won");
        // Winning alone does not start the guide; it comes after Continue, once the next level has
        // loaded.
        Assert.False(GuideManager.inst.isShowing);
        h.Until("the next button", () => h.Ui.nextButton is { ActiveInHierarchy: true } && h.Element("Continue").ActiveInHierarchy, 1200);
        h.Run(30);
        h.Tap("Continue");
        h.WaitForLevel();

        h.Until("the guide on the lucky-wheel button", () => GuideManager.inst.isShowing && h.State() == GamePlayState.Guide);
        Assert.True(h.Ui.btn_lotteryGuide!.ActiveSelf);
        h.OpenWheel();
        h.SpinWith("Free Spin Button");
        // The whole balance is checked, not a difference: 20 coins held before the spin plus its
        // 300.
        Assert.Equal(20 + 300, h.Levels.COINSCOUNT);
        Assert.Single(h.Stats("freeLottery"));
        Assert.Contains(h.Stats("lottery"), static l => l.Contains("\"item\":\"46\"", StringComparison.Ordinal));
        Assert.Contains(h.Stats("signDay"), static l => l.Contains("\"Day\":\"1\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Single throws when no sound, or more than one, has the name, so a renamed sound fails the
    /// test here.
    /// </summary>
    private static Snipsnap.Engine.Audio.SoundSource Sound(string name) =>
        Snipsnap.Game.Services.SoundManager_ZOBAK._soundManager!.sounds_ZOBAK.Single(s => s.name == name).source!;
}
