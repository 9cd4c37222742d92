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

    /// <summary>Runs <paramref name="frames"/> frames of random input, then settles; true when the run passed.</summary>
    public bool Run(EngineContext ctx, GameHost host, long frames)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        ArgumentNullException.ThrowIfNull(host);
        Watch = MonkeyWatch.Install(ctx);
        try
        {
            host.Run(frames);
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
        $"monkey: {ctx.Time.FrameCount} frames, {Input.Taps} taps, {Input.Drags} drags, {Input.Backs} backs, {_warnings} warnings; " +
        $"{Watch?.Report()}; menu reached {(MenuAt >= 0 ? $"at frame {MenuAt}" : "NOT")}; {(_faults.Count == 0 ? "passed" : "FAILED")}";

    // A button on screen a finger can press, so that the run goes through every screen and not only the menu.
    private static Vector2? AnyButton(EngineContext ctx, GameRandom random)
    {
        ctx.MakeCurrent();
        List<UiRect> buttons = [.. SceneQuery.FindAll<UiButton>().Where(static b => b.IsInteractable).Select(static b => b.Entity.GetComponent<UiRect>()).OfType<UiRect>()];
        return buttons.Count == 0 ? null : UiTargets.Centre(buttons[random.Range(0, buttons.Count)]);
    }

    private void Settle(EngineContext ctx, GameHost host)
    {
        UiAutopilot pilot = UiAutopilot.Create(playLevels: true);
        pilot.pressPlay = false;
        int atMenu = 0;
        for (int i = 0; i < SettleFrames; i++)
        {
            if (i % 45 == 44 && UIController.instance is { } ui
                && (ui.Quit?.IsShown == true || ui.Settings?.IsShown == true || ui.Picker?.IsShown == true || ui.Shop?.IsShown == true))
            {
                ctx.Input.PressBack();
            }

            host.Step();
            atMenu = MonkeyWatch.AtMenu ? atMenu + 1 : 0;
            if (atMenu >= 30)
            {
                MenuAt = ctx.Time.FrameCount;
                return;
            }
        }

        _faults.Add($"the menu was not reached within {SettleFrames} frames after the input stopped");
    }
}
