/*
 * Measures a random-input run from inside the game, as a component whose update runs with the
 * frames. Install puts it on an entity of its own, subscribes to the exit request and builds the
 * timed rules; OnUpdate then steps each rule, counts new game managers and notes which screens are
 * showing. MonkeyRun reads the rules' breaches and the Report line after the run, and uses AtMenu
 * to decide when the game is back at the menu. The rules and screen marks read the current
 * UIController and GameManager afresh, so they follow scene changes.
 */
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Ui;

namespace Snipsnap.Desktop.Monkey;

/// <summary>
/// Watches a random-input run: how long each timed thing stays on screen against its limit, which screens were
/// reached, how many levels started, and what the game asked for (quits are counted, not obeyed).
/// </summary>
public sealed class MonkeyWatch : Component
{
    private readonly HashSet<string> _reached = [];
    private DesktopActivity? _activity;
    private MonkeyRule[] _rules = [];
    /// <summary>
    /// The manager counted last, kept so that a level standing for many frames adds one to Levels.
    /// </summary>
    private GameManager? _lastGame;

    /// <summary>The rules, as the report lists them.</summary>
    public IReadOnlyList<MonkeyRule> Rules => _rules;

    /// <summary>Play scenes that stood during the run.</summary>
    public int Levels { get; private set; }

    /// <summary>Times the game asked to end the application.</summary>
    public int QuitsAsked { get; private set; }

    /// <summary>The screens seen at least once.</summary>
    public IReadOnlyCollection<string> Reached => _reached;

    /// <summary>Adds the watch to a running game (kept across loads).</summary>
    public static MonkeyWatch Install(EngineContext ctx)
    {
        Entity e = new("Monkey Watch");
        e.KeepAcrossLoads();
        MonkeyWatch w = e.AddComponent<MonkeyWatch>();
        w._activity = ctx.GetService<DesktopActivity>();
        // With no DesktopActivity the watch still works: quits are not counted, Covered is false,
        // the video and toast rules see nothing, and the limits fall back to the defaults below.
        if (w._activity != null)
        {
            w._activity.ExitAsked += () => w.QuitsAsked++;
        }

        // Two seconds of slack over the countdown: the fallback of 3 gives a limit of 5.
        float ad = (w._activity?.Options.AdSeconds ?? 3f) + 2f;
        // The first four rules are plain conditions that stop holding while an ad covers the view,
        // so their clock restarts afterwards: 3 s before an ad and 3 s after it are two stretches,
        // not one of 6 s. The last two return the object shown, so a second toast or video
        // following directly on the first is timed from zero.
        w._rules =
        [
            new("an offer without its decline button", () => Ui is { } ui && !w.Covered && OfferWithoutDecline(ui), 3.5f),
            new("the fade covering the view", () => !w.Covered && Ui?.Fade?.Entity.GetComponent<UiImage>() is { Color.A: > 0.02f } f && f.Entity.ActiveInHierarchy, 5f),
            new("a won level with no end screen", () => State == GamePlayState.Win && !w.Covered && Ui is { } ui && !EndScreenShown(ui), 5f),
            new("a lost level with no failure screen", () => State == GamePlayState.Lose && !w.Covered && Ui?.GameOverScreen is not { ActiveInHierarchy: true }, 5f),
            new("one test video or interstitial", () => (object?)w._activity?.Overlays.Video ?? w._activity?.Overlays.Interstitial, ad),
            new("a toast", () => w._activity?.Overlays.Toast, (w._activity?.Options.ToastSeconds ?? 2f) + 0.5f),
        ];
        return w;
    }

    /// <summary>The main menu stands with nothing open over it.</summary>
    public static bool AtMenu => State == GamePlayState.Menu && Ui is { } ui && ui.MainMenuScreen is { ActiveInHierarchy: true }
        && ui.Quit is { IsShown: false } && ui.Settings is { IsShown: false } && ui.Picker is { IsShown: false } && ui.Shop is not { IsShown: true };

    /// <summary>One line of figures.</summary>
    public string Report()
    {
        // The invariant culture keeps a decimal point in the figures whatever the language of the
        // system.
        IEnumerable<string> rules = _rules.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Name}: {r.Times}x, longest {r.Longest:0.00}s of {r.Limit:0.0}s, {r.Breaches} over"));
        return $"levels {Levels}, quits asked {QuitsAsked}, screens reached {string.Join(" ", _reached.Order(StringComparer.Ordinal))}; {string.Join("; ", rules)}";
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        // Unscaled time keeps the limits in real seconds even when the game slows or stops its own
        // clock.
        float dt = App.Time.UnscaledDeltaTime;
        foreach (MonkeyRule r in _rules)
        {
            r.Step(dt);
        }

        // Compares instances, so a new manager counts as a new level, a retry included if it
        // builds one. A frame with no manager leaves _lastGame as it was, and the same instance is
        // not counted again.
        if (GameManager.Instance is { } g && g != _lastGame)
        {
            _lastGame = g;
            Levels++;
        }

        // Between scenes there may be no controller; the marks wait for the next frame that has
        // one.
        if (Ui is { } ui)
        {
            Mark("menu", AtMenu);
            Mark("play", State == GamePlayState.Game);
            Mark("win", ui.EndScreen is { ActiveInHierarchy: true });
            Mark("chest", ui.chestScreen is { ActiveInHierarchy: true });
            Mark("mystery", ui.mysteryLevelScreen is { ActiveInHierarchy: true });
            Mark("fail", ui.GameOverScreen is { ActiveInHierarchy: true });
            Mark("settings", ui.Settings is { IsShown: true });
            Mark("levels", ui.Picker is { IsShown: true });
            Mark("shop", ui.Shop is { IsShown: true });
            Mark("quit", ui.Quit is { IsShown: true });
        }
    }

    private static UIController? Ui => UIController.instance;

    /// <summary>
    /// Null while no GameManager exists, which makes each comparison with a state false.
    /// </summary>
    private static GamePlayState? State => GameManager.Instance?.CURRENTGAMEPLAYSTATE;

    private bool Covered => _activity?.Overlays.IsAdCovering == true;

    private static bool OfferWithoutDecline(UIController ui)
    {
        // Offers, AdButton and NoThanks are matched by index, so the button lists need an entry
        // for each offer. Offer 0 is excused while Continue is active: its ad button alone is no
        // match there, but for offer 1 it is.
        for (int i = 0; i < ui.Offers.Count; i++)
        {
            if (ui.AdButton[i].ActiveInHierarchy && !ui.NoThanks[i].ActiveInHierarchy && !(i == 0 && ui.Continue is { IsActiveAndEnabled: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A won level may end on any of these three screens, so one showing is enough to stop the
    /// won-level rule.
    /// </summary>
    private static bool EndScreenShown(UIController ui) =>
        ui.EndScreen is { ActiveInHierarchy: true } || ui.chestScreen is { ActiveInHierarchy: true } || ui.mysteryLevelScreen is { ActiveInHierarchy: true };

    private void Mark(string screen, bool shown)
    {
        // Marks are only added, so a screen seen for a single frame stays in the report after it
        // closes.
        if (shown)
        {
            _reached.Add(screen);
        }
    }
}
