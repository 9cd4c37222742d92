using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The boot scene: the scene-flow driver with its own loading label and bar.</summary>
public static class BootSceneBuilder
{
    /// <summary>Builds the boot scene.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Entity root = new("Main Manager");
        MainManager m = root.AddComponent<MainManager>();
        m.loadingProgress = new Entity("Loading Progress");
        m.loadingProgress.SetParent(root);
        m.loadingBar = new Entity("Loading Bar");
        m.loadingBar.SetParent(root);
        yield return 1f;
    }
}
