/*
 * Plays the sign-in calendar from the menu button to the reward popup, with real taps on a
 * headless run. OpenAfter sets the clock a number of days past the stored first launch and opens
 * the calendar; the tests then tap a day's common or advanced reward and check the buttons, the
 * stored lists, the coins or knife, and the events. Claims are kept as seven comma-separated flags
 * for each row, and the calendar is drawn from them. Coins are counted in over time, so tests wait
 * for the counter before they check the total.
 */
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Economy;

/// <summary>The daily sign-in calendar opened from the menu's "Daily gift" button, claimed with real taps.</summary>
public sealed class SignInTests
{
    private static readonly DateTime FirstLaunch = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Inactive objects are included because a closed popup must be found too; Single fails if
    /// there is none or more than one.
    /// </summary>
    private static Popup_signIn Calendar => SceneQuery.FindAll<Popup_signIn>(includeInactive: true).Single();

    private static Popup_CongratulationInSignIn Reward => SceneQuery.FindAll<Popup_CongratulationInSignIn>(includeInactive: true).Single();

    /// <summary>
    /// Days are counted from one as on screen, the list from zero.
    /// </summary>
    private static Common_welfare Common(int day) => Calendar.days[day - 1].common_welfare!;

    private static GaoJi_welfare GaoJi(int day) => Calendar.days[day - 1].gaoJi_welfare!;

