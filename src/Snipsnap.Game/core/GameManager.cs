using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>
/// The play-state machine of the play scene. Writing Win or Lose runs the level end of the session's
/// <see cref="LevelFlow"/>: the counters advance, the end sound plays, the coins are paid, an interstitial is asked
/// for and the end screen follows. The flow is the one writer of the state.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The registered instance.</summary>
    public static GameManager? Instance
    {
        get => GameSession.Current.Managers.Get<GameManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The floating bonus-knife pickup of this scene, registered by the pickup itself.</summary>
    public Entity? bonusKnife;

    private GamePlayState currentGamePlayState;
    private MenuState currentMenuState;

    /// <summary>The play state; every write runs <see cref="SwitchState"/>.</summary>
    public GamePlayState CURRENTGAMEPLAYSTATE
    {
        get => currentGamePlayState;
        set
        {
            currentGamePlayState = value;
            if (App.Trace.Enabled)
            {
                CoreLinks.Trace("playState", ("state", value.ToString()));
            }

            SwitchState();
        }
    }

    /// <summary>The menu state (only MainMenu is used).</summary>
    public MenuState CURRENTMENUSTATE
    {
        get => currentMenuState;
        set => currentMenuState = value;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Flow.SceneStarted(this);
        CURRENTMENUSTATE = MenuState.MainMenu;
        LevelManager.instance?.Init();
    }

    /// <summary>Runs the level end for Win and Lose; other states are only stored.</summary>
    public void SwitchState()
    {
        if (currentGamePlayState == GamePlayState.Win)
        {
            Flow.Won(this);
        }
        else if (currentGamePlayState == GamePlayState.Lose)
        {
            Flow.Lost(this);
        }
    }

    /// <summary>Advances the level counters after a win, by the game type of the level.</summary>
    public void CheckNextLevel() => Flow.CheckNextLevel();

    /// <summary>Starts the chest list again after its last entry.</summary>
    public static void ResetPinataLevel() => LevelFlow.ResetPinataLevel();

    /// <summary>The win's waiting part: pay, animate, wait 2 s, then the interstitial and the end screen.</summary>
    public IEnumerator GameCompleted() => Flow.Completed();

    /// <summary>The loss's waiting part: 1 s, the interstitial, then the game-over screen.</summary>
    public IEnumerator GameFailed() => Flow.Failed();

    private static LevelFlow Flow => GameSession.Current.Flow;
}
