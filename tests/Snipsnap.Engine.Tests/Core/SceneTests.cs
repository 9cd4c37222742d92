/*
 * Checks that loading the scene already running replaces it with a fresh build, and that the swap
 * can be held back. Build makes one entity per step and yields the fraction done, while the load
 * operation reports progress and activates the scene once allowed.
 */
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tests.Support;

namespace Snipsnap.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void Reloading_the_running_scene_builds_it_anew_with_progress_and_an_activation_hold()
    {
        using TestGame g = new();
        int builds = 0;
        g.Context.Scenes.Register("Gameplay", _ => Build(() => builds++));
        g.Context.Scenes.LoadNow("Gameplay");
        Entity first = Entity.Find("level")!;

        SceneLoadOperation op = App.Scenes.LoadAsync("Gameplay");
        op.AllowActivation = false;
        List<float> progress = [];
        // Eight frames outlast the four build steps, so progress ends up waiting at 0.9 for
        // AllowActivation.
        for (int i = 0; i < 8; i++)
        {
            g.Frames(1);
            progress.Add(op.Progress);
        }

        Assert.False(op.IsDone);
        Assert.Equal(0.9f, progress[^1], 3);
        Assert.True(progress.SequenceEqual(progress.Order()));
        Assert.Same(first, Entity.Find("level")); // held back: the old scene still runs

        op.AllowActivation = true;
        g.Frames(1);
        Assert.True(op.IsDone);
        Assert.True(first.IsDestroyed);
        Entity second = Entity.Find("level")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
        Assert.Equal("Gameplay", App.Scenes.ActiveScene.Name);
    }

    private static IEnumerable<float> Build(Action counted)
    {
        // In an iterator this runs when enumeration starts, so the counter counts builds actually
        // begun.
        counted();
        for (int i = 1; i <= 4; i++)
        {
            new Entity(i == 4 ? "level" : $"part{i}");
            yield return i / 4f;
        }
    }
}
