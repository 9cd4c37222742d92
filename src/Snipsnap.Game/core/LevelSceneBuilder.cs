using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>The short loading scene: the progress store with its loading display, and the starter of the play scene.</summary>
public static class LevelSceneBuilder
{
    /// <summary>Builds the loading scene; the level lists are the templates found in the content folders.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Entity root = new("Level Manager");
        LevelManager lm = root.AddComponent<LevelManager>();
        lm.NormalLevels = Names("Levels");
        lm.MiniGameLevels = Names("MiniGames");
        lm.MysteryLevels = Names("Mystery");
        lm.PinataLevel = [.. Names("Piniata").Select(static n => new PinataData { Level = n })];
        (lm.loadingProgress, lm.loadingBar) = LoadingDisplay("Loading Display", "Loading level");

        // This display goes on from where the boot display left the launch's bar.
        MainManager.ShowProgress(lm.loadingProgress, lm.loadingBar, MainManager.BootShare);
        yield return 0.5f;
        new Entity("Level Start").AddComponent<LevelStart>();
        yield return 1f;
    }

    /// <summary>The template names of a content folder, in name order.</summary>
    public static string[] Names(string folder) =>
        [.. App.Resources.List(folder).Select(static p => p[(p.LastIndexOf('/') + 1)..])];

    // The user interface's loading display; none in a run without screens.
    private static (Entity? Progress, Entity? Bar) LoadingDisplay(string canvasName, string captionKey) =>
        GameSession.Current.Screens is { } screens ? screens.BuildLoadingDisplay(canvasName, captionKey) : (null, null);
}
