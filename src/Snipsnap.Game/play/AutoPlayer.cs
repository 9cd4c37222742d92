using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Play;

/// <summary>
/// Plays by itself through the same touch input a player gives: taps the start button on the menu, then for each
/// band still standing finds a point of it the blade can reach, presses, brings the blade to one side of that point
/// and drags across it in the direction the band's tag needs, and lifts. Taps retry on the game-over screen.
/// Lives across scene loads; install it once after the game is registered.
/// </summary>
public sealed class AutoPlayer : Component
{
    private const float StrokeHalf = 0.7f;
    private const float CutStep = 7f;
    private const float ApproachStep = 24f;
    private const float Margin = 30f;
    private const float TopRow = 0.09f;
    private const string PlayButton = "Play Button";
    private const string RetryButton = "Retry Button";
    private static readonly string[] OfferButtons = ["Try Free", "Weapon Try Card/Close"];

    private readonly Dictionary<Entity, int> _misses = new(ReferenceEqualityComparer.Instance);
    private GameManager? _game;
    private int _settle;
    private bool _down;
    private Phase _phase;
    private Vector2 _finger;
    private readonly Queue<Vector2> _route = new();
    private Vector2 _strokeEnd;
    private Entity? _target;
    private int _strokeFrames;
    private int _tick;

    // Kept from one plan to the next, so planning a stroke makes nothing new.
    private readonly AutoPlayRoute _way = new();
    private readonly List<Vector3> _wayPoints = [];
    private readonly List<Entity> _targets = [];
    private readonly List<int> _targetMisses = [];
    private readonly List<Entity> _wayTagged = [];
    private PhysicsCutWorld? _ownWorld;
    private static readonly string[] BandTags = ["Horizontal", "Vertical", "Diagonal", "Balloon"];

    private enum Phase
    {
        Idle,
        Approach,
        Stroke,
        Lift,
    }

    /// <summary>Strokes made so far.</summary>
    public int Strokes { get; private set; }

    /// <summary>Loses the first try of a mini-game that can be lost (a bomb, a missed ball), then wins the retry.</summary>
    public bool Mistakes { get; set; }

    // A mistake is made on a level's first try only, so the retry after it is played to win.
    private static bool MakeMistake(bool mistakes) => mistakes && LevelManager.instance?.LEVELSTARTTYPE != "retry";

    /// <summary>Adds the player to a context (kept across scene loads).</summary>
    public static AutoPlayer Install(EngineContext ctx)
    {
        ctx.MakeCurrent();
        Entity e = new("Auto Player");
        e.KeepAcrossLoads();
        return e.AddComponent<AutoPlayer>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _tick++;
        GameManager? gm = GameManager.Instance;
        if (gm == null || gm.IsDestroyed || LevelManager.instance?.loadedLevel == null || BandManger.instance == null)
        {
            Lift();
            return;
        }

        if (gm != _game)
        {
            _game = gm;
            _settle = 40;
            _misses.Clear();
            _phase = Phase.Idle;
        }

        if (_settle > 0)
        {
            _settle--;
            return;
        }

        switch (gm.CURRENTGAMEPLAYSTATE)
        {
            case GamePlayState.Menu:
                Tap(PlayButton);
                break;
            case GamePlayState.Game when PlayHooks.isShowPopup_weaponTry:
                // A weapon to try: the free one is taken, a video offer closed once its close button comes.
                Tap(Names(OfferButtons));
                break;
            case GamePlayState.Game:
                Play();
                break;
            case GamePlayState.Lose:
                // Shown only with the game-over screen.
                Tap(RetryButton);
                break;
            default:
                Lift();
                break;
        }
    }

    // The first of these names that something on screen has, or the last one.
    private string Names(string[] names)
    {
        foreach (string n in names)
        {
            if (UiTargets.TryResolve(Context, n, out _))
            {
                return n;
            }
        }

        return names[^1];
    }