    // A player whose first launch was on 1 January, opening the calendar some days later.
    private static GameRun OpenAfter(int days, params (string Key, object Value)[] prefs)
    {
        // The clock starts at nine in the morning while the stored date is midnight, so days are
        // told apart by date. A negative number puts the clock before the first launch. The caller
        // owns the returned run and disposes it.
        GameRun h = new(new GameRunOptions { Ads = AdsMode.All, StartDate = FirstLaunch.AddDays(days) }.WithFixtureLevels()
            .WithPrefs([("signInLastDate", "2026-01-01T00:00:00"), ("levelOrder", 1), ("hasGuide", 1), .. prefs]));
        h.Tap("Sign In Button");
        Assert.True(Calendar.IsShown);
        return h;
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(6, 7)]
    [InlineData(9, 7)]
    public void The_days_open_one_a_day_from_the_first_launch_and_none_before_it(int days, int open)
    {
        using GameRun h = OpenAfter(days);
        Assert.Equal(GamePlayState.Sign, h.Game.CURRENTGAMEPLAYSTATE);
        for (int day = 1; day <= SignInManager.Days; day++)
        {
            // Open days are the days passed plus one, held between 0 and 7: two days later three
            // are open, nine days later all seven, and one day before none.
            bool isOpen = day <= open;
            Assert.Equal(!isOpen, Calendar.days[day - 1].itemDay!.img_lock!.ActiveSelf);
            foreach (Welfare w in new Welfare[] { Common(day), GaoJi(day) })
            {
                Assert.Equal(!isOpen, w.img_mask!.ActiveSelf);
                Assert.Equal(isOpen, w.img_hongdian!.ActiveSelf);
                Assert.False(w.img_gou!.ActiveSelf);
            }
        }

        Assert.Equal("Day 3", Calendar.days[2].itemDay!.txt_day!.Text);
        // The reported day is not capped like the open days: after nine days it is 10 although
        // only seven days exist.
        Assert.Equal((days + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TJ_Excute.DistcommonGift["day"]);
        Assert.Equal("1", TJ_Excute.DistepicGift["level"]);
    }

    [Fact]
    public void On_the_first_day_the_free_hundred_coins_are_claimed_once_and_a_closed_day_takes_no_tap()
    {
        using GameRun h = OpenAfter(0);
        h.Tap(Common(1).btn_lingQu!);
        Assert.True(Reward.IsShown);
        Assert.Equal("100", Reward.txt_giftName!.Text);
        Assert.True(Reward.coinsFlyTarget!.ActiveSelf);
        Assert.Equal("1,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
        // A claim on the common row leaves the advanced row alone here; the seventh day is the
        // exception tested further down.
        Assert.Equal("0,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInGaoJiSlotKnifesUnLocks());
        Assert.True(Common(1).img_gou!.ActiveSelf);
        Assert.True(Common(1).btn_yiLingQu!.ActiveSelf);
        Assert.False(Common(1).btn_lingQu!.ActiveSelf);
        Assert.False(Common(1).img_hongdian!.ActiveSelf);
        // The coins fly to the counter first, so the shown number reaches 100 only after some
        // frames.
        h.RunUntil(() => h.Ui.ShownCoins == "100", "the counters to count the coins in");
        Assert.Equal(100, h.Levels.COINSCOUNT);
        Assert.Equal(new Dictionary<string, string> { ["day"] = "1", ["level"] = "1", ["item"] = "46" }, h.Events("commonGift").Single());
        Assert.Equal(new Dictionary<string, string> { ["day"] = "1", ["level"] = "1", ["item"] = "46" }, h.Events("epicGift").Single());

        h.Tap("OK");
        Assert.False(Reward.IsShown);
        // Day 2 is still closed, so the tap must change neither the popup, the list nor the coins.
        h.Tap(Common(2).btn_lingQu!);
        Assert.False(Reward.IsShown);
        Assert.Equal("1,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
        Assert.Equal(100, h.Levels.COINSCOUNT);

        h.Tap("Sign In Card/Close");
        Assert.False(Calendar.IsShown);
        // Closing must hand the game back from the Sign state to Menu, or the menu stays out of
        // use.
        Assert.Equal(GamePlayState.Menu, h.Game.CURRENTGAMEPLAYSTATE);
    }

    [Fact]
    public void The_first_advanced_reward_after_its_video_is_the_love_knife_in_hand_without_a_coin_flight()
    {
        using GameRun h = OpenAfter(0);
        Assert.True(h.Ui.btn_signIn!.FindChild("Notification")!.ActiveSelf);
        h.Tap(GaoJi(1).btn_adLingQu!);
        // The reward comes only when the ad has run its course, so the popup is waited for, not
        // expected at once.
        h.RunUntil(() => Reward.IsShown, "the video and the reward");
        Assert.Equal("Love Knife", Reward.txt_giftName!.Text);
        Assert.False(Reward.coinsFlyTarget!.ActiveSelf);
        Assert.True(KnifeOwnership.IsOwned(35));
        Assert.Equal(35, h.Levels.CURRENTKNIFE);
        // The last current knife is stored as well as the one in hand, because a scene reload
        // brings back the stored one.
        Assert.Equal(35, PlayerPrefMgr.inst.GetLastCurrentknife());
        Assert.Equal("Love Knife", h.Blade.Record!.knifeName);
        Assert.Equal("0,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
        Assert.Equal("1,0,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInGaoJiSlotKnifesUnLocks());
        // The event carries the converted id, not the shop position 35.
        Assert.Equal(IDChangeReal.ChangeId(35).ToString(System.Globalization.CultureInfo.InvariantCulture), h.Events("epicGift").Single()["item"]);

        // Today's advanced reward is taken: closing the calendar puts the menu's badge away.
        h.Tap("OK");
        h.Tap("Sign In Card/Close");
        Assert.False(h.Ui.btn_signIn.FindChild("Notification")!.ActiveSelf);
    }

    [Fact]
    public void The_seventh_common_reward_is_also_the_second_advanced_one_and_both_show_claimed()
    {
        using GameRun h = OpenAfter(9, ("Coins", 20));
        h.Tap(Common(7).btn_lingQu!);
        // One tap marks two entries: the seventh of the common row and the second of the advanced
        // row. The coins are still paid once: 20 + 500 = 520.
        Assert.Equal("0,0,0,0,0,0,1", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
        Assert.Equal("0,1,0,0,0,0,0", PlayerPrefMgr.inst.GetSignInGaoJiSlotKnifesUnLocks());
        h.RunUntil(() => h.Levels.COINSCOUNT == 520 && h.Ui.ShownCoins == "520", "the 500 coins");

        h.Tap("OK");
        h.Tap("Sign In Card/Close");
        // Opened again so that the advanced card is seen as drawn from the stored lists.
        h.Tap("Sign In Button");
        Assert.True(GaoJi(2).img_gou!.ActiveSelf);
        Assert.True(GaoJi(2).btn_yiLingQu!.ActiveSelf);
        Assert.False(GaoJi(2).btn_adLingQu!.ActiveSelf);
        Assert.False(GaoJi(2).img_hongdian!.ActiveSelf);
        // The third advanced reward keeps its red dot, so the shared claim reaches no further than
        // the second.
        Assert.True(GaoJi(3).img_hongdian!.ActiveSelf);
    }

    /// <summary>
    /// Names are matched whole, not read as a number after Gold: Gold1000 pays 1000, but Gold1000_0
    /// and Gold800 pay nothing.
    /// </summary>
    [Theory]
    [InlineData("Gold100", 100)]
    [InlineData("Gold100_1", 100)]
    [InlineData("Gold600_0", 600)]
    [InlineData("Gold700", 700)]
    [InlineData("Gold1000", 1000)]
    [InlineData("Gold1000_0", 0)]
    [InlineData("Gold800", 0)]
    [InlineData("Love Knife", 0)]
    public void Each_coin_name_pays_its_amount_and_any_other_name_nothing(string name, int coins) =>
        Assert.Equal(coins, SignInManager.CoinValue(name));

    [Fact]
    public void A_short_stored_list_is_read_as_seven_entries_and_written_back_whole()
    {
        using GameRun h = OpenAfter(3, ("signInCommonSlotKnifesUnLocks", "1,1"));
        // The stored 1,1 is filled up with zeros: day 2 shows as claimed and day 3 as open and
        // waiting.
        Assert.True(Common(2).img_gou!.ActiveSelf);
        Assert.True(Common(3).img_hongdian!.ActiveSelf);
        h.Tap(Common(4).btn_lingQu!);
        // The claim of day 4 writes all seven entries, with the gap at day 3 kept as 0.
        Assert.Equal("1,1,0,1,0,0,0", PlayerPrefMgr.inst.GetSignInCommonSlotKnifesUnLocks());
    }

    [Fact]
    public void The_save_file_keeps_the_managers_rows_and_gives_them_back()
    {
        using GameRun h = OpenAfter(0);
        h.Tap(Common(1).btn_lingQu!);
        SignInManager manager = SignInManager.instance!;
        Assert.True(BinaryFormatterMgr.Save());
        // Clears the manager's own lists, so the test proves that Load fills the manager and not
        // merely the link.
        manager.signInCommonSlotKnifes = [];
        manager.signInGaoJiSlotKnifes = [];

        Assert.True(BinaryFormatterMgr.Load());
        Assert.Equal(manager.signInCommonItemNames1, manager.signInCommonSlotKnifes.Select(static s => s.knifeName));
        Assert.Equal([true, false, false, false, false, false, false], manager.signInCommonSlotKnifes.Select(static s => s.isUnLock));
        Assert.Equal(manager.signInGaoJiItemNames, manager.signInGaoJiSlotKnifes.Select(static s => s.knifeName));
        Assert.Equal(35, manager.signInGaoJiSlotKnifes[0].id);
        // The loaded rows must be ready to show, with display name and icon, and not only carry
        // name, id and claimed flag.
        Assert.Equal("爱心小刀", manager.signInGaoJiSlotKnifes[0].txtName);
        Assert.NotNull(manager.signInGaoJiSlotKnifes[0].shopIcon);
    }
}
