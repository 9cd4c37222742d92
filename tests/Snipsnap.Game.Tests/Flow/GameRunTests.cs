/*
 * Tests the GameRun harness that the other game tests stand on. Input calls such as Tap and Drag
 * run their own frames, while Until waits for slower results such as a page turn. Both record a
 * numbered step, which failure messages quote. Two tests change how the run starts: one skips the
 * boot to look only at storage, the other skips the wait for the level so that a script starts at
 * launch.
 */
using System.Numerics;
using Snipsnap.Engine.Prefs;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>The test base itself: taps by name, named steps that say where they failed, storage of its own.</summary>
public sealed class GameRunTests
{
    [Fact]
    public void A_new_player_opens_the_shop_by_its_name_swipes_a_page_closes_it_by_path_and_starts_play_by_the_button_label()
    {
        using GameRun run = new();
        run.Tap("Shop");
        run.Until("the shop opens", () => run.Shop.ShopScreen!.ActiveInHierarchy, 120);
        Assert.Equal(GamePlayState.ShopMgr, run.Game.CURRENTGAMEPLAYSTATE);
        // A swipe to the left turns to the next page, from 1 to 2. The page may still be moving
        // when Drag returns, hence the wait.
        run.Drag("Slot 5", new Vector2(-300f, 0f), 10);
        run.Until("the next page settles", () => run.Shop.currentPage == 2, 60);
        run.Tap("Shop Screen/Close");
        run.Until("the shop closes", () => !run.Shop.ShopScreen!.ActiveInHierarchy, 60);
        run.Tap("PLAY");
        run.Until("play starts", () => run.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Game, 60);
    }

    [Fact]
    public void A_failing_step_names_itself_its_frame_and_the_steps_before_it()
    {
        using GameRun run = new(new GameRunOptions().WithFixtureLevels());
        run.Step("look at the menu", () => { });
        // The condition never holds, so five frames run and the sixth check throws.
        StepFailedException wait = Assert.Throws<StepFailedException>(() => run.Until("the level is won", () => false, 5));
        // The step number is left open because booting the run records steps of its own.
        Assert.Matches(@"^step \d+ 'the level is won' did not happen within 5 frames \(frames \d+ to \d+\)", wait.Message);
        Assert.Contains("look at the menu", wait.Message, StringComparison.Ordinal);

        // The lookup fails inside the step, so its message arrives wrapped with the step's name
        // and frame.
        StepFailedException tap = Assert.Throws<StepFailedException>(() => run.Tap("Nowhere"));
        Assert.Matches(@"^step \d+ 'tap Nowhere' failed at frame \d+: no UI element on screen is named or labelled 'Nowhere'", tap.Message);
    }

    [Fact]
    public void Each_run_has_a_data_folder_of_its_own_with_the_stored_preferences_and_leaves_none_behind()
    {
        // Declared outside the using block because the folder can only be checked for removal
        // after both runs are disposed.
        string first;
        using (GameRun a = new(new GameRunOptions { Boot = false }.WithPrefs(("Coins", 70))))
        using (GameRun b = new(new GameRunOptions { Boot = false }))
        {
            first = a.DataDirectory;
            Assert.NotEqual(a.DataDirectory, b.DataDirectory);
            Assert.Equal(70, a.Context.Prefs.GetInt("Coins"));
            Assert.Equal(0, b.Context.Prefs.GetInt("Coins"));
            Assert.IsType<SqlitePreferenceStore>(a.Context.Prefs);
            Assert.True(File.Exists(Path.Combine(a.DataDirectory, "prefs.db")));
        }

        Assert.False(Directory.Exists(first));
    }

    [Fact]
    public void A_script_plays_from_the_launch_and_wins_the_first_level()
    {
        using GameRun run = new(new GameRunOptions { WaitForLevel = false });
        // GameManager.Instance may still be null in the first frames, hence the null-conditional
        // access.
        run.PlayScript("cut_first_level.txt", () => GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win, "the first level to be won");
        Assert.Equal((1, 20), (run.Levels.LEVELORDER, run.Levels.COINSCOUNT));
    }
}
