using System.Diagnostics;
using Snipsnap.Engine;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Ui;

namespace Snipsnap.Bench;

/// <summary>
/// The real game headless or in a 540x960 window: bytes and time a frame in each steady state (menu, the still
/// screens, play while the blade is dragged, the frames a band is cut, the level-end screens), the drag frame against
/// the play frames with the finger up (they alternate in the same run), launch and reload, frames per second.
/// In the window each still screen's UI frame is also set against a bare raylib loop drawing the same triangles and
/// glyphs, one frame each in turn. The bare loop draws every corner every frame; the game lays the stretches that
/// stood still from pictures kept (the note says how many corners a frame), so it can beat that floor.
/// </summary>
public static class StatesBench
{
    private const string HeaviestLevel = "L040";

    private static readonly int StillFrames = AllocProbe.Wanted ? 20000 : 300;

    /// <summary>The still screens: how each is opened on a freshly loaded level.</summary>
    private static readonly (string Name, Action<UIController> Open)[] Screens =
    [
        ("menu", static _ => { }),
        ("play", UiShowcaseScreens.Hud),
        ("win", UiShowcaseScreens.WinBar),
        ("shop", ShopShowcase.Open),
        ("levels", static ui => ui.LevelSelect(true)),
        ("settings", static ui => ui.OpenCloseSettingPopUp(true)),
    ];

    /// <summary>Runs the headless suite.</summary>
    public static string Headless() => Run(window: false);

    /// <summary>Runs the window suite (needs a display).</summary>
    public static string Window()
    {
        if (!Snipsnap.Raylib.DisplayCheck.IsAvailable(out string why))
        {
            return "# window: skipped, no display: " + why;
        }

        return Run(window: true);
    }

    private static string Run(bool window)
    {
        string w = window ? "window" : "headless";
        Figures f = new();
        using GameRig rig = GameRig.Start(window);
        f.Add($"launch_to_first_menu_{w}", rig.LaunchMs, "ms");
        BareUi? bare = window ? new BareUi(rig.Window!) : null;
        string[]? only = Environment.GetEnvironmentVariable("SNIPSNAP_BENCH_SCREENS")?.Split(',');
        foreach ((string name, Action<UIController> open) in Screens)
        {
            if (only != null && !only.Contains(name))
            {
                continue;
            }

            if (name == "play")
            {
                // The heaviest level: the most objects to draw and to test the blade against.
                string[] levels = LevelManager.instance!.NormalLevels;
                rig.Context.Prefs.SetInt("VLevel", Math.Max(0, Array.FindIndex(levels, static l => l.EndsWith(HeaviestLevel, StringComparison.Ordinal))));
            }

            rig.Reload();
            open(UIController.instance!);
            rig.Host.Run(400);
            Still(rig, f, $"{name}_{w}", bare);
            if (name == "play")
            {
                ScriptedDrag(rig, f, w);
            }
            rig.Context.Prefs.SetInt("VLevel", 0);
        }

        bare?.Dispose();
        if (only != null)
        {
            return f.ToString();
        }

        Reloads(rig, f, w);
        Play(rig, f, w);
        return f.ToString();
    }

    private static readonly AllocProbe? Probe = AllocProbe.Wanted ? new AllocProbe() : null;

    private static readonly string? ProbeState = Environment.GetEnvironmentVariable("SNIPSNAP_ALLOC_PROBE_STATE");

    private static void Probing(Figures f, string what, bool on)
    {
        if (Probe == null)
        {
            return;
        }

        Probe.On = on;
        if (!on)
        {
            f.Note(Probe.Report(what));
        }
    }

    private static void Still(GameRig rig, Figures f, string name, BareUi? bare)
    {
        Probing(f, name, true);

        FrameSample frames = new();
        double ui = 0, bareUi = 0, bareFrame = 0;
        long kept = 0;
        SiteBuckets sites = new();
        Snipsnap.Engine.Diagnostics.AllocationSites.Forget();
        for (int i = 0; i < StillFrames; i++)
        {
            (double us, long bytes) = Step(rig);
            frames.Add(us, bytes);
            sites.Frame(name);
            if (bare != null)
            {
                ui += rig.Window!.LastUiMs;
                kept += rig.Window.Ui.FromPicture;
                (double b, double whole) = bare.Frame();
                bareUi += b;
                bareFrame += whole;
            }
        }

        Probing(f, name, false);
        sites.Report(f, "still", new Dictionary<string, int> { [name] = StillFrames });

        f.Add($"bytes_per_frame_{name}", frames.MeanBytes, "B");
        if (bare == null)
        {
            f.Add($"frame_{name}", frames.MeanMicros, "us");
            f.Note($"{name}: level {LevelManager.instance?.loadedLevel?.Name}");
            return;
        }

        f.Add($"fps_{name}", 1e6 / frames.MeanMicros, "fps");
        f.Add($"ui_frame_{name}", ui / StillFrames, "ms");
        f.Add($"ui_frame_{name}_bare_raylib", bareUi / StillFrames, "ms");
        f.Add($"ui_frame_{name}_ratio", ui / Math.Max(1e-9, bareUi), "x");
        f.Add($"fps_{name}_bare_raylib", 1000.0 / (bareFrame / StillFrames), "fps");
        f.Note($"{name}: {rig.Window!.Ui.Vertices} corners, {rig.Window.Ui.DrawCalls} UI draw calls, {rig.Window.Scene.DrawCalls} 3D draw calls, {kept / StillFrames} corners a frame laid from kept pictures; level {LevelManager.instance?.loadedLevel?.Name}");
    }

