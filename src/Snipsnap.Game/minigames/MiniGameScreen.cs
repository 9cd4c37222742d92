using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// What the mini-games change on the screens: the HUD's instruction and result lines, the failure line of the
/// game-over screen, the coin counter, the shop button, the cross-promotion tile and the chest screen's buttons. The
/// main UI points these at itself when it is made; until then they only keep the coins, so nothing earned is lost.
/// </summary>
public sealed class MiniGameScreen
{
    /// <summary>Shows the instruction line with a text.</summary>
    public Action<string> ShowInstruction = static _ => { };

    /// <summary>Hides the instruction line.</summary>
    public Action HideInstruction = static () => { };

    /// <summary>Shows the result line; a text of null leaves the line's text as it is.</summary>
    public Action<string?> ShowSolution = static _ => { };

    /// <summary>Sets the failure line of the game-over screen.</summary>
    public Action<string> SetFailureLine = static _ => { };

    /// <summary>Adds coins to the balance and counts the HUD display up.</summary>
    public Action<int> UpdateCoins = static amount =>
    {
        if (LevelManager.instance is { } lm)
        {
            lm.COINSCOUNT += amount;
        }
    };

    /// <summary>Shows or hides the cross-promotion tile.</summary>
    public Action<bool> ShowPush = static _ => { };

    /// <summary>Hides the shop button of the HUD.</summary>
    public Action HideShopButton = static () => { };

    /// <summary>Shows the shop button of the HUD again.</summary>
    public Action ShowShopButton = static () => { };

    /// <summary>Hides the rewarded-video buttons of the end screens.</summary>
    public Action DisableAdButtons = static () => { };

    /// <summary>Leaves for the next level.</summary>
    public Action NextLevel = static () => { };

    /// <summary>The links of the running session.</summary>
    public static MiniGameScreen Current => GameSession.Current.Part<MiniGameScreen>();
}
