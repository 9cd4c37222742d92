/*
 * Times ray casts and box sweeps against a fixed wall of boxes, then a pile of balls falling on a
 * floor, and turns both into one block of figures. Run calls the query half and then the stepping
 * half, which share nothing: each builds its own engine context and fills an empty scene with
 * entities. The contexts are seeded alike, so random positions should repeat from run to run.
 * Measure does the timing of single queries, while the stepping half reads the clock and the
 * allocation counter itself.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Bench;

/// <summary>
/// The physics layer: 1,000 ray casts and 1,000 box sweeps against 50 boxes, the managed bytes one query allocates,
/// and 200 balls dropped on a floor stepped for 600 steps.
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// Also part of the figure names, so another count renames the figures as well.
    /// </summary>
    private const int Boxes = 50;
    private const int Queries = 1000;
    private const int Balls = 200;
    private const int Steps = 600;

    /// <summary>Runs the suite and returns its report.</summary>
    public static string Run()
    {
        (double rayNs, double sweepNs, double rayBytes, double sweepBytes, int sweepHits) = Queried();
        (double stepMs, double stepBytes, int awake, double rolling) = Stepped();
        Figures f = new();
        f.Add($"physics_ray_cast_{Boxes}_boxes", rayNs / 1000, "us");
        f.Add($"physics_box_sweep_{Boxes}_boxes", sweepNs / 1000, "us");
        f.Add("physics_hits_a_sweep", sweepHits, "hits");
        f.Add("physics_bytes_per_ray_cast", rayBytes, "B");
        f.Add("physics_bytes_per_sweep", sweepBytes, "B");
        // stepMs covers the whole run of steps, so 12 ms over 600 steps gives 20 us a step.
        f.Add($"physics_step_{Balls}_balls", stepMs * 1000 / Steps, "us");
        f.Add("physics_balls_awake_at_end", awake, "bodies");
        f.Add("physics_bytes_per_step_landing", stepBytes, "B");

        // New contact pairs as the balls roll into each other: the package's own bookkeeping.
        f.Add("physics_bytes_per_step_rolling", rolling, "B");
        return f.ToString();
    }

    private static (double RayNs, double SweepNs, double RayBytes, double SweepBytes, int SweepHits) Queried()
    {
        using EngineContext ctx = new(new EngineOptions { Seed = 7 });
        ctx.Scenes.Register("Boxes", static _ => Empty());
        ctx.Scenes.LoadNow("Boxes");
        for (int i = 0; i < Boxes; i++)
        {
            // Five rows of ten boxes behind each other along -x, the way bands sit around an object.
            Entity e = new($"Box{i}") { Position = new Vector3(-1 - (i / 10), (i % 10) - 4.5f, 0) };
            e.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.9f, 3f);
        }

        PhysicsWorld physics = PhysicsWorld.Of(ctx);
        Vector3[] origins = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            // Each z falls inside the boxes' 1.5 half depth, so only y decides a hit. Boxes are
            // 0.9 high and 1 apart: a ray at y = 0 slips between those ending at -0.05 and
            // starting at 0.05, in all five rows.
            origins[i] = new Vector3(1f, ctx.Random.Range(-5f, 5f), ctx.Random.Range(-1.4f, 1.4f));
        }

        List<RaycastHit> hits = new(16);
        // Shared by both local functions and wrapped at the end, so any 1,000 calls in a row of
        // one of them use each origin once.
        int next = 0;
        void Ray()
        {
            physics.Raycast(origins[next], -Vector3.UnitX, 100f, PhysicsLayers.All, out _);
            next = (next + 1) % Queries;
        }

        int total = 0;
        void Sweep()
        {
            total += physics.BoxSweep(origins[next], new Vector3(0.06f), Quaternion.Identity, -Vector3.UnitX, 10f, PhysicsLayers.All, hits);
            next = (next + 1) % Queries;
        }

        // Run long enough for the JIT to settle on its optimised code before timing.
        long warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 0.5)
        {
            Ray();
            Sweep();
        }

        double rayNs = Measure.NanosPerCall(Ray, Queries);
        double sweepNs = Measure.NanosPerCall(Sweep, Queries);
        // Drops what warm-up and timing added, so the average covers exactly one pass over the
        // origins.
        total = 0;
        for (int i = 0; i < Queries; i++)
        {
            Sweep();
        }

        // Whole-number division drops the fraction: 4,700 hits over 1,000 sweeps reports 4. Taken
        // before the byte measurement below, which adds to total again.
        int average = total / Queries;
        return (rayNs, sweepNs, Measure.BytesPerCall(Ray, Queries), Measure.BytesPerCall(Sweep, Queries), average);
    }

    private static (double Ms, double BytesPerStep, int Awake, double RollingBytes) Stepped()
    {
        double best = double.MaxValue;
        double bytes = 0;
        int awake = 0;
        double rolling = 0;
        // Each round starts from a fresh world. Only the time is the best of the four; bytes,
        // awake and rolling are overwritten and come from the last round.
        for (int round = 0; round < 4; round++)
        {
            using EngineContext ctx = new(new EngineOptions { Seed = 7 });
            ctx.Scenes.Register("Balls", static _ => Empty());
            ctx.Scenes.LoadNow("Balls");
            Entity floor = new("Plane") { Position = new Vector3(0, -0.5f, 0) };
            floor.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 30);
            List<RigidBody> bodies = [];
            for (int i = 0; i < Balls; i++)
            {
                // Whole-number division makes two layers of 10 by 10. Ball 137 starts at x = 2.5,
                // z = -1.5 and y between 2.2 and 2.5; lower balls start at 1.3 at most, so layers
                // 0.8 thick don't overlap.
                Entity ball = new($"Ball{i}") { Position = new Vector3((i % 10) - 4.5f, 1 + (i / 100 * 1.2f) + ctx.Random.Range(0f, 0.3f), ((i / 10) % 10) - 4.5f) };
                ball.AddComponent<SphereCollider>().Radius = 0.4f;
                bodies.Add(ball.AddComponent<RigidBody>());
            }

            PhysicsWorld physics = PhysicsWorld.Of(ctx);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Steps; i++)
            {
                physics.Step(Snipsnap.Engine.Timing.GameClock.DefaultStep);
            }

            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Steps;
            // Counted before the loop below wakes every ball.
            awake = bodies.Count(b => !b.IsSleeping);

            // Balls rolling against each other once the pile has formed: contacts go on, no new pairs begin.
            for (int i = 0; i < bodies.Count; i++)
            {
                bodies[i].WakeUp();
                bodies[i].Velocity = new Vector3(0.5f, 0, 0.3f);
            }

            // These 60 steps go unmeasured, so the cost of setting the balls moving stays out of
            // the rolling figure.
            for (int i = 0; i < 60; i++)
            {
                physics.Step(Snipsnap.Engine.Timing.GameClock.DefaultStep);
            }

            long settled = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
            {
                physics.Step(Snipsnap.Engine.Timing.GameClock.DefaultStep);
            }

            rolling = (GC.GetAllocatedBytesForCurrentThread() - settled) / 60.0;
        }

        return (best, bytes, awake, rolling);
    }

    private static IEnumerable<float> Empty()
    {
        yield break;
    }
}
