/*
 * Plays the level-end offers through GameRun, which taps entities and steps frames, and checks
 * what the player sees and what gets reported. Offer builds a run standing on one of three offers;
 * the tests in OfferWayOutTests go on from there by closing the video early, declining, or
 * watching to the end. The other two classes do without it: one plays a loss, a retry and two
 * wins, and the other starts a whole program run and reads its events afterwards. Much is checked
 * through trace lines, which are JSON objects, so a listener must be attached before the step
 * whose events it should see.
 */
using System.Text.Json;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Tests.Shop;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>The level-end offers as a player meets them: real taps on the buttons, the test video closed by its own button.</summary>
public sealed class OfferWayOutTests
{
    /// <summary>The game on the screen of an offer (0 knife, 1 chest, 2 mystery), its video button showing.</summary>
    private static GameRun Offer(int offer, params (string Key, object Value)[] more)
    {
        // The saved value that brings the offer up, 8 for mysteryCount for example. The caller's
        // own pairs go in after it.
        string key = offer switch { 0 => "knifeCount", 1 => "EnableChest", _ => "mysteryCount" };
        GameRun h = new(new GameRunOptions { Ads = AdsMode.All }.WithFixtureLevels().WithPrefs((key, offer switch { 0 => 3, 1 => 1, _ => 8 })).WithPrefs(more));
        // A chest level starts play by itself and hides the menu; the finger lands where the button was.
        h.Tap(h.Ui.MainMenuScreen!.FindDescendant("Play Button")!);
        Assert.Equal(GamePlayState.Game, h.Game.CURRENTGAMEPLAYSTATE);

        // No level of these small lists has bands: the win comes as a mini-game declares it.
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Win;
        // The same index picks the offer's entries in AdButton and NoThanks. The button comes some
        // frames after the win, so it is waited for.
        h.RunUntil(() => h.Ui.AdButton[offer].ActiveInHierarchy, "the offer's video button");
        return h;
    }

    /// <summary>Statistics and ad events the game sent, by name with their arguments.</summary>
    private static List<(string Name, string Args)> Stats(GameRun h)
    {
        // The list is returned at once and goes on filling while the game runs. Events written
        // before the call are missing from it, so call this before the taps under test.
        List<(string, string)> stats = [];
        h.Context.Trace.EventWritten += line =>
        {
            JsonElement e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("event").GetString() == "stats")
            {
                // The arguments stay raw JSON, which is why the tests look for string arguments
                // with their quotes on.
                stats.Add((e.GetProperty("name").GetString()!, e.GetProperty("args").GetRawText()));
            }
        };
        return stats;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_video_tapped_at_once_and_closed_early_leaves_the_decline_button_and_it_leads_on(int offer)
    {
        using GameRun h = Offer(offer);
        // Holds because the run stopped as soon as the video button showed; the decline button
        // comes later by itself. Tapping the video now means that closing it early has to bring
        // the decline button up, or the player would have no way on.
        Assert.False(h.Ui.NoThanks[offer].ActiveInHierarchy);
        h.Tap(h.Ui.AdButton[offer]);
        Assert.NotNull(h.Activity.Overlays.Video);

        h.Run(20);
        h.Tap(h.Activity.View!.VideoClose.Entity);
        Assert.Null(h.Activity.Overlays.Video);
        Assert.True(h.Ui.NoThanks[offer].ActiveInHierarchy, "the decline button shows once the video is closed early");
        Assert.True(h.Ui.NoThanks[offer].GetComponent<UiButton>()!.IsInteractable);

        // Counted before the tap, so that a load which follows at once is still seen as a new one.
        int loads = h.GameplayLoads;
        h.Tap(h.Ui.NoThanks[offer]);
        h.RunUntil(() => h.Activity.Overlays.Interstitial == null && h.GameplayLoads > loads, "the next level", 600);
        h.WaitForLevel();
    }

    [Fact]
    public void No_thanks_on_the_knife_offer_acts_once_however_often_it_is_tapped()
    {
        using GameRun h = Offer(0, ("VLevel", 3));
        // Listening starts before the first tap, so a second report from any of the taps below
        // would be in the list.
        List<(string Name, string Args)> stats = Stats(h);
        h.RunUntil(() => h.Ui.NoThanks[0].ActiveInHierarchy, "no thanks");
        Entity decline = h.Ui.NoThanks[0];
        h.Tap(decline);
        Assert.NotNull(h.Activity.Overlays.Interstitial);
        // This tap lands while the interstitial is open and must not decline a second time.
        h.Tap(decline);
        h.Tap(h.Activity.View!.InterstitialClose.Entity);
        // Up to three more taps after the interstitial, ending early once the button has left the
        // screen.
        for (int i = 0; i < 3 && decline.ActiveInHierarchy; i++)
        {
            h.Tap(decline);
        }

        h.WaitForLevel();
        Assert.Single(stats, static s => s.Name == "TJCustomEvent" && s.Args.Contains("\"localArm\"", StringComparison.Ordinal));
        Assert.Single(stats, static s => s.Name == "openAd" && s.Args.Contains("\"extra_win\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_knife_video_watched_to_the_end_leaves_next_alone_on_the_card()
    {
        using GameRun h = Offer(0);
        h.RunUntil(() => h.Ui.NoThanks[0].ActiveInHierarchy, "no thanks");
        h.Tap(h.Ui.AdButton[0]);
        Assert.NotNull(h.Activity.Overlays.Video);
        // The slot is kept now, so the ownership check at the end is about the knife offered here,
        // whatever the array holds once the next level has loaded.
        KnifeSlot knife = h.Ui.RVKnifes[0];
        int loads = h.GameplayLoads;
        bool both = false;
        h.RunUntil(
            () =>
            {
                // Gathered with |= inside the wait's condition, so one moment with both buttons on
                // the card is remembered to the end. A check after the wait would see only the
                // final state.
                both |= h.Ui.NoThanks[0].ActiveInHierarchy && h.Ui.Continue!.Entity.ActiveInHierarchy;
                return h.GameplayLoads > loads;
            },
            "the next level",
            900);
        Assert.False(both, "NEXT and NO THANKS showed together");
        Assert.True(KnifeOwnership.IsOwned(knife.id));
    }
}

/// <summary>
/// Follows the start type through a loss, a retry and a win: "retry" must stand in both the start
/// and the completion event of the retried level, and the type must then be "new" again.
/// </summary>
public sealed class RetryStatisticsTests
{
    [Fact]
    public void A_lost_level_retried_is_reported_as_a_retry_and_its_win_asks_level_win_with_the_real_level()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false, Ads = AdsMode.All, ReadyDelay = 1f, AdSeconds = 3f });
        // The pilot is kept off the retry button because the test has to tap it itself, once it
        // has looked at the failure screen.
        h.Pilot!.pressRetry = false;
        h.WaitForLevel();
        List<(string Name, string Args)> stats = [];
        h.Context.Trace.EventWritten += line =>
        {
            JsonElement e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("event").GetString() == "stats")
            {
                stats.Add((e.GetProperty("name").GetString()!, e.GetProperty("args").GetRawText()));
            }
        };
        UIController ui = UIController.instance!;
        h.Tap(ui.MainMenuScreen!.FindDescendant("Play Button")!);

