using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// The physics of one running game: bodies, colliders, ropes, ray casts and box sweeps, and the collision, trigger and
/// particle events. It steps once per fixed step of the engine (1/90 s), single-threaded, so the same seed and input
/// replay exactly. One step: body settings, poses moved by code and kinematic moves go in, ropes are tied, the
/// simulation advances, the new poses are written to the objects, then the events of the step are delivered.
/// Reach it through <c>App.Physics</c>; it installs itself the first time a collider or body runs.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    private readonly World _world;
    private readonly List<BodyHost> _hosts = [];
    private readonly Dictionary<Entity, BodyHost> _fixedHosts = [];
    private readonly Dictionary<ulong, Collider> _shapeColliders = [];
    private static int _packageWarmed;

    /// <summary>A world of its own; <see cref="Install"/> gives one to a running game.</summary>
    public PhysicsWorld()
    {
        WarmPackage();
        // The package finds contact pairs through a hash set seeded afresh by each process; its regular solver
        // takes the contacts in that order, so bodies touching each other would settle differently from run to run.
        _world = new World { SolveMode = SolveMode.Deterministic };
        _world.NarrowPhaseFilter = new ContactFilter(this, _world.NarrowPhaseFilter);
        _rayPre = AcceptsProxy;
        _rayPost = AcceptsRayHit;
        _sweepPre = AcceptsProxy;
        _sweepPost = CollectSweepHit;
    }

    /// <summary>
    /// The package's first contact in a process sets up its shared contact machinery (about 40 KB and a long pause),
    /// which would fall on the first piece to land in play. A world of its own, thrown away, takes that once as the
    /// game's physics is made. It touches nothing of any other world but the package's id counter, which only moves
    /// every later id on by the same few numbers, so bodies and shapes keep their order.
    /// </summary>
    private static void WarmPackage()
    {
        if (Interlocked.Exchange(ref _packageWarmed, 1) != 0)
        {
            return;
        }

        using World world = new() { SolveMode = SolveMode.Deterministic };
        Jitter2.Dynamics.RigidBody floor = world.CreateRigidBody();
        floor.AddShape(new Jitter2.Collision.Shapes.BoxShape(1f));
        floor.MotionType = Jitter2.Dynamics.MotionType.Static;
        Jitter2.Dynamics.RigidBody box = world.CreateRigidBody();
        box.AddShape(new Jitter2.Collision.Shapes.BoxShape(1f));
        box.Position = new Jitter2.LinearMath.JVector(0f, 0.9f, 0f);
        world.Step(Timing.GameClock.DefaultStep, multiThread: false);
        world.Step(Timing.GameClock.DefaultStep, multiThread: false);
    }

    /// <summary>The pull of gravity, units per second squared.</summary>
    public Vector3 Gravity
    {
        get => PhysicsConvert.ToV(_world.Gravity);
        set => _world.Gravity = PhysicsConvert.ToJ(value);
    }

    /// <summary>Whether ray casts and sweeps report triggers (they do unless this is turned off).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies in the simulation: rigid bodies plus one fixed body per object with colliders only.</summary>
    public int BodyCount => _hosts.Count;

    /// <summary>Gives a running game its physics world (registered as a service and stepped at the fixed rate).</summary>
    public static PhysicsWorld Install(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        PhysicsWorld? existing = context.GetService<PhysicsWorld>();
        if (existing != null)
        {
            return existing;
        }

        PhysicsWorld world = new();
        context.SetService(world);
        context.AddFixedStepSystem(world);
        return world;
    }

    /// <summary>The physics world of a running game, installed on first use.</summary>
    public static PhysicsWorld Of(EngineContext context) => Install(context);

    internal static PhysicsWorld Of(Entity entity) => Install(entity.Context ?? EngineContext.Current);

    /// <inheritdoc/>
    public void FixedStep(float dt) => Step(dt);

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and delivers the step's events.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        SyncPoses(dt, drive: true);
        TieJoints();
        if (HasMotion())
        {
            _stepping = true;
            try
            {
                _world.Step(dt, multiThread: false);
            }
            finally
            {
                _stepping = false;
            }

            ApplyContactChanges();
        }

        StepCount++;
        WritePoses();
        CollectKinematicTouches();
        CollectOverlapEvents();
        CollectParticleHits(dt);
        DeliverEvents();
    }

    /// <summary>
    /// True when a step can change anything: a body that moves by itself or is pushed (dynamic, kinematic), a rope,
    /// or contacts and overlaps still open from an earlier step. A level of static colliders alone (most cutting
    /// levels: the blade only asks queries) skips the solver, whose empty step still costs several microseconds.
    /// </summary>
    private bool HasMotion()
    {
        if (_joints.Count > 0 || _bodyPairs.Count > 0 || _overlapPrevList.Count > 0 || _overlapNowList.Count > 0)
        {
            return true;
        }

        for (int i = 0; i < _hosts.Count; i++)
        {
            BodyHost host = _hosts[i];
            if (host.Owner != null && host.Body.MotionType != Jitter2.Dynamics.MotionType.Static)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Brings the simulation up to date with objects moved or colliders changed by code; queries do this themselves.</summary>
    public void SyncTransforms() => SyncPoses(0f, drive: false);

    internal DynamicTree Tree => _world.DynamicTree;

    internal Collider? ColliderOf(Jitter2.Collision.Shapes.RigidBodyShape shape) =>
        _shapeColliders.TryGetValue(shape.ShapeId, out Collider? c) ? c : null;

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!_world.IsDisposed)
        {
            _world.Dispose();
        }
    }
}
