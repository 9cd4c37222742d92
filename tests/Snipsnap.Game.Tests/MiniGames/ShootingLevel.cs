using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>A mystery level of the real content, played with the finger.</summary>
public static class ShootingLevel
{
    /// <summary>Options that start the game on mystery level <paramref name="index"/> (from 0) of the list.</summary>
    public static GameRunOptions Mystery(int index, string language = "English") =>
        new GameRunOptions { Language = language }.WithPrefs(("MysteryLevel", 1), ("currentMysteryLevel", index));

    /// <summary>The running level's gallery.</summary>
    public static ShootingManager Gallery(this GameRun run) => ShootingManager.instance ?? throw new InvalidOperationException("no shooting level stands");

    /// <summary>Where a tap fires: the middle of the game view, clear of every button.</summary>
    public static Vector2 TapPoint(this GameRun run) => new(run.Context.Screen.Width / 2f, run.Context.Screen.Height * 0.55f);

    /// <summary>
    /// Taps once a band fired now would (per the band's forecast) meet what <paramref name="wanted"/> asks for; a bomb
    /// counts only when the band would pass well inside it, as a target does.
    /// </summary>
    public static void ShootWhen(this GameRun run, string what, Func<ShootingForecast.Shot, bool> wanted, int maxFrames = 1200)
    {
        run.Until(what, () =>
        {
            ShootingManager m = run.Gallery();
            float step = run.Context.Time.DeltaTime;
            float? moveTime = m.targetAnim is { IsActiveAndEnabled: true } a ? a.CurrentTime + (ShootingAutoAim.Lead * step) : null;
            return wanted(ShootingForecast.Forecast(m, moveTime, step, bombSlack: -ShootingForecast.TargetSlack));
        }, maxFrames);
        run.Tap(run.TapPoint());
    }

    /// <summary>Shoots one clean shot at a target and waits for the band to land.</summary>
    public static void ShootTarget(this GameRun run, Action? atHit = null)
    {
        int left = run.Gallery().totalTargets;
        run.ShootWhen("a clean shot at a target", static s => s.Targets.Count > 0 && s.Bombs.Count == 0);
        run.Until("the target is hit", () => ShootingManager.instance is not { } m || m.totalTargets < left, 60);
        atHit?.Invoke();
        run.Until("the band lands", static () => Entity.Find("Shooting Band") == null, 60);
    }

    /// <summary>The text of the HUD's instruction line, or null while it is hidden.</summary>
    public static string? Instruction(this GameRun run) =>
        run.Ui.miniGameText is { ActiveInHierarchy: true } t ? UiBits.GetText(t) : null;

    /// <summary>Mystery statistics events of the trace (name and kind), in order.</summary>
    public static List<string> MysteryStats(this GameRun run) =>
        [.. run.TraceLines.Where(static e => e.Contains("\"mysteryLevel", StringComparison.Ordinal))
            .Select(static e => e[(e.IndexOf("\"mysteryLevel", StringComparison.Ordinal) + 1)..])
            .Select(static e => e[..e.IndexOf('"', StringComparison.Ordinal)] + ":" + (e.Contains("\"fail\"", StringComparison.Ordinal) ? "fail" : "new"))];

    /// <summary>The coin changes the trace shows from line <paramref name="from"/> on.</summary>
    public static List<int> CoinChanges(this GameRun run, int from) =>
        [.. run.TraceLines.Skip(from).Where(static l => l.Contains("\"event\":\"coins\"", StringComparison.Ordinal))
            .Select(static l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("change").GetInt32())];

    /// <summary>The level kind the progress store is playing.</summary>
    public static LevelKind Kind(this GameRun run) => run.Levels.LoadedKind;
}
