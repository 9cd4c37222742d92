using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Every mini-game of the game, one line each: its game type and the two counting hooks the level's band
/// bookkeeping calls (at set-up, after each cut band) on the manager registered at that moment. A mini-game is its
/// folder, its line here and its templates.
/// </summary>
public static class MiniGameList
{
    /// <summary>Puts the counting hooks of every mini-game into the session's hooks.</summary>
    public static void Register(MiniGameHookSet hooks)
    {
        // Types whose band bookkeeping handles set-up and cuts itself (the pinata, shooting) need no line.
        Add<PullPinManager>(hooks, GameType.PullThePin, atSetUp: static m => m.GetTotalBalls(), autoPlay: static (m, lose) => m.NextPin(lose));
        Add<FindObjectManager>(hooks, GameType.FindObject, static m => m.GetTotalNumberBands(), static m => m.CheckNumberBands(), static (m, lose) => m.NextBand(lose));
        Add<PinataManager>(hooks, GameType.Pinata, autoPlay: static (m, _) => m.NextPiece());
        Add<JigSawManager>(hooks, GameType.JigSaw, static m => m.GetTotalNumberBands(), static m => m.CheckBands(), static (m, lose) => m.NextBand(lose));
        Add<AlignManager>(hooks, GameType.Align, static m => m.GetTotalNumberBands(), static m => m.CheckBands(), static (m, lose) => m.NextBand(lose));
        Add<TetrisManager>(hooks, GameType.Tetris, static m => m.GetTotalNumberBands(), static m => m.CheckNumberBands(), static (m, lose) => m.NextBand(lose));
        Add<TicTacToeManager>(hooks, GameType.TicTacToe, static m => m.GetTotalNumberBands(), static m => m.CheckNumberBands(), static (m, lose) => m.NextBand(lose));
    }

    /// <summary>
    /// Adds one mini-game's hooks. Each runs on the manager of the type registered when it is called, so the
    /// newest level's manager is the one that counts; with none registered, nothing happens.
    /// </summary>
    public static void Add<T>(MiniGameHookSet hooks, GameType type, Action<T>? atSetUp = null, Action<T>? afterCut = null, Func<T, bool, Entity?>? autoPlay = null)
        where T : Component
    {
        if (autoPlay != null)
        {
            hooks.AutoPlayTarget[type] = lose => GameSession.Current.Managers.Get<T>() is { IsDestroyed: false } m ? autoPlay(m, lose) : null;
        }

        if (atSetUp != null)
        {
            hooks.InitGame[type] = () => Run(atSetUp);
        }

        if (afterCut != null)
        {
            hooks.DecreaseBandCount[type] = () => Run(afterCut);
        }
    }

    private static void Run<T>(Action<T> hook)
        where T : Component
    {
        if (GameSession.Current.Managers.Get<T>() is { IsDestroyed: false } m)
        {
            hook(m);
        }
    }
}
