/*
 * Checks what ray casts and box sweeps return: which collider is hit, how far away, in what order,
 * and which are left out by layer, trigger setting or being switched off. Each test creates a
 * TestGame before anything else, because neither Shapes nor App.Physics is handed the game. It
 * then places boxes and asks its question directly, without stepping a frame. Distances run to a
 * box's face, so half the box size comes off the distance to its centre.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ray_hits_the_nearer_box_and_passes_a_box_on_a_masked_out_layer()
    {
        using TestGame g = new();
        Shapes.Box("Far", new Vector3(0, 0, -10), Vector3.One);
        Shapes.Box("Near", new Vector3(0, 0, -5), Vector3.One);
        // Closest of the three, so it would win if the layer mask were ignored. The same ray is
        // cast again below with all layers to prove that the box can be hit.
        Shapes.Box("Masked", new Vector3(0, 0, -2), Vector3.One, layer: 8);

        Assert.True(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, ~PhysicsLayers.Of(8), out RaycastHit hit));
        Assert.Equal("Near", hit.Entity.Name);
        // Near is one unit deep and centred at z = -5, so its front face lies at -4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -4.5f), hit.Point, new Vec(1e-3f));
        Assert.Equal(Vector3.UnitZ, hit.Normal, new Vec(1e-3f));

        Assert.True(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 100f, PhysicsLayers.All, out hit));
        Assert.Equal("Masked", hit.Entity.Name);
        // With layer 8 masked out the first face is 4.5 away, beyond the limit of 4, so the ray
        // reports nothing.
        Assert.False(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 4f, ~PhysicsLayers.Of(8), out _));
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object hidden")]
    public void A_switched_off_collider_leaves_queries_and_comes_back(string how)
    {
        using TestGame g = new();
        Shapes.Box("Far", new Vector3(0, 0, -10), Vector3.One);
        Entity near = Shapes.Box("Near", new Vector3(0, 0, -5), Vector3.One);

        // Both cases share one test body through this setter: one switches just the collider, the
        // other the whole object.
        Action<bool> set = how == "collider off" ? on => near.GetComponent<BoxCollider>()!.Enabled = on : near.SetActive;
        set(false);
        // Far stands behind Near on the same line, so a hit on Far shows that Near is out of the
        // query, not that the ray failed.
        Assert.True(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal("Far", hit.Entity.Name);

        set(true);
        Assert.True(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal("Near", hit.Entity.Name);
    }

    [Fact]
    public void A_ray_sees_a_collider_where_code_moved_its_object()
    {
        using TestGame g = new();
        Entity box = Shapes.Box("Box", new Vector3(0, 0, -5), Vector3.One);
        // No frame runs between the move and the casts, so the query itself has to take up the new
        // position. The first cast checks that nothing stays behind at the old place.
        box.Position = new Vector3(3, 0, -5);

        Assert.False(App.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(App.Physics.Raycast(new Vector3(3, 0, 0), -Vector3.UnitZ, out RaycastHit hit));
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_from_the_camera_through_the_finger_finds_the_object_under_it()
    {
        using TestGame g = new();
        Entity cam = new("Camera") { Position = new Vector3(0, 0, -10) };
        SceneCamera camera = cam.AddComponent<SceneCamera>();
        Shapes.Box("Pinata", new Vector3(2, 0, 0), Vector3.One).Tag = "PiniataObjects";
        // This ray cast is given no mask, so the miss further down shows that the default leaves
        // out the IgnoreRaycast layer.
        Shapes.Box("Shy", new Vector3(-2, 0, 0), Vector3.One, layer: PhysicsLayers.IgnoreRaycast);
        float w = g.Context.Screen.Width;
        float h = g.Context.Screen.Height;
        // Projects a world point to the screen and drops the depth, giving the finger position
        // that ScreenPointToRay must turn back into a ray through the same point.
        Vector2 Over(Vector3 p)
        {
            Vector3 screen = camera.WorldToScreenPoint(p);
            return new Vector2(screen.X, screen.Y);
        }

        Assert.True(App.Physics.Raycast(camera.ScreenPointToRay(Over(new Vector3(2, 0, 0))), out RaycastHit hit));
        Assert.Equal("PiniataObjects", hit.Entity.Tag);
        Assert.Equal(-0.5f, hit.Point.Z, 2);
        Assert.False(App.Physics.Raycast(camera.ScreenPointToRay(Over(new Vector3(-2, 0, 0))), out _));
        // The screen centre looks between the two boxes, which leave x from -1.5 to 1.5 free.
        Assert.False(App.Physics.Raycast(camera.ScreenPointToRay(new Vector2(w * 0.5f, h * 0.5f)), out _));
    }

    [Fact]
    public void A_sweep_across_three_thin_boxes_returns_all_three_nearest_first()
    {
        using TestGame g = new();
        Vector3 thin = new(0.02f, 1f, 1f);
        // Created out of order, so the nearest-first result can't come from creation order.
        Shapes.Box("Third", new Vector3(-3, 0, 0), thin);
        Shapes.Box("First", new Vector3(-1, 0, 0), thin);
        Shapes.Box("Second", new Vector3(-2, 0, 0), thin);
        Shapes.Box("Other layer", new Vector3(-1.5f, 0, 0), thin, layer: 5);
        // Starts with a stale entry to show that a sweep replaces the list's contents instead of
        // adding to them.
        List<RaycastHit> hits = [new RaycastHit()];

        int n = App.Physics.BoxSweep(Vector3.Zero, new Vector3(0.06f), Quaternion.Identity, -Vector3.UnitX, 5f, ~PhysicsLayers.Of(5), hits);

        Assert.Equal(3, n);
        Assert.Equal(["First", "Second", "Third"], hits.Select(h => h.Entity.Name));
        // The swept size is a half extent. First has its face at 1 - 0.01 = 0.99, and the moving
        // box reaches 0.06 ahead of its centre, which leaves 0.93.
        Assert.Equal([0.93f, 1.93f, 2.93f], hits.Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal(-0.99f, hits[0].Point.X, 2);

        // A limit of 1.5 takes in First at 0.93 but not Second at 1.93.
        Assert.Equal(1, App.Physics.BoxSweep(Vector3.Zero, new Vector3(0.06f), Quaternion.Identity, -Vector3.UnitX, 1.5f, ~PhysicsLayers.Of(5), hits));
    }

    [Fact]
    public void A_sweep_reports_a_mesh_once_and_triggers_only_when_asked()
    {
        using TestGame g = new();
        Entity wall = new("Wall") { Position = new Vector3(-2, 0, 0) };
        // Two triangles form one upright square, and the sweep meets both along their shared edge,
        // yet Wall must appear once.
        wall.AddComponent<MeshCollider>().SetMesh(
            [new(0, -1, -1), new(0, 1, -1), new(0, 1, 1), new(0, -1, 1)],
            [0, 1, 2, 0, 2, 3]);
        Shapes.Box("Zone", new Vector3(-1, 0, 0), new Vector3(0.5f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        List<RaycastHit> hits = [];

        App.Physics.BoxSweep(Vector3.Zero, new Vector3(0.1f), Quaternion.Identity, -Vector3.UnitX, 5f, PhysicsLayers.All, hits);
        Assert.Equal(["Zone", "Wall"], hits.Select(h => h.Entity.Name));

        // Triggers are reported until this is turned off, as the first sweep shows. Afterwards
        // Zone drops out, and Wall is hit at 2 - 0.1 = 1.9.
        App.Physics.QueriesHitTriggers = false;
        App.Physics.BoxSweep(Vector3.Zero, new Vector3(0.1f), Quaternion.Identity, -Vector3.UnitX, 5f, PhysicsLayers.All, hits);
        Assert.Equal(["Wall"], hits.Select(h => h.Entity.Name));
        Assert.Equal(1.9f, hits[0].Distance, 2);
    }

    /// <summary>
    /// Equality within a distance, for positions and normals that carry rounding error.
    /// </summary>
    private sealed class Vec(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash, and nearness gives no natural one, so a
        /// constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