    // Taps a button on screen by its name, as an input script's "tap @Play Button" does, every 20th frame.
    private void Tap(string name)
    {
        if (_down)
        {
            Lift();
            return;
        }

        if (_tick % 20 != 0)
        {
            return;
        }

        if (UiTargets.TryResolve(Context, name, out UiRect? rect))
        {
            Press(UiTargets.Centre(rect));
        }
    }

    private void Play()
    {
        InputManager? im = InputManager.instance;
        if (im?.scissor == null)
        {
            return;
        }

        if (im.inputDisable)
        {
            // Chest and shooting levels: taps where and when the mini-game says (a shooting level's clean shot), on
            // what it names (a pinata's piece), else mid-screen.
            if (_down)
            {
                Lift();
            }
            else if (MiniGameHooks.AutoTap.TryGetValue(BandManger.instance!.currentGameType, out Func<bool, Vector2?>? aim))
            {
                if (aim(MakeMistake(Mistakes)) is { } at)
                {
                    Press(at);
                }
            }
            else if (_tick % 15 == 0)
            {
                GameType type = BandManger.instance!.currentGameType;
                Entity? target = MiniGameHooks.AutoPlayTarget.TryGetValue(type, out Func<bool, Entity?>? next) ? next(MakeMistake(Mistakes)) : null;
                Press(target != null ? Screen(target.Position) : new Vector2(App.Screen.Width / 2f, App.Screen.Height / 2f));
            }

            return;
        }

        switch (_phase)
        {
            case Phase.Idle:
                Plan(im);
                break;
            case Phase.Approach:
                if (_route.Count > 0 && StepTowards(_route.Peek(), ApproachStep, false))
                {
                    _route.Dequeue();
                }

                if (_route.Count == 0)
                {
                    _phase = Phase.Stroke;
                }

                break;
            case Phase.Stroke:
                _strokeFrames++;
                if (StepTowards(_strokeEnd, CutStep, true) || _strokeFrames > 200)
                {
                    _phase = Phase.Lift;
                }

                break;
            case Phase.Lift:
                Lift();
                if (_target != null && _target.ActiveInHierarchy)
                {
                    _misses[_target] = _misses.GetValueOrDefault(_target) + 1;
                }

                _phase = Phase.Idle;
                break;
        }
    }

    private void Plan(InputManager im)
    {
        if (_down)
        {
            Lift();
            return;
        }

        ICutWorld world = im.World ?? (_ownWorld ??= new PhysicsCutWorld());
        Entity holder = im.scissor!;
        Entity? band = null;
        Vector3 point = default;
        bool ordered = MiniGameHooks.AutoPlayTarget.TryGetValue(BandManger.instance!.currentGameType, out Func<bool, Entity?>? next);
        _targets.Clear();
        if (ordered)
        {
            if (next!(MakeMistake(Mistakes)) is { } chosen)
            {
                _targets.Add(chosen);
            }
        }
        else
        {
            Targets();
        }

        foreach (Entity b in _targets)
        {
            if (BandReach.CutPoint(b, world, holder.Position.X, im.targetMask) is { } p)
            {
                band = b;
                point = p;
                break;
            }

            _misses[b] = _misses.GetValueOrDefault(b) + 1;
        }

        if (band == null)
        {
            return;
        }

        bool upDown = band.Tag == "Horizontal";
        Vector3 dir = upDown ? -Vector3.UnitY : Vector3.UnitZ;
        // The holder moves in its own plane (its x stays), so the stroke is planned there.
        Vector3 onPlane = point with { X = holder.Position.X };
        Vector3 s = Clamp(onPlane - (dir * StrokeHalf));
        Vector3 e = Clamp(onPlane + (dir * StrokeHalf));
        Vector2 h = Screen(holder.Position);
        Vector2 fs = (Screen(s) - h) / InputManager.FingerGain;
        Vector2 fe = (Screen(e) - h) / InputManager.FingerGain;
        Vector2 centre = new(App.Screen.Width / 2f, App.Screen.Height / 2f);
        Vector2 f0 = ClampToScreen(centre - ((fs + fe) / 2f));
        _route.Clear();

        // Where the order of cuts matters, the blade goes round the other bands on its way: sideways to a clear
        // column, along it to the stroke's height, sideways to the start; only then across the band.
        if (ordered)
        {
            _way.Around(holder.Position, s, band, _wayPoints);
            foreach (Vector3 w in _wayPoints)
            {
                _route.Enqueue(ClampToScreen(f0 + ((Screen(w) - h) / InputManager.FingerGain)));
            }
        }

        _route.Enqueue(ClampToScreen(f0 + fs));
        _strokeEnd = ClampToScreen(f0 + fe);
        _target = band;
        _strokeFrames = 0;
        Strokes++;
        Press(f0);
        _phase = Phase.Approach;
    }

