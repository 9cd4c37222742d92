using System.Collections;
using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// Cut the rope: a load (the one object tagged "Object") hangs by ropes the blade cuts; it swings and falls under the
/// physics, and its landing in the bucket wins half a second later. Nothing loses: a load that comes to rest
/// anywhere but the bucket, with nothing left holding it, starts the level again after a moment, as a retry would.
/// </summary>
public sealed class CutTheRopeManager : Component, ITemplateCheck
{
    /// <summary>Seconds a free load lies still outside the bucket before the level starts again.</summary>
    public const float RestBeforeRestart = 0.75f;

    /// <summary>Seconds the miss line shows before the level starts again.</summary>
    public const float RestartDelay = 1.2f;

    /// <summary>The line shown when the load missed the bucket.</summary>
    public const string MissedLine = "MISSED! TRY AGAIN";

    private float _stillFor;
    private bool _landed;
    private bool _missed;
    private Entity? _handed;
    private double _handedGoneAt = double.NegativeInfinity;

    // The level's load and ropes, looked up once: the level holds the same ones for its whole life, and the
    // manager reads them every frame.
    private RigidBody? _load;
    private List<Rope>? _ropes;

    /// <summary>The registered instance.</summary>
    public static CutTheRopeManager? instance
    {
        get => GameSession.Current.Managers.Get<CutTheRopeManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>The success effect, shown when the load lands.</summary>
    public Entity? Effects;

    /// <summary>The success animation, switched on when the load lands.</summary>
    public Animator? animation;

    /// <summary>The instruction, written as it stands.</summary>
    public string miniGameText = "CUT THE ROPE";

    /// <summary>The win line, written as it stands.</summary>
    public string miniGameSolutionText = "SWEET!";

    /// <summary>Unused: nothing loses here.</summary>
    public string miniGameWrongText = "";

    /// <summary>Ropes cut in this order (each at the moment its swing asks for) land the load: the autoplayer's way, checked by the lint.</summary>
    public List<Entity> cutOrder = [];

    /// <summary>
    /// Ropes cut in this order, each at the moment of the swing the other way, miss the bucket: the autoplayer's
    /// mistakes, checked by the lint; may be empty.
    /// </summary>
    public List<Entity> mistakeOrder = [];

    /// <summary>True once the load has landed in the bucket.</summary>
    public bool Landed => _landed;

    /// <summary>True once the load has missed and the level is about to start again.</summary>
    public bool Missed => _missed;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        Entity root = Root(Entity);
        List<Entity> loads = [.. root.GetComponentsInChildren<RigidBody>(includeInactive: true).Select(static b => b.Entity).Where(static e => e.Tag == "Object")];
        if (loads.Count != 1)
        {
            problems.Add($"the level needs exactly one load: a rigid body tagged \"Object\" (found {loads.Count})");
        }

        if (root.GetComponentsInChildren<Bucket>(includeInactive: true).Count == 0)
        {
            problems.Add("the level has no Bucket for the load to land in");
        }

        if (cutOrder.Count == 0)
        {
            problems.Add("cutOrder: no ropes to cut that land the load");
        }

        foreach ((string field, List<Entity> order) in new[] { (nameof(cutOrder), cutOrder), (nameof(mistakeOrder), mistakeOrder) })
        {
            foreach (Entity rope in order)
            {
                if (rope.GetComponent<Rope>() == null)
                {
                    problems.Add($"{field}: '{rope.Name}' is not a rope");
                }
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate() => NewestWins.Claim(this);

    /// <inheritdoc/>
    protected override void OnDestroyed() => NewestWins.Release(this);

    /// <inheritdoc/>
    protected override void OnStart() => MiniGameFrame.ShowInstruction(miniGameText, translate: false);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_landed || _missed || !MiniGameFrame.Playing || Load() is not { } load)
        {
            return;
        }

        bool free = true;
        foreach (Rope r in Ropes())
        {
            free &= !r.Entity.ActiveInHierarchy;
        }

        bool still = load.IsSleeping || load.Velocity.LengthSquared() < 0.02f;
        _stillFor = free && still ? _stillFor + App.Time.DeltaTime : 0f;
        if (_stillFor >= RestBeforeRestart || load.Position.Y < -3f)
        {
            Miss();
        }
    }

    /// <summary>The load is in the bucket: the effect and the animation, half a second, the win line as it stands, the win.</summary>
    public IEnumerator ChecKWinState()
    {
        if (_landed || _missed)
        {
            yield break;
        }

        _landed = true;
        Effects?.SetActive(true);
        if (animation != null)
        {
            animation.Enabled = true;
        }

        yield return Wait.Seconds(0.5f);
        MiniGameScreen screen = MiniGameScreen.Current;
        screen.HideInstruction();
        screen.ShowSolution(miniGameSolutionText);

        GameSession.Current.Flow.DeclareWin();
    }

    /// <summary>
    /// The next rope the autoplayer cuts (of the winning order, or of the losing one when <paramref name="lose"/> and
    /// the level has one), once the load swings the way that rope asks for; null while it waits.
    /// </summary>
    public Entity? NextRope(bool lose)
    {
        if (_landed || _missed)
        {
            return null;
        }

        if (_handed is { ActiveInHierarchy: false } && double.IsNegativeInfinity(_handedGoneAt))
        {
            _handedGoneAt = App.Time.Time;
        }

        // A cut sets the load moving: the next one waits until the swing has begun.
        if (App.Time.Time - _handedGoneAt < 0.4)
        {
            return null;
        }

        bool wrong = lose && mistakeOrder.Count > 0;
        Entity? next = (wrong ? mistakeOrder : cutOrder).FirstOrDefault(static r => r.ActiveInHierarchy);
        if (next?.GetComponent<Rope>() is not { } rope || (next != _handed && !rope.Ready(wrong)))
        {
            return null;
        }

        if (next != _handed)
        {
            _handed = next;
            _handedGoneAt = double.NegativeInfinity;
        }

        return next;
    }

    /// <summary>The load: the level's rigid body tagged "Object".</summary>
    public RigidBody? Load()
    {
        _load ??= Root(Entity).GetComponentsInChildren<RigidBody>().FirstOrDefault(static b => b.Entity.Tag == "Object");
        return _load is { Entity.ActiveInHierarchy: true } ? _load : null;
    }

    /// <summary>The level's ropes.</summary>
    public List<Rope> Ropes() => _ropes ??= Root(Entity).GetComponentsInChildren<Rope>(includeInactive: true);

    // Lying still out of the bucket with nothing holding it: the level starts again, no loss counted.
    private void Miss()
    {
        _missed = true;
        // No loss is declared, so the trace says the play ended unwon (a soak counts it as a miss).
        CoreLinks.Trace("miss", ("gameType", nameof(GameType.CutTheRope)));
        MiniGameFrame.ShowInstruction(MissedLine);
        CallAfter(RestartDelay, static () =>
        {
            if (MiniGameFrame.Playing)
            {
                LevelManager.instance?.UpdateLevelStartType(1);
                GameSession.Current.Flow.Retry();
            }
        });
    }

    private static Entity Root(Entity e)
    {
        while (e.Parent != null)
        {
            e = e.Parent;
        }

        return e;
    }
}
