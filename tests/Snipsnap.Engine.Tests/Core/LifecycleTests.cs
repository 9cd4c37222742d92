/*
 * Checks the order of component callbacks, the moment when hiding and destroying take effect, and
 * how copying, lookup, scene loads and parent poses behave. The order tests attach Recorder
 * components, which append entries such as "a:Update" to one static log, so the constructor
 * empties it before each test. Entities are created without naming a game, so a TestGame has to
 * exist first; its Frames method then runs the given number of frames.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Core;

public sealed class LifecycleTests
{
    public LifecycleTests() => Recorder.Log.Clear();

    [Fact]
    public void Callbacks_come_in_order_over_a_components_life()
    {
        using TestGame g = new();
        Entity a = new("a");
        a.AddComponent<Recorder>();
        Assert.Equal(["a:Create", "a:Enable"], Recorder.Log);

        g.Frames(2);
        a.SetActive(false);
        a.SetActive(true);
        Entity.Destroy(a);
        Assert.False(a.IsDestroyed); // destroyed at the end of the frame, not at once
        g.Frames(1);

        // Hiding and showing gives Disable and Enable but no second Start. After the Destroy call
        // the component still gets one more Update and Late before Disable and Destroy end its
        // life.
        Assert.Equal(
            ["a:Create", "a:Enable", "a:Start", "a:Update", "a:Late", "a:Update", "a:Late", "a:Disable", "a:Enable", "a:Update", "a:Late", "a:Disable", "a:Destroy"],
            Recorder.Log);
        Assert.True(a.IsDestroyed);
    }

    [Fact]
    public void A_component_on_an_inactive_object_waits_until_the_object_is_shown()
    {
        using TestGame g = new();
        Entity parent = new("p");
        parent.SetActive(false);
        Entity child = new("c");
        child.SetParent(parent);
        child.AddComponent<Recorder>();
        g.Frames(2);
        // The child is active itself, but its parent is not, so even Create is held back until the
        // parent is shown.
        Assert.Empty(Recorder.Log);

        parent.SetActive(true);
        g.Frames(1);
        Assert.Equal(["c:Create", "c:Enable", "c:Start", "c:Update", "c:Late"], Recorder.Log);
        Assert.True(child.ActiveSelf && child.ActiveInHierarchy);
    }

    [Fact]
    public void Objects_made_during_an_update_start_next_frame_and_destroyed_ones_stop_at_once()
    {
        using TestGame g2 = new();
        Entity maker = new("m");
        Recorder mr = maker.AddComponent<Recorder>();
        Recorder other = new Entity("o").AddComponent<Recorder>();
        g2.Frames(1);
        // Drops the setup entries, so the expected list begins with the first frame in which the
        // hooks act.
        Recorder.Log.Clear();
        // The recorder logs its own Update before it calls the hook, which puts m:Update ahead of
        // n:Create. Each hook clears itself so that it acts once.
        mr.onUpdate = _ =>
        {
            new Entity("n").AddComponent<Recorder>();
            mr.onUpdate = null;
        };
        other.onUpdate = _ =>
        {
            Entity.Destroy(maker);
            other.onUpdate = null;
        };
        g2.Frames(2);

        // Frame 1: m makes n (created and enabled at once, started next frame); o asks to destroy m.
        // Frame 2: m is gone; n starts before its first update.
        Assert.Equal(
            ["m:Update", "n:Create", "n:Enable", "o:Update", "m:Late", "o:Late", "m:Disable", "m:Destroy", "n:Start", "o:Update", "n:Update", "o:Late", "n:Late"],
            Recorder.Log);
    }

    [Fact]
    public void Instantiate_points_references_at_the_copy_and_keeps_data()
    {
        using TestGame g = new();
        Entity template = Entity.CreateTemplate("t");
        Entity blade = Entity.CreateTemplate("blade");
        blade.SetParent(template);
        Holder h = template.AddComponent<Holder>();
        // This reference points inside the template's own tree, so the copy must get its own blade
        // here, not the template's.
        h.target = blade;
        h.speed = 3f;
        h.items.Add(blade);

        Entity copy = Entity.Instantiate(template);
        Holder hc = copy.GetComponent<Holder>()!;
        Assert.Same(copy.FindChild("blade"), hc.target);
        Assert.Same(copy.FindChild("blade"), hc.items[0]);
        // The list itself must be new too; a shared one would let a change to the copy alter the
        // template.
        Assert.NotSame(h.items, hc.items);
        Assert.Equal(3f, hc.speed);
        Assert.Equal(0, hc.runtimeCounter); // run-time state starts fresh
        Assert.True(hc.created);
        Assert.False(h.created); // templates never run
    }

    [Fact]
    public void Find_sees_only_active_objects_and_kept_objects_survive_a_load()
    {
        using TestGame g = new();
        Entity kept = new("kept") { Tag = "Keep" };
        kept.KeepAcrossLoads();
        Entity hidden = new("hidden");
        hidden.SetActive(false);
        Assert.Null(Entity.Find("hidden"));
        Assert.Same(kept, Entity.FindWithTag("Keep"));

        g.Context.Scenes.LoadNow("Test");
        // Being inactive hides an entity from Find but does not protect it from the scene load.
        Assert.True(hidden.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, Entity.Find("kept"));
    }

    [Fact]
    public void World_pose_follows_the_parent()
    {
        using TestGame g = new();
        Entity p = new("p") { LocalPosition = new(1, 2, 3), LocalScale = new(2, 2, 2) };
        p.LocalEulerAngles = new(0, 90, 0);
        Entity c = new("c");
        c.SetParent(p);
        c.LocalPosition = new(1, 0, 0);
        // The child's (1,0,0) becomes (0,0,-2) after scale and turn; adding the parent's (1,2,3)
        // gives (1,2,1).
        System.Numerics.Vector3 w = c.Position;
        Assert.Equal(1f, w.X, 3);
        Assert.Equal(2f, w.Y, 3);
        Assert.Equal(1f, w.Z, 3); // +X turned 90° about Y points to -Z, scaled by 2
        c.Position = new(5, 5, 5);
        Assert.Equal(5f, c.Position.X, 3);
        // The child has no rotation of its own, so these 90° come from the parent.
        Assert.Equal(90f, c.EulerAngles.Y, 2);
    }

    public sealed class Holder : Component
    {
        public Entity? target;
        public float speed;
        public List<Entity> items = [];
        public int runtimeCounter;
        public bool created;

        protected internal override void OnCreate()
        {
            created = true;
            runtimeCounter = 0;
        }
    }
}
