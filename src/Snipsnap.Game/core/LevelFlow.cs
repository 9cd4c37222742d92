using Snipsnap.Game.Play;

namespace Snipsnap.Game.Core;

/// <summary>
/// What happens to a level and to the progress counters after it: started, won, lost, left for the next level,
/// retried, skipped or chosen on the level select. The flow owns the counters' changes and the play state (the one
/// writer of <see cref="GameManager.CURRENTGAMEPLAYSTATE"/>), and tells the screens through the notify interfaces
/// (<see cref="INotifyLevelStart"/>, <see cref="INotifyLevelPlay"/>, <see cref="INotifyLevelWon"/>,
/// <see cref="INotifyLevelLost"/>, <see cref="INotifyLevelLeft"/>), which any registered manager may implement.
/// One per session; the per-level part starts over with each play scene's <see cref="GameManager"/>.
/// </summary>
public sealed partial class LevelFlow
{
    private readonly GameSession _session;

    internal LevelFlow(GameSession session) => _session = session;

    /// <summary>The player has asked to move on from this level end (it acts once per level; the next button's guard).</summary>
    public bool LeaveAsked { get; set; }

    /// <summary>The chest result of this level is up, waiting for the player (the shop closes onto the next level).</summary>
    public bool ChestResultOpen { get; private set; }

    private static LevelManager? Levels => LevelManager.instance;

    /// <summary>Writes the play state of the scene's play-state machine (the one place it is written).</summary>
    public void SetPlayState(GamePlayState state)
    {
        if (GameManager.Instance is { } gm)
        {
            Write(gm, state);
        }
    }

    /// <summary>Declares the level won (the band count, the mini-games, the autopilot).</summary>
    public void DeclareWin() => SetPlayState(GamePlayState.Win);

    /// <summary>Declares the level lost (the mini-games).</summary>
    public void DeclareLoss() => SetPlayState(GamePlayState.Lose);

    /// <summary>A new play scene's play-state machine has started: the level's own state starts over, in Menu.</summary>
    internal void SceneStarted(GameManager gm)
    {
        LeaveAsked = false;
        ChestResultOpen = false;
        Write(gm, GamePlayState.Menu);
    }

    /// <summary>Play starts (the main menu's play button, closing the weapon-try popup, the quit screen's way back).</summary>
    public void StartPlay() => SetPlayState(GamePlayState.Game);

    /// <summary>A cut on the main menu starts play as the play button would.</summary>
    public void AskPlay()
    {
        if (GameManager.Instance is { CURRENTGAMEPLAYSTATE: GamePlayState.Menu })
        {
            Raise<INotifyLevelStart>(static l => l.PlayAsked());
        }
    }

    /// <summary>A chest or shooting level plays at once: the state is Game and the screens leave the menu.</summary>
    public void StartPlayAtOnce()
    {
        StartPlay();
        Raise<INotifyLevelStart>(static l => l.PlayStartedAtOnce());
    }

    /// <summary>The level of this scene is chosen and labelled.</summary>
    public void LevelChosen(string label) => Raise<INotifyLevelStart, string>(label, static (l, s) => l.LevelLabelChosen(s));

    /// <summary>The bonus knife's coins of this level have changed.</summary>
    public void LevelCoinsCollected(int coinCount) => Raise<INotifyLevelPlay, int>(coinCount, static (l, n) => l.LevelCoinsCollected(n));

    /// <summary>Asks the screens for the video of a reward kind.</summary>
    public void AskReward(string kind) => Raise<INotifyLevelPlay, string>(kind, static (l, k) => l.RewardAsked(k));

    /// <summary>The bonus knife's video has paid: it is in hand for the rest of the level.</summary>
    public void FloatingKnifeEarned()
    {
        if (Levels is { } lm)
        {
            lm.BONUSKNIFE = 1;
        }

        InputManager.instance?.BonusKnifeProperties();
    }

    private static void Write(GameManager gm, GamePlayState state) => gm.CURRENTGAMEPLAYSTATE = state;

    private void Raise<T>(Action<T> tell)
        where T : class => Raise<T, Action<T>>(tell, static (l, t) => t(l));

    // The event's values travel as an argument to a static lambda, and the listeners are gathered into a kept list
    // (one per level of nesting: a listener may raise the next event), so telling the screens makes nothing new.
    private void Raise<T, TArg>(TArg arg, Action<T, TArg> tell)
        where T : class
    {
        List<object> listeners = _spareListeners.Count > 0 ? _spareListeners.Pop() : [];
        try
        {
            _session.Managers.AddAll<T>(listeners);
            foreach (object listener in listeners)
            {
                tell((T)listener, arg);
            }
        }
        finally
        {
            listeners.Clear();
            _spareListeners.Push(listeners);
        }
    }

    private readonly Stack<List<object>> _spareListeners = new();
}