    // The standing bands into _targets, the least missed first (in band order among as many misses).
    private void Targets()
    {
        BandManger bm = BandManger.instance!;
        if (bm.bands.Count > 0)
        {
            AddStanding(bm.bands);
        }
        else
        {
            foreach (string tag in BandTags)
            {
                _wayTagged.Clear();
                Snipsnap.Engine.Scenes.Entity.FindAllWithTag(tag, _wayTagged);
                AddStanding(_wayTagged);
            }
        }

        // A stable insertion sort by misses: the list is short and the order must not depend on the sort.
        _targetMisses.Clear();
        foreach (Entity e in _targets)
        {
            _targetMisses.Add(_misses.GetValueOrDefault(e));
        }

        for (int i = 1; i < _targets.Count; i++)
        {
            Entity e = _targets[i];
            int m = _targetMisses[i];
            int j = i - 1;
            while (j >= 0 && _targetMisses[j] > m)
            {
                _targets[j + 1] = _targets[j];
                _targetMisses[j + 1] = _targetMisses[j];
                j--;
            }

            _targets[j + 1] = e;
            _targetMisses[j + 1] = m;
        }
    }

    private void AddStanding(List<Entity> bands)
    {
        foreach (Entity b in bands)
        {
            if (b.ActiveInHierarchy)
            {
                _targets.Add(b);
            }
        }
    }

    private bool StepTowards(Vector2 goal, float step, bool wobble)
    {
        Vector2 d = goal - _finger;
        float len = d.Length();
        // Landing exactly on the goal also covers a distance of zero, which would otherwise be
        // divided by below.
        if (len <= step)
        {
            MoveTo(goal);
            return true;
        }

        Vector2 move = d / len * step;
        if (wobble)
        {
            // A pixel off the stroke's line, alternating, so the finger is never level with its press point.
            Vector2 across = new(-move.Y / step, move.X / step);
            move += across * (_strokeFrames % 2 == 0 ? 1f : -1f);
        }

        MoveTo(_finger + move);
        return false;
    }

    private void Press(Vector2 p)
    {
        _finger = p;
        _down = true;
        App.Input.Press(p);
    }

    private void MoveTo(Vector2 p)
    {
        _finger = p;
        App.Input.MoveTo(p);
    }

    private void Lift()
    {
        // Does nothing when no finger is down, so callers may lift freely.
        if (_down)
        {
            _down = false;
            App.Input.Release();
        }
    }

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 s = ScreenMath.WorldToScreen(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Keeps the blade 0.05 inside the reachable area in y and z; x passes through unchanged.
    /// </summary>
    private static Vector3 Clamp(Vector3 p) => new(p.X, Math.Clamp(p.Y, BandReach.MinY + 0.05f, BandReach.MaxY - 0.05f), Math.Clamp(p.Z, -BandReach.MaxZ + 0.05f, BandReach.MaxZ - 0.05f));

    // Inside the view, above the banner and below the HUD's top row: a press on either goes to the UI and the blade
    // never moves (a blade left at the foot or the top of the view would have the finger start there, stroke after
    // stroke).
    private static Vector2 ClampToScreen(Vector2 p) =>
        new(Math.Clamp(p.X, Margin, App.Screen.Width - Margin), Math.Clamp(p.Y, Margin + Math.Max(0, KSPBanners.LastHeight), App.Screen.Height * (1f - TopRow)));
}
