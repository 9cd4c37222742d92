using System.Numerics;
using System.Text.Json.Nodes;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Content;
using Snipsnap.Game.Tests.Flow;
using Snipsnap.Game.Tests.Play;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Balloon cut on the shipped U01 (three balloons in a column), popped through the touch input: the autoplayer's
/// strokes, and a stroke of the test's own through the next balloon while it waits its turn.
/// </summary>
public sealed class BalloonCutTests
{
    [Fact]
    public void The_second_balloon_cannot_be_cut_for_a_second_after_the_first_pops_and_the_third_pop_wins_untranslated()
    {
        // The win line made a key that has a Chinese text, so a translation would show.
        using ContentCopy content = new();
        content.Edit("MiniGames/U01.json", static root => root["components"]![1]!["miniGameSolutionText"] = "POP ALL THE BALLOONS");
        using GameRun h = new(new GameRunOptions
        {
            Autoplay = true,
            Language = "ChineseSimplified",
            ContentRoot = content.Root,
            Lists = static lm => lm.MiniGameLevels = ["U01"],
        }.WithPrefs(("VTotalLevel", 1)));
        h.Until("the first balloon pops", static () => BalloonManager.instance is { totalbaloons: 1 }, 1500);
        double popped = App.Time.Time;
        BalloonManager m = BalloonManager.instance!;
        Assert.Equal(3, m.baloon.Count);
        Entity second = m.baloon[1];
        Assert.False(BalloonManager.IsCuttable(second));
        Assert.False(BalloonManager.IsCuttable(m.baloon[2]));

        // While it waits, a stroke right through it leaves it standing.
        Func<bool, Entity?> autoplay = MiniGameHooks.AutoPlayTarget[GameType.BalloonCut];
        h.Step("the autoplayer holds off", () => MiniGameHooks.AutoPlayTarget[GameType.BalloonCut] = static _ => null);
        h.Until("the autoplayer's finger is up", static () => !App.Input.PointerHeld, 90);
        StrokeThrough(h, second.Position);
        Assert.True(App.Time.Time - popped < BalloonManager.LayerPause);
        Assert.True(second.ActiveSelf);
        Assert.Equal(1, m.totalbaloons);

        h.Until("the second balloon comes into reach", () => BalloonManager.IsCuttable(second), 200);
        Assert.InRange(App.Time.Time - popped, BalloonManager.LayerPause, BalloonManager.LayerPause + (2 * Engine.Timing.GameClock.DefaultStep));
        Assert.False(BalloonManager.IsCuttable(m.baloon[2]));

        h.Step("the autoplayer goes on", () => MiniGameHooks.AutoPlayTarget[GameType.BalloonCut] = autoplay);
        h.Until("a win", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 1500);
        Assert.Equal(3, m.totalbaloons);
        Assert.False(h.Ui.miniGameText!.ActiveSelf);
        Assert.True(h.Ui.miniGameSolution!.ActiveSelf);
        Assert.Equal("POP ALL THE BALLOONS", UiBits.GetText(h.Ui.miniGameSolution));
    }

    [Fact]
    public void Each_pop_burst_goes_out_once_its_pieces_are_done_so_the_next_pop_reuses_it()
    {
        // A burst left on could never be taken from the pool again: every pop would make a new copy.
        using GameRun h = new(new GameRunOptions
        {
            Autoplay = true,
            Lists = static lm => lm.MiniGameLevels = ["U01"],
        }.WithPrefs(("VTotalLevel", 1)));
        h.Until("the balloons stand", static () => BalloonManager.instance is { totalbaloons: 0 } && GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Game }, 600);
        int made = Bursts(h, activeOnly: false).Count;
        Assert.True(made > 0, "the level makes its bursts as it loads");
        h.Until("a win", () => h.Game.CURRENTGAMEPLAYSTATE == GamePlayState.Win, 3000);
        h.Until("every burst has gone out", () => Bursts(h, activeOnly: true).Count == 0, 180);
        Assert.Equal(made, Bursts(h, activeOnly: false).Count);
    }

    // Every burst copy in the scenes, the ones switched off too.
    private static List<Entity> Bursts(GameRun h, bool activeOnly)
    {
        List<Entity> found = [];
        void Walk(Entity e)
        {
            if (e.Name.StartsWith("Balloon Burst", StringComparison.Ordinal) && (!activeOnly || e.ActiveInHierarchy))
            {
                found.Add(e);
            }

            foreach (Entity c in e.Children)
            {
                Walk(c);
            }
        }

        foreach (Entity root in h.Context.Scenes.ActiveScene.Roots)
        {
            Walk(root);
        }

        foreach (Entity root in h.Context.Scenes.KeptScene.Roots)
        {
            Walk(root);
        }

        return found;
    }

    // Brings the blade from where it stands to a point beside the target at its height, then sideways through it.
    private static void StrokeThrough(GameRun h, Vector3 target)
    {
        Entity holder = h.Blade.scissor!;
        Vector2 Screen(Vector3 w) => new(ScreenMath.WorldToScreen(w).X, ScreenMath.WorldToScreen(w).Y);
        Vector3 from = target with { X = holder.Position.X, Z = target.Z - 1.2f }, to = target with { X = holder.Position.X, Z = target.Z + 1.2f };
        Vector2 press = new(App.Screen.Width / 2f, App.Screen.Height / 2f);
        Vector2 start = press + ((Screen(from) - Screen(holder.Position)) / InputManager.FingerGain);
        Vector2 end = press + ((Screen(to) - Screen(holder.Position)) / InputManager.FingerGain);
        h.Step("stroke through the waiting balloon", () =>
        {
            h.Stroke(press, (start - press) / 12f, 12);

            for (int i = 1; i <= 16; i++)
            {
                h.MoveTo(Vector2.Lerp(start, end, i / 16f) + new Vector2(0f, i % 2));
            }

            h.Release();
        });
        Assert.InRange(holder.Position.Z, to.Z - 0.3f, to.Z + 0.3f);
    }
}
