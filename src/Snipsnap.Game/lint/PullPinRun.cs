using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Lint;

/// <summary>One pull-the-pin level played under the real physics by taking its pins out in an order, without a blade.</summary>
public sealed class PullPinRun
{
    private readonly List<string> _notes = [];

    private PullPinRun()
    {
    }

    /// <summary>Every ball landed and no bomb went off.</summary>
    public bool Won { get; private set; }

    /// <summary>A ball reached the floor or touched a bomb.</summary>
    public bool Lost { get; private set; }

    /// <summary>Spawns the level, takes out the pins of the order in turn once everything rests, and reads the bucket.</summary>
    public static PullPinRun Play(LintGame game, Entity template, Func<PullPinManager, List<Entity>> order)
    {
        ArgumentNullException.ThrowIfNull(game);
        PullPinRun run = new();
        Entity level = App.Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        PullPinManager bucket = level.GetComponentInChildren<PullPinManager>()!;
        List<Bomb> bombs = level.GetComponentsInChildren<Bomb>();
        List<Ball> balls = level.GetComponentsInChildren<Ball>(includeInactive: true);

        // The first outcome counts, as in play: a bomb after every ball has landed changes nothing.
        bool Decided()
        {
            bool blast = bombs.Any(static b => !b.Entity.ActiveSelf);
            run.Won |= !run.Lost && !blast && bucket.ballsInBucket >= balls.Count && balls.Count > 0;
            run.Lost |= !run.Won && (blast || (balls.All(static b => b.ballDropped || !b.Entity.ActiveSelf) && bucket.ballsInBucket < balls.Count));
            return run.Won || run.Lost;
        }

        game.StepUntil(30, Decided);
        foreach (Entity pin in order(bucket))
        {
            if (Decided())
            {
                break;
            }

            WaitForRest(game, level, Decided);
            pin.SetActive(false);
        }

        WaitForRest(game, level, Decided);
        game.StepUntil(90, Decided);
        int landed = bucket.ballsInBucket;
        run._notes.Add($"{landed}/{balls.Count} in the bucket");
        foreach (Ball b in balls.Where(static b => !b.ballDropped && b.Entity.ActiveSelf))
        {
            run._notes.Add($"'{b.Entity.Name}' stopped at y {F(b.Entity.Position.Y)}, z {F(b.Entity.Position.Z)}");
        }

        int lost = balls.Count(static b => b.ballDropped) - landed;
        if (lost > 0)
        {
            run._notes.Add($"{lost} on the floor");
        }

        foreach (Bomb b in bombs)
        {
            run._notes.Add(b.Entity.ActiveSelf ? $"'{b.Entity.Name}' rests at y {F(b.Entity.Position.Y)}, z {F(b.Entity.Position.Z)}" : $"'{b.Entity.Name}' went off");
        }

        level.SetActive(false);
        Entity.DestroyNow(level);
        return run;
    }

    /// <summary>What the run ended with.</summary>
    public string Describe() => string.Join("; ", _notes);

    private static void WaitForRest(LintGame game, Entity level, Func<bool> decided)
    {
        List<RigidBody> bodies = level.GetComponentsInChildren<RigidBody>().Where(static b => !b.IsKinematic).ToList();
        int still = 0;
        for (int i = 0; i < PullPinPass.SettleFrames && still < 20 && !decided(); i++)
        {
            game.Host.Step();
            still = bodies.All(static b => !b.Entity.ActiveInHierarchy || b.IsSleeping || b.Velocity.LengthSquared() < 0.01f) ? still + 1 : 0;
        }
    }

    private static string F(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
}