    /// <summary>
    /// The drag frame on its own, without the autoplayer's planning: a finger held on the heaviest level and moved
    /// round a small circle below the object, in blocks that alternate with as many frames of the finger up.
    /// Frames that cut a band are left out. As many blocks go first unmeasured: the runtime compiles a method again,
    /// optimised, only after it has run a while, and the first thousand drag frames run mostly unoptimised code
    /// (27 µs against 15 µs once warm), which is the start of a session and not its drag frame.
    /// </summary>
    private static void ScriptedDrag(GameRig rig, Figures f, string w)
    {
        FrameSample drag = new(), up = new();
        Snipsnap.Engine.Input.InputState input = rig.Context.Input;
        System.Numerics.Vector2 centre = new(rig.Context.Screen.Width * 0.5f, rig.Context.Screen.Height * 0.22f);
        FrameSample warmDrag = new(), warmUp = new();
        SiteBuckets sites = new();
        Dictionary<string, int> counts = [];
        for (int block = -12; block < 12 && GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Game }; block++)
        {
            FrameSample dragInto = block < 0 ? warmDrag : drag, upInto = block < 0 ? warmUp : up;
            input.Press(centre);
            rig.Host.Step();
            Snipsnap.Engine.Diagnostics.AllocationSites.Forget();
            for (int i = 0; i < 100; i++)
            {
                float a = i * 0.2f;
                input.MoveTo(centre + new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a)) * 40f);
                int cuts = BandManger.instance?.totalBands ?? 0;
                (double us, long bytes) = Step(rig);
                if ((BandManger.instance?.totalBands ?? 0) == cuts)
                {
                    dragInto.Add(us, bytes);
                    Sort(sites, counts, block < 0 ? "drag cold" : "drag");
                }
                else
                {
                    // A cut frame: not a drag frame, nor are its sites.
                    Snipsnap.Engine.Diagnostics.AllocationSites.Forget();
                }
            }

            input.Release();
            rig.Host.Step();
            Snipsnap.Engine.Diagnostics.AllocationSites.Forget();
            for (int i = 0; i < 100; i++)
            {
                (double us, long bytes) = Step(rig);
                upInto.Add(us, bytes);
                Sort(sites, counts, block < 0 ? "finger up cold" : "finger up");
            }
        }

        sites.Report(f, $"scripted {w}", counts);

        f.Add($"drag_frame_scripted_{w}", drag.MeanMicros, "us");
        f.Add($"drag_frame_scripted_{w}_first_blocks_cold", warmDrag.MeanMicros, "us");
        f.Add($"drag_frame_scripted_{w}_baseline_finger_up", up.MeanMicros, "us");
        f.Add($"bytes_per_frame_drag_scripted_{w}", drag.MeanBytes, "B");
        f.Add($"bytes_per_frame_finger_up_scripted_{w}", up.MeanBytes, "B");
        f.Note($"scripted drag ({w}): {drag.Frames} drag frames, {up.Frames} finger-up frames, level {LevelManager.instance?.loadedLevel?.Name}");
    }

    // Puts the last frame's sites in a state's bucket and counts the frame.
    private static void Sort(SiteBuckets sites, Dictionary<string, int> counts, string state)
    {
        sites.Frame(state);
        counts[state] = counts.GetValueOrDefault(state) + 1;
    }

    private static void Reloads(GameRig rig, Figures f, string w)
    {
        List<double> ms = [];
        for (int i = 0; i < 8; i++)
        {
            long t = Stopwatch.GetTimestamp();
            rig.Reload();
            ms.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        ms.Sort();
        f.Add($"reload_{w}", ms[ms.Count / 2], "ms");
    }

    private static void Play(GameRig rig, Figures f, string w)
    {
        AutoPlayer player = AutoPlayer.Install(rig.Context);
        UiAutopilot pilot = UiAutopilot.Create(playLevels: false);
        pilot.pressPlay = false;
        pilot.pressRetry = false;

        // Warm up through a level, then sort every frame by what the game was doing.
        rig.Host.RunUntil(() => LevelManager.instance is { LEVELORDER: >= 3 }, 20000, "two wins");
        FrameSample load = new(), drag = new(), idle = new(), cut = new(), grow = new(), end = new(), all = new();
        int frames = rig.Window == null ? (Probe != null || Snipsnap.Engine.Diagnostics.AllocationSites.On ? 60000 : 12000) : 2500;
        Probing(f, "play", true);
        SiteBuckets sites = new();
        Dictionary<string, int> counts = [];
        Snipsnap.Engine.Diagnostics.AllocationSites.Forget();
        for (int i = 0; i < frames; i++)
        {
            GamePlayState state = GameManager.Instance?.CURRENTGAMEPLAYSTATE ?? GamePlayState.Menu;
            bool loading = MainManager.instance?.sceneState != SceneState.Run;
            bool held = rig.Context.Input.PointerHeld;
            int cuts = BandManger.instance?.totalBands ?? 0;
            BandManger? bands = BandManger.instance;
            int made = rig.Context.Pool.Created, spawned = rig.Context.Pool.Spawned;
            if (Probe != null)
            {
                Probe.On = ProbeState switch
                {
                    "end" => state is GamePlayState.Win or GamePlayState.Lose && !loading,
                    "drag" => state == GamePlayState.Game && held,
                    "up" => state == GamePlayState.Game && !held,
                    _ => true,
                };
            }

            (double us, long bytes) = Step(rig);
            string kind;
            // A cut counts a band, or (in the mini-games, which count their own way) spawns its sparks and fragments.
            bool cutNow = BandManger.instance == bands && ((BandManger.instance?.totalBands ?? 0) != cuts || (state == GamePlayState.Game && rig.Context.Pool.Spawned != spawned));
            all.Add(us, bytes);
            if (loading || BandManger.instance != bands)
            {
                load.Add(us, bytes);
                kind = "load";
            }
            else if (cutNow)
            {
                cut.Add(us, bytes);
                kind = "cut";
            }
            else if (rig.Context.Pool.Created != made)
            {
                // A hit that spawned more copies than the pool held (the first fragments, chips and sounds of a
                // level, a pinata's coins): what the pool cannot hold, not the steady frame.
                grow.Add(us, bytes);
                kind = "grow";
            }
            else if (state == GamePlayState.Game)
            {
                (held ? drag : idle).Add(us, bytes);
                kind = held ? "drag" : "up";
            }
            else if (state is GamePlayState.Win or GamePlayState.Lose)
            {
                end.Add(us, bytes);
                kind = "end";
            }
            else
            {
                kind = "other";
            }

            sites.Frame(kind);
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }

        sites.Report(f, w, counts);

        Probing(f, "play", false);
        f.Add($"bytes_per_frame_play_drag_{w}", drag.MeanBytes, "B");
        f.Add($"frames_allocating_play_drag_{w}", drag.AllocatingFrames, "frames");
        f.Add($"bytes_per_frame_play_finger_up_{w}", idle.MeanBytes, "B");
        f.Add($"frames_allocating_play_finger_up_{w}", idle.AllocatingFrames, "frames");
        f.Add($"bytes_per_frame_cut_{w}", cut.MeanBytes, "B");
        f.Add($"bytes_per_frame_pool_growing_{w}", grow.MeanBytes, "B");
        f.Add($"frames_pool_growing_{w}", grow.Frames, "frames");
        f.Add($"bytes_per_frame_end_screens_{w}", end.MeanBytes, "B");
        f.Add($"frames_allocating_end_screens_{w}", end.AllocatingFrames, "frames");
        if (rig.Window == null)
        {
            f.Add("drag_frame_headless", drag.MeanMicros, "us");
            f.Add("drag_frame_headless_baseline_finger_up", idle.MeanMicros, "us");
            f.Add("cut_frame_headless", cut.MeanMicros, "us");
            f.Add("headless_fps_autoplay", 1e6 / all.MeanMicros, "fps");
        }
        else
        {
            f.Add("fps_play_drag_window", 1e6 / drag.MeanMicros, "fps");
        }

        f.Add($"bytes_per_frame_scene_switch_{w}", load.MeanBytes, "B");
        f.Note($"{w} play: {load.Frames} scene-switch, {drag.Frames} drag, {idle.Frames} finger-up, {cut.Frames} cut, {grow.Frames} pool-growing, {end.Frames} end-screen frames, {player.Strokes} strokes");
        Snipsnap.Engine.Scenes.Entity.Destroy(player.Entity);
        Snipsnap.Engine.Scenes.Entity.Destroy(pilot.Entity);
    }

    private static (double Micros, long Bytes) Step(GameRig rig)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t = Stopwatch.GetTimestamp();
        rig.Host.Step();
        double us = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        return (us, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