        // No level of the first ones can be lost yet: the loss comes as a losing mini-game declares it. The retry
        // is the player's tap once the card has come in.
        h.Game.CURRENTGAMEPLAYSTATE = GamePlayState.Lose;
        h.Host.RunUntil(() => ui.retryButton!.Entity.ActiveInHierarchy, 600, "the failure screen");
        // The type is already "retry" when the failure screen shows, before any tap, so the start
        // event sent after the reload can carry it.
        Assert.Equal("retry", h.Levels.LEVELSTARTTYPE);
        h.Run(90);
        h.Tap(ui.retryButton!.Entity);
        h.WaitForLevel();
        Assert.True(stats.Any(static s => s.Name == "MissionStarted" && s.Args.Contains("\"missionStartedType\":\"retry\"", StringComparison.Ordinal)), string.Join(" ", stats));

        // The blade autoplay presses play and cuts the bands with real strokes.
        AutoPlayer.Install(h.Context);
        h.Host.RunUntil(() => stats.Any(static s => s.Name == "MissionCompleted"), 6000, "the win's statistics");
        Assert.Contains("\"missionStartedType\":\"retry\"", stats.Last(static s => s.Name == "MissionCompleted").Args, StringComparison.Ordinal);
        Assert.Equal("new", h.Levels.LEVELSTARTTYPE);

        // The first level is level 0, where the desktop shows no level-gated interstitial; the next win asks with 1.
        h.Host.RunUntil(() => stats.Any(static s => s.Name == "openAd" && s.Args.Contains("\"level_win\"", StringComparison.Ordinal)), 8000, "the level_win interstitial");
        // One completion is the retried level 0 and the other is level 1, whose win asks for
        // level_win.
        Assert.Equal(2, stats.Count(static s => s.Name == "MissionCompleted"));
    }
}

/// <summary>
/// Runs the program headless with a fixed seed, boils its events down to an ordered list of words
/// and checks the order of levels and ads in it.
/// </summary>
public sealed class LongAutoplayTests : IDisposable
{
    /// <summary>
    /// Only a name is made here, with a new GUID in it, so the run finds no earlier save under it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snipsnap-long-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is not created by this class, so it may be absent if the run failed early;
        // deleting it unchecked would then throw.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void Twenty_thousand_frames_from_an_empty_store_show_level_win_and_each_extra_win_leads_to_a_new_level()
    {
        Window.ProgramRun run = Window.ProgramRun.Start(_dir, "long", "--headless", "--autoplay", "--seed", "1", "--frames", "20000");
        List<string> story = [];
        foreach (JsonElement e in run.Events)
        {
            string name = e.GetProperty("event").GetString()!;
            if (name == "levelChosen")
            {
                story.Add("level");
            }
            else if (name == "stats" && e.GetProperty("name").GetString() == "openAd")
            {
                // An ad request is entered under its first argument and a chosen level as "level",
                // so a stretch of the story may read: level, level_win, level, extra_win, level.
                story.Add(e.GetProperty("args")[0].GetString()!);
            }
        }

        Assert.Contains("level_win", story);
        Assert.Contains("extra_win", story);
        // Compares, for each extra_win, where the next extra_win and the next level stand. With
        // extra_win at 5, a level at 6 and extra_win at 9, the level comes first and the check
        // passes; with that level at 10 it fails. The last extra_win has no successor (-1) and
        // passes even if the frames ran out before another level. IndexOf accepts a start equal to
        // Count, so an extra_win in last place is no problem.
        for (int i = story.IndexOf("extra_win"); i >= 0 && i < story.Count; i = story.IndexOf("extra_win", i + 1))
        {
            int next = story.IndexOf("extra_win", i + 1);
            int level = story.IndexOf("level", i + 1);
            Assert.True(next < 0 || (level >= 0 && level < next), $"two extra_win without a level between: {string.Join(" ", story)}");
        }
    }
}
