/*
 * Checks the parts of the engine that feed the picture: camera projection, particle effects and
 * the list of mesh renderers. Most tests run on UiFixture, whose view is 540 by 960 pixels and
 * whose frames last 1/90 s, while the collision test needs the physics of a TestGame. Particle
 * effects are set up on an inactive entity and then activated, because activation is what starts
 * them, with the settings they have at that moment.
 */
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Presentation;

public class SceneRenderingTests
{
    [Fact]
    public void ScreenPointAndRayAgreeAndTheCentreLooksForward()
    {
        using UiFixture f = new();
        Entity cam = new("Camera") { Tag = SceneCamera.MainCameraTag };
        cam.LocalPosition = new Vector3(10, 2, 0);
        cam.LocalEulerAngles = new Vector3(10, -90, 0);
        SceneCamera c = cam.AddComponent<SceneCamera>();
        Assert.Same(c, SceneCamera.Main);

        // The middle of the 540 by 960 view, so the ray must match the camera's forward axis.
        Ray centre = c.ScreenPointToRay(new Vector2(270, 480));
        Assert.True(Vector3.Distance(centre.Direction, cam.Forward) < 1e-4f);

        Vector3 world = new(0, 3, 1.5f);
        Vector3 screen = c.WorldToScreenPoint(world);
        Ray r = c.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Walks along the ray by the distance from its origin to the point. It arrives back at
        // that point only if projection and ray are exact inverses.
        Vector3 back = r.GetPoint(Vector3.Distance(r.Origin, world));
        Assert.True(Vector3.Distance(back, world) < 1e-3f);

        // The camera's right axis is the picture's right.
        Vector3 right = c.WorldToScreenPoint(cam.Position + cam.Forward * 5 + cam.Right);
        Assert.True(right.X > 270);
    }

    [Fact]
    public void BurstIsCappedByTheMaximumAndParticlesDieAfterTheirLifetime()
    {
        using UiFixture f = new();
        Entity e = new("Coins");
        e.SetActive(false);
        ParticleEffect p = e.AddComponent<ParticleEffect>();
        p.BurstCount = 50;
        p.MaxParticles = 12;
        p.Lifetime = 0.5f;
        // No variation, so the particles share one lifetime and can be expected to be gone
        // together.
        p.Variation = 0f;
        p.StartColor = new ColorF(1, 0.8f, 0);
        e.SetActive(true);
        // The burst happens on activation, before any frame, and is cut from 50 to the maximum of
        // 12.
        Assert.Equal(12, p.ParticleCount);
        Assert.True(p.IsPlaying);
        Vector3 before = p.Particles[0].Position;
        f.Frames(10);
        Assert.NotEqual(before, p.Particles[0].Position);
        // The position moves by the velocity as it stands after the step, over 1/90 s. An update
        // in the other order would miss by one frame of acceleration.
        Assert.Equal(p.Particles[0].PreviousPosition + p.Particles[0].Velocity / 90f, p.Particles[0].Position);
        p.Kill(0);
        Assert.Equal(11, p.ParticleCount);
        // 10 + 40 frames are 0.56 s, just past the lifetime of 0.5 s.
        f.Frames(40);
        Assert.Equal(0, p.ParticleCount);
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void ContinuousStreamEmitsAtItsRateUntilStopped()
    {
        using UiFixture f = new();
        Entity e = new("Gun");
        e.SetActive(false);
        ParticleEffect p = e.AddComponent<ParticleEffect>();
        p.BurstCount = 0;
        p.RatePerSecond = 90;
        p.Looping = true;
        // Far longer than the test, so no particle dies and the count equals the number emitted.
        p.Lifetime = 10f;
        p.MaxParticles = 1000;
        e.SetActive(true);
        f.Frames(90);
        // One second at 90 per second gives about 90, with some room for rounding at the ends.
        Assert.InRange(p.ParticleCount, 85, 95);
        p.Stop();
        f.Frames(10);
        // Ten more frames of emission would bring the count to about 100, so staying in the range
        // shows that Stop ended it while live particles went on.
        Assert.InRange(p.ParticleCount, 85, 95);
        Assert.False(p.IsEmitting);
    }

    [Fact]
    public void RenderersListThemselvesWhileShownAndMaterialsCanBeMadeOwn()
    {
        using UiFixture f = new();
        RenderWorld w = RenderWorld.Of(f.Context);
        Material shared = Material.Of(new ColorF(1, 0, 0));
        Entity template = Entity.CreateTemplate("Band");
        template.AddComponent<MeshRenderer>().Material = shared;
        Entity a = Entity.Instantiate(template), b = Entity.Instantiate(template);
        // Two copies are listed and the template they came from is not.
        Assert.Equal(2, w.Meshes.Count);
        // Gives this renderer a material of its own before the colour changes. Writing to the
        // shared one would recolour the other copy as well.
        a.GetComponent<MeshRenderer>()!.InstanceMaterial().Color = ColorF.White;
        Assert.Same(shared, b.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(new ColorF(1, 0, 0), shared.Color);
        b.SetActive(false);
        Assert.Single(w.Meshes);
    }

    [Fact]
    public void ParticlesThatSendCollisionsHitCollidersAndDie()
    {
        using Support.TestGame g = new();
        Entity gun = new("Gun");
        gun.SetActive(false);
        ParticleEffect p = gun.AddComponent<ParticleEffect>();
        p.BurstCount = 0;
        p.RatePerSecond = 60;
        p.Looping = true;
        p.StartSpeed = 30f;
        // With no cone, variation or gravity the particles fly straight along +Z into the target.
        p.ConeAngle = 0f;
        p.Variation = 0f;
        p.GravityModifier = 0f;
        p.Lifetime = 2f;
        p.MaxParticles = 500;
        p.SendCollisions = true;
        gun.SetActive(true);
        Entity target = Physics.Shapes.Box("Target", new Vector3(0, 0, 5), Vector3.One);
        Physics.PhysicsProbe probe = target.AddComponent<Physics.PhysicsProbe>();

        g.Frames(60);

        Assert.NotEmpty(probe.Particles);
        // The target is centred at z = 5 and one unit deep, so hits belong on its near face at
        // 4.5.
        Assert.All(probe.Particles.SelectMany(h => h.Points), q => Assert.Equal(4.5f, q.Z, 1));
        // At speed 30 and a lifetime of 2, a particle that missed would get far beyond the box.
        // The limit leaves 0.1 past the face.
        Assert.All(p.Particles.ToArray(), q => Assert.True(q.Position.Z <= 4.6f, $"a particle went through at {q.Position.Z}"));
    }
}
