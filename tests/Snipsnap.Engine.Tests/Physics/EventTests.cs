/*
 * Checks which collision, trigger and particle events reach each side of a contact, and how often.
 * PhysicsProbe components collect the events while TestGame runs frames, and the tests then read
 * their lists. RollIntoBucket plays the same ramp scene with the trigger on or off, so that its
 * effect on the ball's path can be measured. Fly moves a kinematic body from the fixed update for
 * the pass-by test.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Physics;

public sealed class EventTests
{
    [Fact]
    public void A_ball_rolling_down_a_ramp_enters_a_trigger_once_without_being_slowed()
    {
        (Vector3 withTrigger, int bucketEnters, int ballEnters) = RollIntoBucket(triggerOn: true);
        (Vector3 without, _, _) = RollIntoBucket(triggerOn: false);

        Assert.Equal(1, bucketEnters);
        Assert.Equal(1, ballEnters);
        Assert.True(withTrigger.X > 3.5f, $"the ball should have rolled through the bucket, ended at {withTrigger}");
        // The two runs differ only in the trigger, so a larger gap between the end points would
        // mean that it pushed or slowed the ball.
        Assert.True(Vector3.Distance(withTrigger, without) < 1e-3f, $"{withTrigger} against {without}");
    }

    private static (Vector3 End, int BucketEnters, int BallEnters) RollIntoBucket(bool triggerOn)
    {
        using TestGame g = new();
        Shapes.Floor();
        Shapes.Box("Ramp", new Vector3(-3, 0.75f, 0), new Vector3(6, 0.2f, 2), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f));
        Entity bucket = Shapes.Box("Bucket", new Vector3(2.5f, 0.5f, 0), new Vector3(1, 1, 2));
        BoxCollider opening = bucket.GetComponent<BoxCollider>()!;
        opening.IsTrigger = true;
        // Switching the collider off, rather than making it solid, leaves the path free and gives
        // the run to compare with.
        opening.Enabled = triggerOn;
        PhysicsProbe bucketProbe = bucket.AddComponent<PhysicsProbe>();
        Entity ball = Shapes.Ball("Ball", new Vector3(-5.5f, 1.8f, 0));
        PhysicsProbe ballProbe = ball.AddComponent<PhysicsProbe>();

        g.Frames(480);
        // What entered must also have left by now. With the trigger off this holds as 0 = 0.
        Assert.Equal(bucketProbe.TriggerEnters.Count, bucketProbe.TriggerExits.Count);
        return (ball.Position, bucketProbe.TriggerEnters.Count(e => e == ball), ballProbe.TriggerEnters.Count(e => e == bucket));
    }

    [Fact]
    public void A_ball_landing_on_the_plane_reports_one_collision_enter_with_its_contact_point()
    {
        using TestGame g = new();
        Entity plane = Shapes.Floor("Plane");
        PhysicsProbe planeProbe = plane.AddComponent<PhysicsProbe>();

        // Two spheres on one body touch the plane as two shape pairs: still one report per pair of bodies.
        Entity ball = new("Ball") { Position = new Vector3(1, 2, 0) };
        ball.AddComponent<RigidBody>();
        foreach (float x in new[] { -0.3f, 0.3f })
        {
            Entity part = new("Part");
            part.SetParent(ball);
            part.LocalPosition = new Vector3(x, 0, 0);
            part.AddComponent<SphereCollider>().Radius = 0.25f;
        }

        PhysicsProbe ballProbe = ball.AddComponent<PhysicsProbe>();
        g.RunUntil(() => ballProbe.Enters.Count > 0, 200, "the ball lands");
        // The wait above stops at the first contact; these extra frames would reveal a repeated
        // enter or a false exit while the ball rests.
        g.Frames(60);

        Collision hit = Assert.Single(ballProbe.Enters);
        Assert.Equal("Plane", hit.Other.Name);
        Assert.Equal(0f, hit.Point.Y, 1);
        // The spheres are centred at x = 0.7 and 1.3, so a real contact point lies 0.3 from the
        // body's centre at x = 1, on either side.
        Assert.Equal(0.3f, MathF.Abs(hit.Point.X - 1f), 1);
        // The normal points towards the object that hears the event: up for the ball, down for the
        // plane.
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal} should point up at the ball");
        Collision back = Assert.Single(planeProbe.Enters);
        Assert.Equal(ball, back.Other);
        Assert.True(back.Normal.Y < -0.9f);
        Assert.Empty(ballProbe.Exits);
    }

    [Fact]
    public void A_particle_stream_reports_its_hits_to_both_sides_and_flies_through_triggers()
    {
        using TestGame g = new();
        Entity gun = new("Gun");
        ParticleStream stream = gun.AddComponent<ParticleStream>();
        stream.Speed = 30f;
        stream.Play();
        PhysicsProbe gunProbe = gun.AddComponent<PhysicsProbe>();
        // This box fills z from 1.5 to 2.5, between gun and target. As a trigger it must neither
        // stop the particles nor appear among the gun's hits.
        Shapes.Box("Mist", new Vector3(0, 0, 2), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
        Entity target = Shapes.Box("Target", new Vector3(0, 0, 5), Vector3.One);
        PhysicsProbe targetProbe = target.AddComponent<PhysicsProbe>();

        g.Frames(60);

        Assert.NotEmpty(targetProbe.Particles);
        Assert.All(targetProbe.Particles, p => Assert.Equal(gun, p.Other));
        Assert.All(gunProbe.Particles, p => Assert.Equal(target, p.Other));
        // The target is centred at z = 5 and is 1 deep, so its near face is at 5 - 0.5 = 4.5.
        Assert.All(targetProbe.Particles.SelectMany(p => p.Points), p => Assert.Equal(4.5f, p.Z, 2));
        // HitCount counts single points, not events, since one event can carry several points.
        Assert.Equal(targetProbe.Particles.Sum(p => p.Points.Length), stream.HitCount);
        Assert.True(stream.HitCount >= 20, $"hits {stream.HitCount}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_hears_fixed_colliders_and_triggers_it_passes()
    {
        using TestGame g = new();
        Entity band = Shapes.Box("Band", new Vector3(-4, 0, 0), new Vector3(0.3f));
        band.AddComponent<RigidBody>().IsKinematic = true;
        Fly fly = band.AddComponent<Fly>();
        PhysicsProbe bandProbe = band.AddComponent<PhysicsProbe>();
        Entity target = Shapes.Box("Target", new Vector3(0, 0, 0), Vector3.One);
        PhysicsProbe targetProbe = target.AddComponent<PhysicsProbe>();
        Entity zone = Shapes.Box("Zone", new Vector3(3, 0, 0), Vector3.One);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        PhysicsProbe zoneProbe = zone.AddComponent<PhysicsProbe>();

        // The target spans x from -0.5 to 0.5 and the zone from 2.5 to 3.5, so beyond 5 the band
        // has left both and the exits are due.
        g.RunUntil(() => band.Position.X > 5f, 400, "the band flies past");

        Collision hit = Assert.Single(bandProbe.Enters);
        Assert.Equal(target, hit.Other);
        // First contact is on the target's near face, at x = -0.5.
        Assert.Equal(-0.5f, hit.Point.X, 1);
        Assert.Equal(band, Assert.Single(targetProbe.Enters).Other);
        Assert.Single(bandProbe.Exits);
        Assert.Equal([zone], bandProbe.TriggerEnters);
        Assert.Equal([band], zoneProbe.TriggerEnters);
        Assert.Equal([band], zoneProbe.TriggerExits);
        // The target has no rigid body, so the band passes through without shifting it.
        Assert.Equal(0f, target.Position.X);
        Assert.True(fly.Steps > 0);
    }

    /// <summary>Drives its kinematic body along +x at 3 units a second.</summary>
    private sealed class Fly : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnFixedUpdate()
        {
            Steps++;
            RigidBody rb = GetComponent<RigidBody>()!;
            // Each target lies one step ahead of the body's current position, so the distance adds
            // up over the steps.
            rb.MovePosition(rb.Position + new Vector3(3f * Context.Time.FixedDeltaTime, 0, 0));
        }
    }
}
