/*
 * Checks the offer that lends a blade for a level when play starts. A test calls Play, which boots
 * a game with stored preferences and taps the play button, then reads the popup through Offer and
 * Shown. Offer goes through a static instance, so it is only usable once a run has booted. The
 * outcome is checked in the popup, in the blade held by the level manager and the blade control,
 * and in the statistics events the run wrote to its data folder.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Economy;

/// <summary>The weapon-try offer as play starts from the menu's play button, answered with real taps.</summary>
public sealed class WeaponTryTests
{
    /// <summary>
    /// Reached through its manager and not by a screen lookup, so it can still be read when the
    /// popup is inactive.
    /// </summary>
    private static Entity Offer => Popup_WeaponManager.instance!.popup_weaponTry!;

    private static bool Shown(string part) => Offer.FindDescendant(part)!.ActiveSelf;

    // Play starts from the menu once the videos are ready (a second after start).
    private static GameRun Play(int level, string language = "English", AdsMode ads = AdsMode.All, params (string Key, object Value)[] prefs)
    {
        // WithPrefs writes the pairs in order, so a later pair with the same key wins and a caller
        // can override levelOrder or hasGuide. Levels count from 0: 1 is the second level.
        GameRun h = new(new GameRunOptions { Ads = ads, Language = language }.WithFixtureLevels().WithPrefs([("levelOrder", level), ("hasGuide", 1), .. prefs]));
        h.RunSeconds(1.2f);
        // Tap runs two more frames after the touch, so the popup can be checked as soon as Play
        // returns.
        h.Tap("Play Button");
        return h;
    }

    /// <summary>
    /// The expected levels are 1, then from 7 on those that leave 2 when divided by 5: 7, 12, 17,
    /// 22. Level 2 leaves 2 as well but comes too early, and 13 leaves 3.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    [InlineData(17, true)]
    [InlineData(22, true)]
    [InlineData(13, false)]
    public void The_offer_comes_at_the_second_level_for_free_and_every_fifth_from_the_eighth_for_a_video(int level, bool offered)
    {
        using GameRun h = Play(level);
        Assert.Equal(offered, Offer.ActiveSelf);
        Assert.Equal(offered, PlayHooks.isShowPopup_weaponTry);
        // The play state is Game even while the offer is up, so only the popup flag tells the two
        // apart.
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);
        if (offered)
        {
            Assert.Equal(level == 1, Shown("Try Free"));
            Assert.Equal(level != 1, Shown("Try Video"));
            Assert.Equal("1", TJ_Excute.DisttryItem["pageShow"]);
        }
    }

    [Theory]
    [InlineData("English", "Saw")]
    [InlineData("ChineseSimplified", "木锯")]
    public void The_free_offer_with_only_the_first_blade_owned_is_the_saw_by_its_name_in_the_language(string language, string name)
    {
        using GameRun h = Play(1, language);
        // The record's name stays "Saw" in both languages; only the label on the card is
        // translated.
        Assert.Equal("Saw", Popup_WeaponManager.instance!.popup_weaponTry!.GetComponent<Popup_WeaponTry>()!.tempKnifeSlot!.knifeName);
        Assert.Equal(name, Offer.FindDescendant("Gift Name")!.GetComponent<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void The_free_saw_is_lent_for_one_level_and_the_own_blade_comes_back_after_it()
    {
        using GameRun h = Play(1);
        // Four seconds is past the three at which the video offer gets its close button, so the
        // free one is shown to have none by then.
        h.RunSeconds(4f);
        Assert.False(Shown("Close"));

        h.Tap("Try Free");
        Assert.False(Offer.ActiveSelf);
        Assert.False(PlayHooks.isShowPopup_weaponTry);
        Assert.Equal(14, h.Levels.CURRENTKNIFE);
        Assert.Equal("Saw", h.Blade.Record!.knifeName);
        Assert.True(h.Blade.Blade!.ActiveSelf);
        // The loan leaves ownership and the stored blade 0 untouched, which is what the return to
        // blade 0 below relies on.
        Assert.False(KnifeOwnership.IsOwned(14));
        Assert.Equal(0, PlayerPrefMgr.inst.GetLastCurrentknife());
        // The call binds to the StatsFile extension, because the Events property of GameRun is a
        // list and cannot be invoked. Single also fails if the event was written twice.
        Assert.Equal("1", h.Events("tryItem").Single()["isTry"]);
        Assert.Equal("1", h.Events("tryItem").Single()["pageShow"]);
        Assert.Equal(new Dictionary<string, string> { ["arm"] = "18", ["level"] = "1" }, h.Events("tryArm").Single());

        // Waits for a new play scene, so the checks below see the next level's blade.
        h.WinAndNext();
        Assert.Equal(0, h.Levels.CURRENTKNIFE);
        Assert.Equal("Box Cutter", h.Blade.Record!.knifeName);
    }

    [Fact]
    public void The_video_offer_can_be_closed_after_three_seconds_and_its_video_lends_the_blade()
    {
        using GameRun h = Play(7);
        // 2.8 and then 0.3 seconds bracket the three-second mark from both sides.
        h.RunSeconds(2.8f);
        Assert.False(Shown("Close"));
        h.RunSeconds(0.3f);
        Assert.True(Shown("Close"));

        // Taken before the tap, so the lent blade can be compared with whichever one was offered.
        KnifeSlot offer = Offer.GetComponent<Popup_WeaponTry>()!.tempKnifeSlot!;
        Assert.False(KnifeOwnership.IsOwned(offer.id));
        h.Tap("Try Video");
        h.RunUntil(() => !Offer.ActiveSelf, "the video to lend the blade");
        Assert.Equal(offer.id, h.Levels.CURRENTKNIFE);
        Assert.Equal(offer.knifeName, h.Blade.Record!.knifeName);
    }

    [Fact]
    public void Closing_the_video_offer_keeps_the_own_blade_and_tells_the_statistics_no()
    {
        using GameRun h = Play(12);
        h.RunSeconds(3.2f);
        h.Tap("Weapon Try Card/Close");
        Assert.False(Offer.ActiveSelf);
        Assert.False(PlayHooks.isShowPopup_weaponTry);
        Assert.Equal(0, h.Levels.CURRENTKNIFE);
        Assert.Equal("0", h.Events("tryItem").Single()["isTry"]);
        // Events also returns an empty list when there is no file, but the tryItem check above has
        // already proved that the file exists.
        Assert.Empty(h.Events("tryArm"));
    }

    /// <summary>
    /// Level 7 brings the offer when ads are ready, so the ads mode alone makes the difference
    /// here.
    /// </summary>
    [Fact]
    public void Without_a_ready_video_the_video_offer_stays_away_and_the_blade_is_free()
    {
        using GameRun h = Play(7, ads: AdsMode.None);
        Assert.False(Offer.ActiveSelf);
        Assert.False(PlayHooks.isShowPopup_weaponTry);
    }

    /// <summary>
    /// Blades 0 to owned - 1 are owned, out of ids 0 to 44. The offer is the fourteenth unowned
    /// blade, or the last if there are fewer: 20 owned gives 20 + 13 = 33, while 32 owned leaves
    /// thirteen and gives 44. With 45 owned nothing is left, written as -1.
    /// </summary>
    [Theory]
    [InlineData(1, 45, -1)]
    [InlineData(7, 45, -1)]
    [InlineData(1, 40, 44)]
    [InlineData(1, 32, 44)]
    [InlineData(1, 20, 33)]
    public void With_fewer_than_fourteen_blades_unowned_the_free_offer_is_the_last_and_with_none_there_is_no_offer(int level, int owned, int offered)
    {
        (string, object)[] prefs = [.. Enumerable.Range(0, owned).Select(static i => ("Knife" + i, (object)1))];
        using GameRun h = Play(level, prefs: prefs);
        Assert.Equal(offered >= 0, Offer.ActiveSelf);
        Assert.Equal(offered >= 0, PlayHooks.isShowPopup_weaponTry);
        if (offered >= 0)
        {
            Assert.Equal(offered, Offer.GetComponent<Popup_WeaponTry>()!.tempKnifeSlot!.id);
        }
    }
}
