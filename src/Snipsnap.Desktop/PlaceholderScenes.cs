using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Desktop;

/// <summary>A boot, loading and play scene with nothing in them yet: the frame loop and scene flow run end to end.</summary>
public static class PlaceholderScenes
{
    /// <summary>Registers the three scenes.</summary>
    public static void Register(EngineContext ctx)
    {
        ctx.Scenes.Register(GameSetup.BootScene, Boot);
        ctx.Scenes.Register("Level", static _ => Step("LevelStart", "Gameplay"));
        ctx.Scenes.Register("Gameplay", static _ => Step("Gameplay", null));
    }

    private static IEnumerable<float> Boot(Scene scene)
    {
        Entity e = new("Boot");
        e.AddComponent<SceneAdvance>().next = "Level";
        yield return 1f;
    }

    private static IEnumerable<float> Step(string name, string? next)
    {
        Entity e = new(name);
        if (next != null)
        {
            e.AddComponent<SceneAdvance>().next = next;
        }

        yield return 1f;
    }
}
