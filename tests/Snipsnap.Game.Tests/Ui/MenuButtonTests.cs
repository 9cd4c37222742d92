/*
 * Tests when the menu's sign-in and lottery buttons and their badges show. The After helper starts
 * a run a given number of days past the saved sign-in date, with chosen premium entries and the
 * first level already done. The tests then read the state the menu has worked out, or call its
 * check methods again.
 */
using Snipsnap.Engine;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Ui;

public sealed class MenuButtonTests
{
    private static GameRun After(int days, string premium, AdsMode ads = AdsMode.All) =>
        new(new GameRunOptions { Ads = ads, StartDate = new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local).AddDays(days) }.WithFixtureLevels().WithPrefs(("signInLastDate", "2026-01-01T00:00:00"), ("levelOrder", 1), ("signInGaoJiSlotKnifesUnLocks", premium)));

    /// <summary>
    /// An entry of 0 lights the badge. The day picks the entry counting from 0 and stops at the
    /// last: day 3 reads the fourth entry, and days 6 and 9 both read the seventh.
    /// </summary>
    [Theory]
    [InlineData(0, "0,0,0,0,0,0,0", true)]
    [InlineData(3, "1,1,1,0,1,1,1", true)]
    [InlineData(3, "0,0,0,1,0,0,0", false)]
    [InlineData(6, "1,1,1,1,1,1,0", true)]
    [InlineData(9, "1,1,1,1,1,1,0", true)]
    public void The_sign_in_badge_follows_the_entry_of_the_day_and_the_seventh_from_then_on(int days, string premium, bool badge)
    {
        using GameRun h = After(days, premium);
        Assert.Equal(badge, h.Ui.isOpenNotification);
        Assert.Equal(badge, h.Ui.btn_signIn!.FindChild("Notification")!.ActiveSelf);
        Assert.True(h.Ui.btn_signIn.ActiveSelf);
    }

    /// <summary>
    /// The seventh entry is claimed here, so the whole button goes and not just its badge.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void From_the_seventh_day_a_claimed_last_entry_hides_the_sign_in_button(int days)
    {
        using GameRun h = After(days, "1,1,1,1,1,1,1");
        Assert.False(h.Ui.isOpenNotification);
        Assert.False(h.Ui.btn_signIn!.ActiveSelf);
    }

    [Fact]
    public void The_sign_in_check_repeats_once_however_often_the_rules_run()
    {
        using GameRun h = After(2, "0,0,0,0,0,0,0");
        Engine.Timing.TimedCall? first = h.Ui.SignInCheck;
        Assert.NotNull(first);
        h.Ui.CheckSignInNotification();
        h.Ui.CheckSignInNotification();
        // Getting the same timed call back shows that running the rules again does not stack up
        // further repeats.
        Assert.Same(first, h.Ui.SignInCheck);
    }

    [Fact]
    public void Without_a_ready_video_the_two_offers_stay_hidden_after_the_first_level()
    {
        using GameRun h = After(1, "0,0,0,0,0,0,0", AdsMode.None);
        // Six seconds at 90 frames each, so the repeated checks get a chance to show the buttons
        // wrongly.
        h.Run(6 * 90);
        Assert.False(h.Ui.btn_lottery!.ActiveSelf);
        Assert.False(h.Ui.btn_signIn!.ActiveSelf);
    }

    [Fact]
    public void The_lottery_badge_shows_while_the_free_spin_is_untaken()
    {
        using GameRun h = After(1, "0,0,0,0,0,0,0");
        Assert.True(h.Ui.btn_lottery!.ActiveSelf);
        Assert.True(h.Ui.btn_lotteryNotification!.ActiveSelf);
        PlayerPrefMgr.inst.SetLotteryCount(1);
        // Storing a taken spin is followed by an explicit check, which refreshes the badge.
        h.Ui.CheckLotteryNotification();
        Assert.False(h.Ui.btn_lotteryNotification.ActiveSelf);
    }
}
