using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Randomness;
using Snipsnap.Game.Services;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Ui;

namespace Snipsnap.Desktop.Monkey;

/// <summary>
/// The random-input run (<c>--monkey</c>): random touches, drags and back keys for the frames asked, then the input
/// stops and the game is led back to the main menu (back on what is open, the pilot on the level-end screens, a
/// level in play declared won). The run passes with no exception, no warning or error in the log, every timed
/// thing within its limit and the menu reached.
/// </summary>
public sealed class MonkeyRun
{
    /// <summary>Frames the game gets to come back to the menu after the input stops (two minutes).</summary>
    public const int SettleFrames = 10_800;

    private readonly List<string> _faults = [];
    private int _warnings;

    /// <summary>The random input, to give the host.</summary>
    public RandomInput Input { get; }

    /// <summary>The watch, once the run started.</summary>
    public MonkeyWatch? Watch { get; private set; }

    /// <summary>The frame the menu was reached at after the input stopped, or -1.</summary>
    public long MenuAt { get; private set; } = -1;

    /// <summary>What went wrong; empty for a run that passed.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>A run over the view of <paramref name="ctx"/> from <paramref name="seed"/>.</summary>
    public MonkeyRun(EngineContext ctx, int seed)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        _platformRandom = new GameRandom(unchecked((seed * 7919) + 17));
        Input = new RandomInput(seed, () => new Vector2(ctx.Screen.Width, ctx.Screen.Height), r => AnyButton(ctx, r));
        ctx.Log.LineWritten += (level, line) =>
        {
            if (level >= LogLevel.Warn)
            {
                _warnings++;
                if (_warnings <= 5)
                {
                    _faults.Add($"log {level}: {line}");
                }
            }
        };
    }

    /// <summary>Frames of random input in one stretch (thirty seconds).</summary>
    public const int RandomFrames = 2_700;

    /// <summary>Frames the pilot gets to win a level and come back to the menu between two random stretches (two minutes).</summary>
    public const int PilotFrames = 10_800;

    /// <summary>Chance in a frame of random input that the platform asks for its exit panel (about once a minute).</summary>
    public const float ExitPanelAskChance = 1f / 5_400f;

    private readonly GameRandom _platformRandom;
    private int _pilotStretches;
    private int _pilotTimeouts;
    private int _exitPanelAsks;

    /// <summary>
    /// Runs <paramref name="frames"/> frames: stretches of random input, each followed by the pilot playing a level to
    /// its end and back to the menu, so that the random input meets the screens a player meets as the game goes on;
    /// then settles. True when the run passed.
    /// </summary>
    public bool Run(EngineContext ctx, GameHost host, long frames)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        ArgumentNullException.ThrowIfNull(host);
        Watch = MonkeyWatch.Install(ctx);
        long end = ctx.Time.FrameCount + frames;
        try
        {
            while (ctx.Time.FrameCount < end)
            {
                RandomStretch(ctx, host, Math.Min(RandomFrames, end - ctx.Time.FrameCount));
                if (ctx.Time.FrameCount < end)
                {
                    PilotStretch(ctx, host, Math.Min(PilotFrames, end - ctx.Time.FrameCount));
                }
            }

            Input.Stop();
            Settle(ctx, host);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            _faults.Add($"exception at frame {ctx.Time.FrameCount}: {ex}");
        }

        foreach (MonkeyRule r in Watch.Rules.Where(static r => r.Breaches > 0))
        {
            _faults.Add($"{r.Name} stayed {r.Longest:0.00}s (limit {r.Limit:0.0}s), {r.Breaches} times");
        }

        if (_warnings > 5)
        {
            _faults.Add($"{_warnings} warnings and errors in all");
        }

        return _faults.Count == 0;
    }

    /// <summary>The figures of the run, one line.</summary>
    public string Report(EngineContext ctx) =>
        $"monkey: {ctx.Time.FrameCount} frames, {Input.Taps} taps, {Input.Drags} drags, {Input.Backs} backs, {_exitPanelAsks} exit panels asked, {_warnings} warnings; " +
        $"pilot {_pilotStretches} stretches, {_pilotTimeouts} past {PilotFrames} frames; " +
        $"{Watch?.Report()}; menu reached {(MenuAt >= 0 ? $"at frame {MenuAt}" : "NOT")}; {(_faults.Count == 0 ? "passed" : "FAILED")}";

    // A button on screen a finger can press, so that the run goes through every screen and not only the menu.
    private static Vector2? AnyButton(EngineContext ctx, GameRandom random)
    {
        ctx.MakeCurrent();
        List<UiRect> buttons = [.. SceneQuery.FindAll<UiButton>().Where(static b => b.IsInteractable).Select(static b => b.Entity.GetComponent<UiRect>()).OfType<UiRect>()];
        return buttons.Count == 0 ? null : UiTargets.Centre(buttons[random.Range(0, buttons.Count)]);
    }

    private void RandomStretch(EngineContext ctx, GameHost host, long frames)
    {
        Input.Paused = false;
        for (long i = 0; i < frames; i++)
        {
            // The platform may put up its exit panel at any moment, as a phone's does.
            if (_platformRandom.Value < ExitPanelAskChance)
            {
                _ = Vantu.PayManager.Instance;
                Vantu.NativeMessages.For(ctx).Send(nameof(Vantu.PayManager), nameof(Vantu.PayManager.ShowExitPanel), string.Empty);
                _exitPanelAsks++;
            }

            Step(ctx, host);
        }

        Input.Paused = true;
    }

    private void PilotStretch(EngineContext ctx, GameHost host, long frames)
    {
        _pilotStretches++;
        int wins = Watch!.Wins;
        MonkeyPilot pilot = MonkeyPilot.Start(ctx, playLevels: true);
        try
        {
            for (long i = 0; i < frames; i++)
            {
                if (Watch.Wins > wins && Watch.AtMenu)
                {
                    return;
                }

                pilot.BeforeFrame(ctx, Watch);
                Step(ctx, host);
            }

            // A stretch the run's end cut short is no stall.
            if (frames < PilotFrames)
            {
                return;
            }

            // A level the pilot cannot bring to its end in two minutes is a stuck state, or one the pilot cannot play.
            _pilotTimeouts++;
            _faults.Add($"the pilot did not come back to the menu by frame {ctx.Time.FrameCount}: {Watch.Now()}");
        }
        finally
        {
            pilot.Stop(ctx);
        }
    }

    // One frame. A quit the game asks for is counted, and the game goes on as a player would find it launched again:
    // the play scene anew, at the menu (the quit screen's confirm leaves the play state at Game for the exit).
    private void Step(EngineContext ctx, GameHost host)
    {
        host.Step();
        MonkeyWatch watch = Watch!;
        if (ctx.QuitRequested || watch.QuitPending)
        {
            ctx.QuitRequested = false;
            watch.QuitPending = false;
            watch.QuitsAsked++;
            Snipsnap.Game.Core.LevelManager.UnloadScene();
            Snipsnap.Game.Core.MainManager.SwitchScene("Gameplay");
        }
    }

    private void Settle(EngineContext ctx, GameHost host)
    {
        MonkeyPilot pilot = MonkeyPilot.Start(ctx, playLevels: false);
        int atMenu = 0;
        for (int i = 0; i < SettleFrames; i++)
        {
            pilot.BeforeFrame(ctx, Watch!);
            Step(ctx, host);
            atMenu = Watch!.AtMenu ? atMenu + 1 : 0;
            if (atMenu >= 30)
            {
                MenuAt = ctx.Time.FrameCount;
                pilot.Stop(ctx);
                return;
            }
        }

        pilot.Stop(ctx);
        _faults.Add($"the menu was not reached within {SettleFrames} frames after the input stopped");
    }
}
