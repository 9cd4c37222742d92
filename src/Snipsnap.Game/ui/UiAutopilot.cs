using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Plays through the screens the way a player would, for unattended runs: it taps play on the main menu, next or
/// "no thanks" on the level-end screens, retry on the failure screen, the first-run guide's button (the lucky
/// wheel and its free spin, then claim and close) and takes a free weapon to try (a video offer it closes), each a
/// moment after it appears, with a
/// real tap at the button's place on screen. Playing the level itself is <see cref="PlayLevel"/>'s job.
/// </summary>
public sealed class UiAutopilot : Component
{
    /// <summary>Seconds a button must have been on screen before it is tapped.</summary>
    public float delay = 0.6f;

    /// <summary>Taps play on the main menu.</summary>
    public bool pressPlay = true;

    /// <summary>Taps retry on the failure screen.</summary>
    public bool pressRetry = true;

    /// <summary>Takes the mystery offer (its video) rather than "no thanks", so the shooting levels get played.</summary>
    public bool acceptMystery;

    /// <summary>
    /// Called each frame while a level is in play with the seconds since play started. For runs about the screens
    /// rather than the cutting, it declares the win after <see cref="winAfter"/> seconds; null leaves the level to
    /// the player or to the blade autoplay (<c>AutoPlayer</c>, which cuts the bands as <c>--autoplay</c> does).
    /// </summary>
    public Action<float>? PlayLevel;

    /// <summary>Seconds of play before <see cref="PlayLevel"/> declares the win.</summary>
    public float winAfter = 2f;

    private UiButton? _seen;
    private float _seenFor;
    private int _releaseIn = -1;
    private float _playing;

    /// <summary>Buttons tapped so far, by object name (what the trace shows too); the latest 1,000 at most.</summary>
    public List<string> Tapped { get; } = [];

    /// <summary>A pilot kept across scene loads.</summary>
    public static UiAutopilot Create(bool playLevels)
    {
        Entity e = new("UI Autopilot");
        e.KeepAcrossLoads();
        UiAutopilot p = e.AddComponent<UiAutopilot>();
        p.PlayLevel = playLevels ? p.DeclareWinAfterAWhile : null;
        return p;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_releaseIn >= 0)
        {
            if (_releaseIn-- == 0)
            {
                App.Input.Release();
            }

            return;
        }

        GameManager? gm = GameManager.Instance;
        if (gm != null && gm.CURRENTGAMEPLAYSTATE == GamePlayState.Game && UIController.instance?.GamePlayScreen is { ActiveInHierarchy: true })
        {
            _playing += App.Time.DeltaTime;
            PlayLevel?.Invoke(_playing);
        }
        else
        {
            _playing = 0f;
        }

        UiButton? want = Choose(UIController.instance);
        if (want != _seen)
        {
            _seen = want;
            _seenFor = 0f;
            return;
        }

        if (want == null)
        {
            return;
        }

        _seenFor += App.Time.UnscaledDeltaTime;
        if (_seenFor >= delay && want.IsInteractable)
        {
            Tap(want);
            _seen = null;
        }
    }

    private UiButton? Choose(UIController? ui)
    {
        if (ui == null)
        {
            return null;
        }

        // The first-run guide leaves one way on, its button: the lucky wheel, then the free spin.
        if (GuideManager.inst is { isShowing: true, targets: [{ IsDestroyed: false } guided, ..] })
        {
            return Button(guided.Entity);
        }

        if (ui.Lottery is { IsShown: true } wheel)
        {
            return LotteryWayOut(wheel);
        }

        // A weapon to try: the free one is taken, a video offer is closed once its close button comes.
        if (Popup_WeaponManager.instance?.popup_weaponTry is { ActiveInHierarchy: true } offer)
        {
            return Button(offer.FindDescendant("Try Free")) ?? Button(offer.FindDescendant("Close"));
        }

        if (ui.SettingsScreen is { ActiveInHierarchy: true })
        {
            return Button(ui.SettingsScreen.FindDescendant("Close"));
        }

        if (ui.LevelScreen is { ActiveInHierarchy: true })
        {
            return Button(ui.LevelScreen.FindDescendant("Close"));
        }

        if (ui.mysteryLevelScreen is { ActiveInHierarchy: true })
        {
            // The offer's video button comes up first; "no thanks" only after a while.
            return acceptMystery ? Shown(ui.AdButton, 2) : Shown(ui.NoThanks, 2);
        }

        if (ui.chestScreen is { ActiveInHierarchy: true })
        {
            return Shown(ui.NoThanks, 1);
        }

        if (ui.EndScreen is { ActiveInHierarchy: true })
        {
            return Shown(ui.NoThanks, 0) ?? (ui.Continue is { IsActiveAndEnabled: true } c ? c : null);
        }

        if (pressRetry && ui.GameOverScreen is { ActiveInHierarchy: true })
        {
            return Button(ui.GameOverScreen.FindDescendant("Retry Button"));
        }

        if (pressPlay && ui.MainMenuScreen is { ActiveInHierarchy: true } && GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Menu
            && LevelManager.instance?.loadedLevel != null)
        {
            return Button(ui.MainMenuScreen.FindDescendant("Play Button"));
        }

        return null;
    }

    // The prize is claimed and the wheel closed; a free spin still untaken is taken first.
    private static UiButton? LotteryWayOut(SpinPopup wheel)
    {
        if (wheel.popup_congratulation.IsShown)
        {
            return Button(wheel.popup_congratulation.Entity.FindDescendant("Claim Button"));
        }

        if (wheel.IsSpinning)
        {
            return null;
        }

        return Button(wheel.btn_close.ActiveInHierarchy ? wheel.btn_close : wheel.btn_freeSpin);
    }

    private void Tap(UiButton b)
    {
        if (b.Entity.GetComponent<UiRect>() is not { } r)
        {
            return;
        }

        App.Input.Press(UiTargets.Centre(r));
        _releaseIn = 1;
        if (Tapped.Count >= 1000)
        {
            Tapped.RemoveRange(0, 500); // a soak taps through thousands of levels
        }

        Tapped.Add(b.Entity.Name);
        if (App.Trace.Enabled)
        {
            App.Trace.Write("autopilotTap", ("button", b.Entity.Name));
        }
    }

    private void DeclareWinAfterAWhile(float seconds)
    {
        if (seconds >= winAfter && GameManager.Instance != null)
        {
            GameSession.Current.Flow.DeclareWin();
        }
    }

    private static UiButton? Shown(Entity[] list, int i) =>
        i < list.Length && list[i] is { ActiveInHierarchy: true } e ? e.GetComponent<UiButton>() : null;

    private static UiButton? Button(Entity? e) => e is { ActiveInHierarchy: true } ? e.GetComponent<UiButton>() : null;
}
