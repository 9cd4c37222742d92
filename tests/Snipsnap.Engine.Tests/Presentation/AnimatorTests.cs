/*
 * Checks how an Animator picks, times and chains its clips, both built in code and read from a
 * template. Make supplies a looping Idle and a triggered Open that leads back to Idle, on an
 * animator left disabled. A test enables it and steps the fixture's frames, 90 to the second, and
 * then looks at the state name and the entity's transform.
 */
using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Presentation;

public class AnimatorTests
{
    private static Animator Make(UiFixture f)
    {
        Entity e = new("Chest");
        Animator a = e.AddComponent<Animator>();
        // Disabled while clips are added, so that playing starts when a test enables it and the
        // clips are already there.
        a.Enabled = false;
        a.AddClip(new AnimationClip { Name = "Idle", Loop = true }
            .Add(AnimatedProperty.LocalScale, (0f, Vector3.One), (1f, new Vector3(1.2f)), (2f, Vector3.One)));
        a.AddClip(new AnimationClip { Name = "Open", Trigger = "Trigger", Next = "Idle" }
            .Add(AnimatedProperty.LocalPosition, (0f, Vector3.Zero), (0.5f, new Vector3(0, 2, 0))));
        return a;
    }

    [Fact]
    public void EnablingPlaysTheDefaultClipFromTheStart()
    {
        using UiFixture f = new();
        Animator a = Make(f);
        // A scale that no clip contains, so the later value of One must come from Idle's first
        // key, applied on enabling without a frame.
        a.Entity.LocalScale = new Vector3(3f);
        a.Enabled = true;
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(2f, a.CurrentStateLength);
        Assert.Equal(Vector3.One, a.Entity.LocalScale);
        // 90 frames are one second, the middle key of Idle, where the scale peaks at 1.2.
        f.Frames(90);
        Assert.Equal(1.2f, a.Entity.LocalScale.X, 2);
    }

    [Fact]
    public void TriggerPlaysItsClipThenGoesOnToTheNext()
    {
        using UiFixture f = new();
        Animator a = Make(f);
        a.Enabled = true;
        string? finished = null;
        a.ClipFinished += n => finished = n;
        a.SetTrigger("Trigger");
        // The trigger takes effect at once: the length is already that of Open, before any frame
        // has run.
        Assert.Equal(0.5f, a.CurrentStateLength);
        // 30 frames are 0.33 s, still inside the 0.5 s clip. The next 20 bring it to 0.56 s, past
        // the end, so Idle follows.
        f.Frames(30);
        Assert.Equal("Open", a.CurrentStateName);
        f.Frames(20);
        Assert.Equal("Open", finished);
        Assert.Equal("Idle", a.CurrentStateName);
        // Idle has no position track, so the last value that Open wrote stays in place.
        Assert.Equal(2f, a.Entity.LocalPosition.Y, 3);
    }

    [Fact]
    public void ClipsComeFromTemplateData()
    {
        using UiFixture f = new();
        // The process id in the name keeps test runs going on at the same time out of each other's
        // folder.
        string dir = Path.Combine(Path.GetTempPath(), "snipsnap-anim-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Bulb.json"), """
            { "name": "Bulb", "components": [ { "type": "Animator", "enabled": false, "Clips": [
              { "Name": "Light", "Tracks": [ { "Property": "LocalScale", "Keys": [
                { "Time": 0, "Value": [1, 1, 1, 0] }, { "Time": 0.25, "Value": [2, 2, 2, 0] } ] } ] } ] } ] }
            """);
        f.Context.Resources.ContentRoot = dir;
        // The type has to be known before Load, which looks up "Animator" by name.
        f.Context.Resources.Types.Register(typeof(Animator));
        Entity copy = Entity.Instantiate(f.Context.Resources.Load("Bulb"));
        Animator a = copy.GetComponent<Animator>()!;
        a.Enabled = true;
        // 30 frames are 0.33 s, past the 0.25 s clip. It neither loops nor names a next clip, so
        // playing ends and the last key's scale of 2 is held.
        f.Frames(30);
        Assert.Equal(0.25f, a.CurrentStateLength);
        Assert.Equal(2f, copy.LocalScale.X, 3);
        Assert.False(a.IsPlaying);
    }
}
