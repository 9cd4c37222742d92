using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Lint;

/// <summary>
/// One cut-the-rope level played under the real physics without a blade: its ropes switched off in an order (as a
/// cut does), each at the moment its swing asks for and a little later, as a hand would; then the load lands or not.
/// </summary>
public sealed class RopeRun
{
    /// <summary>Frames the load gets to reach the bucket after the last cut.</summary>
    public const int FallFrames = 720;

    /// <summary>Frames a rope waits for its moment of the swing before it is cut anyway.</summary>
    public const int SwingFrames = 900;

    private RopeRun()
    {
    }

    /// <summary>The load landed in the bucket.</summary>
    public bool Landed { get; private set; }

    /// <summary>What the run ended with.</summary>
    public string Describe { get; private set; } = "";

    /// <summary>
    /// Spawns the level and cuts the ropes of <paramref name="order"/> in turn, each <paramref name="late"/> frames
    /// after its moment (of the opposite swing with <paramref name="opposite"/>), then reads the bucket.
    /// </summary>
    public static RopeRun Play(LintGame game, Entity template, Func<CutTheRopeManager, List<Entity>> order, int late, bool opposite = false)
    {
        ArgumentNullException.ThrowIfNull(game);
        RopeRun run = new();
        Entity level = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        CutTheRopeManager manager = level.GetComponentInChildren<CutTheRopeManager>()!;
        RigidBody? load = manager.Load();
        float rim = Rim(level);
        float? downAt = null;
        bool Down()
        {
            if (downAt == null && load is { Entity.ActiveSelf: true } && load.Entity.Position.Y < rim)
            {
                downAt = load.Entity.Position.Z;
            }

            return manager.Landed;
        }

        game.StepUntil(30, Down);
        foreach (Entity rope in order(manager))
        {
            Rope r = rope.GetComponent<Rope>()!;
            game.StepUntil(SwingFrames, () => Down() || r.Ready(opposite));
            game.StepUntil(late, Down);
            rope.SetActive(false);
            game.StepUntil(36, Down);
        }

        game.StepUntil(FallFrames, Down);
        run.Landed = manager.Landed;
        Vector3 at = load?.Entity.Position ?? Vector3.Zero;
        bool held = manager.Ropes().Any(static r => r.Entity.ActiveSelf);
        string bucketAt = manager.Ropes().Count == 0 ? "" : $", the bucket's middle at z {F(BucketMiddle(level))}";
        run.Describe = run.Landed ? "landed in the bucket"
            : held ? $"the load still hangs at y {F(at.Y)}, z {F(at.Z)}"
            : $"the load came down past the rim at z {(downAt is { } z ? F(z) : "?")}{bucketAt} and lies at y {F(at.Y)}, z {F(at.Z)}";
        level.SetActive(false);
        Entity.DestroyNow(level);
        return run;
    }

    // The height of the bucket's top: the highest of the colliders beside its floor.
    private static float Rim(Entity level)
    {
        Entity? bucket = level.GetComponentInChildren<Bucket>()?.Entity.Parent;
        if (bucket == null)
        {
            return 0f;
        }

        return bucket.GetComponentsInChildren<BoxCollider>().Max(static c => c.Entity.Position.Y + (0.5f * c.Size.Y * c.Entity.LossyScale.Y));
    }

    private static float BucketMiddle(Entity level) => level.GetComponentInChildren<Bucket>()?.Entity.Position.Z ?? 0f;

    private static string F(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
