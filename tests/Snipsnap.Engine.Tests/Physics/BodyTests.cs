/*
 * Checks rigid bodies, colliders and rope joints by simulating many frames: falling, reparenting,
 * bounce and drag, hiding, kinematic motion and repeatability. Each test starts a TestGame, builds
 * entities by hand or with the Shapes helpers, advances with Frames or RunUntil, and compares
 * positions. Ranges are used where stepwise simulation gives no round number, and exact equality
 * where nothing may move at all. Lift drives the platform from the fixed update, and Run builds
 * the seeded scene that is simulated twice.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void Pieces_given_a_rigid_body_at_run_time_fall_and_stay_put_once_it_is_removed()
    {
        using TestGame g = new();
        Entity pinata = new("Pinata") { Position = new Vector3(0, 5, 0) };
        List<Entity> pieces = [];
        for (int i = 0; i < 3; i++)
        {
            Entity piece = new($"Piece{i}");
            piece.SetParent(pinata);
            piece.LocalPosition = new Vector3(i - 1, 0, 0);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            pieces.Add(piece);
        }

        g.Frames(30);
        // Colliders without a rigid body are not subject to gravity, so the height must be exactly
        // unchanged.
        Assert.All(pieces, p => Assert.Equal(5f, p.Position.Y));

        foreach (Entity piece in pieces)
        {
            piece.AddComponent<RigidBody>().Mass = 10f;
        }

        g.Frames(90);
        // The pieces fall by 4 to 5.5 units although they are still children of the pinata, which
        // itself has no body.
        Assert.All(pieces, p => Assert.InRange(p.Position.Y, 5f - 5.5f, 5f - 4f));
        Assert.Equal(10f, pieces[0].GetComponent<RigidBody>()!.Mass);

        Entity.Destroy(pieces[0].GetComponent<RigidBody>());
        // Lets the removal take effect before the height is noted; from then on no leftover speed
        // may move the piece.
        g.Frames(1);
        float y = pieces[0].Position.Y;
        g.Frames(30);
        Assert.Equal(y, pieces[0].Position.Y);
        // Piece 0 sits at x = 0 - 1 = -1 and fell straight down, so this downward ray meets it.
        // Its collider outlives the body, hence a hit with no RigidBody.
        Assert.True(App.Physics.Raycast(new Vector3(-1, 10, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(pieces[0], hit.Entity);
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void A_collider_moved_under_a_body_falls_with_it_and_stays_when_taken_out()
    {
        using TestGame g = new();
        Entity crate = Shapes.Ball("Crate", new Vector3(0, 10, 0));
        Entity lid = Shapes.Box("Lid", new Vector3(0, 10.5f, 0), new Vector3(0.5f, 0.1f, 0.5f));
        lid.SetParent(crate, keepWorld: true);
        g.Frames(30);
        // The lid started at 10.5 and kept its world position when attached, so below 10 it has
        // dropped more than half a unit.
        Assert.True(lid.Position.Y < 10f, $"the lid rides with the crate, is at {lid.Position.Y}");
        Assert.Equal(crate.GetComponent<RigidBody>(), lid.GetComponent<BoxCollider>()!.AttachedBody);

        lid.SetParent(null, keepWorld: true);
        g.Frames(1);
        float y = lid.Position.Y;
        g.Frames(30);
        Assert.Equal(y, lid.Position.Y);
        Assert.Null(lid.GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void Bounciness_and_drag_set_at_run_time_take_effect()
    {
        using TestGame g = new();
        Shapes.Floor();
        Entity bouncy = Shapes.Ball("Bouncy", new Vector3(-2, 3, 0));
        Entity dull = Shapes.Ball("Dull", new Vector3(2, 3, 0));
        Entity slow = Shapes.Ball("Slow", new Vector3(6, 30, 0));
        // The bodies are already being simulated when the values change, so the new ones must
        // reach live bodies.
        g.Frames(1);
        bouncy.GetComponent<RigidBody>()!.Bounciness = 0.9f;
        slow.GetComponent<RigidBody>()!.Drag = 5f;

        float bouncyTop = 0f;
        float dullTop = 0f;
        for (int i = 0; i < 150; i++)
        {
            g.Frames(1);
            // Skips the drop from height 3, which would otherwise be the maximum for both balls.
            if (i > 90)
            {
                bouncyTop = MathF.Max(bouncyTop, bouncy.Position.Y);
                dullTop = MathF.Max(dullTop, dull.Position.Y);
            }
        }

        Assert.True(bouncyTop > 1f, $"the bouncy ball should rise again, reached {bouncyTop}");
        Assert.True(dullTop < 0.4f, $"the dull ball should stay down, reached {dullTop}");
        // Drag limits the falling speed to about gravity divided by drag: with 9.8 and 5 that is
        // nearly 2 units a second.
        Assert.InRange(slow.GetComponent<RigidBody>()!.Velocity.Y, -2.5f, -1.5f);
    }

    [Fact]
    public void A_body_hidden_while_falling_comes_back_at_rest_where_it_was_put()
    {
        using TestGame g = new();
        Entity piece = Shapes.Ball("Fragment", new Vector3(0, 20, 0));
        g.Frames(60);
        piece.SetActive(false);
        piece.Position = new Vector3(3, 20, 0);
        g.Frames(10);
        // While hidden, the body must neither fall nor write its old position over the one set by
        // hand.
        Assert.Equal(new Vector3(3, 20, 0), piece.Position);

        piece.SetActive(true);
        Assert.Equal(Vector3.Zero, piece.GetComponent<RigidBody>()!.Velocity);
        g.Frames(1);
        // Starting from rest, one frame of gravity moves it less than 0.01; speed kept from the
        // earlier 60 frames would carry it further.
        Assert.InRange(piece.Position.Y, 19.99f, 20f);
        Assert.Equal(3f, piece.Position.X, 3);
    }

    [Fact]
    public void A_kinematic_platform_moved_up_and_down_carries_a_ball_resting_on_it()
    {
        using TestGame g = new();
        // The platform's top is at 1 + 0.1 = 1.1. The ball starts just above it, and the first 45
        // frames let it settle.
        Entity platform = Shapes.Box("Platform", new Vector3(0, 1, 0), new Vector3(3, 0.2f, 3));
        platform.AddComponent<RigidBody>().IsKinematic = true;
        Lift lift = platform.AddComponent<Lift>();
        Entity ball = Shapes.Ball("Ball", new Vector3(0, 1.36f, 0));
        g.Frames(45);

        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int i = 0; i < 360; i++)
        {
            g.Frames(1);
            float gap = ball.Position.Y - platform.Position.Y;
            // Checked each frame, so that sinking into the platform or lifting off it shows up
            // even if brief.
            Assert.InRange(gap, 0.3f, 0.45f);
            lowest = MathF.Min(lowest, ball.Position.Y);
            highest = MathF.Max(highest, ball.Position.Y);
        }

        // The platform moves between 0.5 and 1.5, a span of 1, so a ball that rides along must
        // cover nearly all of it.
        Assert.True(highest - lowest > 0.9f, $"the ball rode from {lowest} to {highest}");
        Assert.InRange(ball.Position.X, -0.2f, 0.2f);
        // There were 45 + 360 = 405 frames, so this asks for about one fixed step per frame.
        Assert.True(lift.Steps > 400);
    }

    [Fact]
    public void A_cut_rope_drops_its_resting_load()
    {
        using TestGame g = new();
        Entity load = Shapes.Ball("Load", new Vector3(0, 3, 0));
        RopeJoint rope = load.AddComponent<RopeJoint>();
        rope.ConnectedAnchor = new Vector3(0, 5, 0);
        RigidBody body = load.GetComponent<RigidBody>()!;

        g.RunUntil(() => body.IsSleeping, 900, "the hanging load comes to rest");
        Assert.Equal(3f, load.Position.Y, 1);
        Assert.True(rope.IsHolding);

        // The body is asleep at this point, so the cut has to wake it; a sleeping body would stay
        // hanging in the air.
        rope.Cut();
        g.Frames(45);
        Assert.False(rope.IsHolding);
        Assert.True(load.Position.Y < 2f, $"the load should fall, is at {load.Position.Y}");
    }

    [Fact]
    public void Two_runs_of_the_same_scene_end_in_the_same_positions()
    {
        // Positions are compared element by element with no tolerance, so even a tiny difference
        // between the runs fails.
        Assert.Equal(Run(), Run());
    }

    private static List<Vector3> Run()
    {
        using TestGame g = new(new EngineOptions { Seed = 42 });
        Shapes.Floor();
        Shapes.Box("Ramp", new Vector3(0, 1, 0), new Vector3(4, 0.2f, 4), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
        List<Entity> balls = [];
        for (int i = 0; i < 30; i++)
        {
            Vector3 p = new(App.Random.Range(-2f, 2f), App.Random.Range(2f, 6f), App.Random.Range(-2f, 2f));
            balls.Add(Shapes.Ball($"Ball{i}", p));
        }

        g.Frames(300);
        // Copies the positions out while the game is still alive; it is disposed on return.
        return balls.ConvertAll(b => b.Position);
    }

    /// <summary>Moves its kinematic body up and down by half a unit, once every two seconds.</summary>
    private sealed class Lift : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnFixedUpdate()
        {
            Steps++;
            // Time is counted in steps, so the path is the same on each run: height 1.5 at t =
            // 0.5, 0.5 at t = 1.5, and back to 1 at t = 2.
            float t = Steps * Context.Time.FixedDeltaTime;
            GetComponent<RigidBody>()!.MovePosition(new Vector3(0, 1 + (0.5f * MathF.Sin(MathF.PI * t)), 0));
        }
    }
}
