using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Tests.Flow;

namespace Snipsnap.Game.Tests.MiniGames;

/// <summary>
/// Plays a shipped pick-one level (the falling block, noughts and crosses) from the menu with the autoplayer's
/// strokes through the touch input: as the game's autoplayer chooses, with its mistakes, or cutting the bands in
/// an order a case gives ("w0 w1 s0": wrong band 0, wrong band 1, right band 0).
/// </summary>
public static class PickOneRun
{
    /// <summary>A run whose next level is <paramref name="level"/> of the mini-game folder, played by the autoplayer.</summary>
    public static GameRun Start(string level, bool mistakes = false, string? contentRoot = null)
    {
        GameRun h = new(new GameRunOptions
        {
            Autoplay = true,
            ContentRoot = contentRoot ?? Core.ContentPaths.Root,
            Lists = lm => lm.MiniGameLevels = [level],
        }.WithPrefs(("VTotalLevel", 1)));
        if (mistakes)
        {
            h.Step("the autoplayer makes its mistakes", static () => Entity.FindComponent<AutoPlayer>()!.Mistakes = true);
        }

        return h;
    }

    /// <summary>Makes the autoplayer cut the bands in the order given, once the level has collected them.</summary>
    public static void CutInOrder(GameRun h, GameType type, Func<(List<Entity> Right, List<Entity> Wrong)?> bands, string order)
    {
        h.Until("the level collects its bands", () => bands() is { Right.Count: > 0 }, 1200);
        (List<Entity> right, List<Entity> wrong) = bands()!.Value;
        List<Entity> ordered = [.. order.Split(' ').Select(t => (t[0] == 's' ? right : wrong)[t[1] - '0'])];
        h.Step("cut in the order " + order, () => MiniGameHooks.AutoPlayTarget[type] = _ => ordered.FirstOrDefault(static b => b.ActiveInHierarchy));
    }

    /// <summary>Runs until the level is won or lost; returns the outcome.</summary>
    public static GamePlayState Outcome(GameRun h)
    {
        h.Until("a win or a loss", () => h.Game.CURRENTGAMEPLAYSTATE is GamePlayState.Win or GamePlayState.Lose, 4000);
        return h.Game.CURRENTGAMEPLAYSTATE;
    }
}
