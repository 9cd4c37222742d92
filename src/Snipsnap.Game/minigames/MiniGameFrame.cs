using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The steps every mini-game manager shares: its instruction line on the HUD once the level has settled, and the
/// win and the loss with their result line and statistics. The managers keep their own three lines
/// (<c>miniGameText</c>, <c>miniGameSolutionText</c>, <c>miniGameWrongText</c>) and pass them in.
/// </summary>
public static class MiniGameFrame
{
    /// <summary>How long after its start a manager writes its instruction, so the level has settled on screen first.</summary>
    public const float InstructionDelay = 0.3f;

    /// <summary>The text of a line: the translation of its key, or the text itself where a manager writes it untranslated.</summary>
    public static string Line(string key, bool translate = true) => translate ? App.Localization.Get(key) : key;

    /// <summary>Writes the instruction line into the HUD.</summary>
    public static void ShowInstruction(string key, bool translate = true) => MiniGameScreen.Current.ShowInstruction(Line(key, translate));

    /// <summary>Writes the instruction line <see cref="InstructionDelay"/> after now (a manager's start).</summary>
    public static void ShowInstructionLater(Component manager, string key, bool translate = true) =>
        manager.CallAfter(InstructionDelay, () => ShowInstruction(key, translate));

    /// <summary>The shared win: the result line (none for an empty key), "level complete" statistics of a kind and the Win state, which runs the level end.</summary>
    public static void Win(string solutionKey, string kind = "level")
    {
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.HideInstruction();
        if (solutionKey.Length > 0)
        {
            screen.ShowSolution(Line(solutionKey));
        }

        CoreLinks.LevelComplete(kind, LevelNumber);
        SetState(GamePlayState.Win);
    }

    /// <summary>The shared loss: the failure line, "level failed" statistics and the Lose state.</summary>
    public static void Lose(string wrongKey, bool translate = true)
    {
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.HideInstruction();
        screen.ShowSolution(null);
        screen.SetFailureLine(Line(wrongKey, translate));
        AnalyticsManager.LevelFailed("level", LevelNumber);
        SetState(GamePlayState.Lose);
    }

    /// <summary>True while the level is being played (the outcome is not decided yet).</summary>
    public static bool Playing => GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Game };

    /// <summary>The number the statistics give the level being played.</summary>
    public static int LevelNumber => (LevelManager.instance?.LEVELCOUNT ?? 0) + 1;

    private static void SetState(GamePlayState state) => GameSession.Current.Flow.SetPlayState(state);
}
