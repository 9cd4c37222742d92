using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Tests.Lottery;

/// <summary>The lottery's side of a run: test videos that are ready and close themselves, the popup, the wheel.</summary>
public static class LotteryRuns
{
    /// <summary>A run past the first level (the lucky-wheel button shows) with these preferences stored.</summary>
    public static GameRunOptions Options(string language = "English", int seed = 1, params (string Key, object Value)[] prefs) =>
        new GameRunOptions { Ads = AdsMode.All, Language = language, Seed = seed }.WithFixtureLevels().WithPrefs([("levelOrder", 1), .. prefs]);

    public static SpinPopup Popup(this GameRun run) => run.Ui.Lottery ?? throw new InvalidOperationException("no lottery popup");

    public static LotteryManager Lottery(this GameRun run) => LotteryManager.instance ?? throw new InvalidOperationException("no lottery");

    /// <summary>The six texts on the wheel's sectors, by position.</summary>
    public static string[] WheelTexts(this GameRun run) =>
        [.. run.Popup().spinItems.Select(static s => s.GetChild(1).GetComponent<UiText>()!.Text)];

    /// <summary>The wheel's turn, 0 to 360 degrees.</summary>
    public static float WheelAngle(this GameRun run)
    {
        float z = run.Popup().spin.LocalEulerAngles.Z % 360f;
        return z < 0f ? z + 360f : z;
    }

    /// <summary>Opens the popup with the menu's lucky-wheel button, once the button shows.</summary>
    public static void OpenWheel(this GameRun run)
    {
        run.Until("the lucky-wheel button shows", () => run.Ui.btn_lottery is { ActiveInHierarchy: true });
        run.Tap("Lottery Button");
        run.Until("the wheel opens", () => run.Popup().IsShown, 10);
    }

    /// <summary>Taps a spin button and waits for the wheel to stop and the prize popup to show.</summary>
    public static void SpinWith(this GameRun run, string button)
    {
        int count = LotteryManager.Count;
        run.Tap(button);
        run.Until("the wheel stops on its prize", () => LotteryManager.Count == count + 1 && run.Popup().popup_congratulation.IsShown && !run.Popup().IsSpinning, 900);
    }

    /// <summary>The statistics lines of the run's stats.jsonl with that event name.</summary>
    public static string[] Stats(this GameRun run, string name) =>
        [.. File.ReadAllLines(Path.Combine(run.DataDirectory, "stats.jsonl")).Where(l => l.Contains('"' + name + '"', StringComparison.Ordinal))];

    public static GamePlayState State(this GameRun run) => run.Game.CURRENTGAMEPLAYSTATE;
}
