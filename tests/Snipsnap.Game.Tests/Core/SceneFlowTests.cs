/*
 * Drives MainManager through launch, scene switches and reloads, and watches what the player would
 * see meanwhile. A switch sets a target scene and walks the SceneState values up to Run while
 * frames are stepped, so the tests alternate SwitchScene with stepping or waiting.
 * MainManager.instance is static and belongs to the current run, so it is read after the GameRun
 * is built.
 */
using Snipsnap.Game;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.Core;

public sealed class SceneFlowTests
{
    [Fact]
    public void Launch_loads_the_loading_scene_then_the_play_scene_at_ninety_frames_without_vsync()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        MainManager m = MainManager.instance!;
        Assert.Equal((90, 0, -1), (h.Context.Time.TargetFrameRate, h.Context.Time.VSyncCount, h.Context.Screen.SleepTimeout));
        h.WaitForLevelScene();
        Assert.Equal("Level", m.nextSceneName);
        h.Host.RunUntil(() => m.sceneState == SceneState.Load && m.nextSceneName == "Gameplay", 200, "the play scene load");
        h.Run(2);
        Assert.EndsWith("%", h.Levels.loadingProgress!.GetComponent<LabelText>()!.text, StringComparison.Ordinal);
        h.WaitForLevel();
        Assert.Equal("Gameplay", m.currentSceneName);
        Assert.Equal(SceneState.Run, m.sceneState);
    }

    [Fact]
    public void The_first_load_keeps_the_saved_knife_and_every_later_load_puts_back_the_shop_knife()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false }.WithPrefs(("CurrentKnife", 9), ("LastCurrentknife", 5)));
        h.WaitForLevelScene();
        Assert.Equal(9, h.Levels.CURRENTKNIFE);
        h.WaitForLevel();
        // The saved knife 9 lasts only until the play scene is loaded; from then on the knife
        // stored as last current, 5, is in hand.
        Assert.Equal(5, h.Levels.CURRENTKNIFE);
        DataMgr_dre.knifePreId = 3;
        PlayerPrefMgr.inst.SetLastCurrentknife(3);
        // Knife 12 stands for a blade held for one level: the reload must drop it and return to 3.
        h.Levels.CURRENTKNIFE = 12;
        MainManager.SwitchScene("Gameplay");
        // SwitchScene changes the state before any frame is stepped, so the old Run state is
        // already gone when the wait below begins.
        Assert.Equal(SceneState.Reset, MainManager.instance!.sceneState);
        h.WaitForLevel();
        Assert.Equal(3, h.Levels.CURRENTKNIFE);
    }

    [Fact]
    public void A_switch_passes_every_state_once_and_rests_in_run()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevel();
        MainManager m = MainManager.instance!;
        List<SceneState> states = [];
        MainManager.SwitchScene("Gameplay");
        for (int i = 0; i < 40; i++)
        {
            // Only changes are recorded, so a state lasting many frames counts once, while a
            // return to an earlier state would add an entry and fail the comparison.
            if (states.Count == 0 || states[^1] != m.sceneState)
            {
                states.Add(m.sceneState);
            }

            h.Host.Step();
        }

        Assert.Equal([SceneState.Reset, SceneState.Preload, SceneState.Load, SceneState.Unload, SceneState.Postload, SceneState.Ready, SceneState.Run], states);
    }

    [Fact]
    public void A_second_request_for_the_scene_being_loaded_starts_no_second_load()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        h.WaitForLevel();
        int loads = 0;
        // Subscribed after the first level is up, so the launch loads are not counted.
        h.Context.Scenes.LoadRequested += _ => loads++;
        MainManager.SwitchScene("Gameplay");
        h.Run(3);
        Assert.Equal(SceneState.Load, MainManager.instance!.sceneState);
        MainManager.SwitchScene("Gameplay");
        h.WaitForLevel();
        // Thirty more frames give a queued second load time to show itself after the level is
        // ready.
        h.Run(30);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_banner_is_asked_for_once_ten_seconds_after_launch()
    {
        int opened = 0;
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        CoreLinks.OpenBanner = () => opened++;
        // At ninety frames a second ten seconds are 900 frames: 890 is just short of it, 910 just
        // past it, and the last 1000 frames prove there is no repeat.
        h.Run(890);
        Assert.Equal(0, opened);
        h.Run(20);
        Assert.Equal(1, opened);
        h.Run(1000);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_launch_loading_bar_only_grows_from_the_first_frame_to_the_menu()
    {
        using GameRun h = new(new GameRunOptions { Pilot = true, WaitForLevel = false });
        List<(string Display, float Fill, string Text)> shown = [];
        // The condition doubles as the recorder: each time it is checked it notes the live bars,
        // then answers whether the menu is up.
        h.Host.RunUntil(
            () =>
            {
                foreach (Snipsnap.Engine.Scenes.Entity bar in SceneQuery.FindAllNamed("Loading Bar").Where(static b => b.IsLive))
                {
                    Snipsnap.Engine.Scenes.Entity display = bar.Parent!.Parent!;
                    float fill = bar.GetComponent<Snipsnap.Engine.UI.UiImage>()!.FillAmount;
                    string text = display.FindChild("Loading Progress")!.GetComponent<Snipsnap.Engine.UI.UiText>()!.Text;
                    // Unchanged readings are skipped, so the list holds only the steps of the bar.
                    if (shown.Count == 0 || shown[^1] != (display.Name, fill, text))
                    {
                        shown.Add((display.Name, fill, text));
                    }
                }

                return UIController.instance?.MainMenuScreen is { IsLive: true };
            },
            3000,
            "the main menu");

        Assert.Contains(shown, static s => s.Display == "Boot Display");
        Assert.Contains(shown, static s => s.Display == "Loading Display");
        for (int i = 1; i < shown.Count; i++)
        {
            // The comparison runs across the change from one display to the other: a bar at 0.4 on
            // the first followed by 0.3 on the second would fail.
            Assert.True(shown[i].Fill >= shown[i - 1].Fill, $"the bar went back: {string.Join(" → ", shown)}");
            Assert.True(int.Parse(shown[i].Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) >= int.Parse(shown[i - 1].Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture), string.Join(" → ", shown));
        }

        Assert.True(shown[^1].Fill >= 0.9f, string.Join(" → ", shown));
    }
}
