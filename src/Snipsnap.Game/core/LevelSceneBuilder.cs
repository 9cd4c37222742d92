using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Logging;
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

    /// <summary>
    /// The template names of a content folder: those its "order.txt" lists (one name a line, "#" starts a comment),
    /// in that order, then the others in name order. A listed name without a template stays in the list, where the
    /// level loading passes it over and the lint names it.
    /// </summary>
    public static string[] Names(string folder)
    {
        List<string> found = [.. App.Resources.List(folder).Select(static p => p[(p.LastIndexOf('/') + 1)..])];
        List<string> names = [];
        foreach (string line in OrderLines(folder))
        {
            string name = line.Split('#')[0].Trim();
            if (name.Length > 0 && !names.Contains(name))
            {
                names.Add(name);
            }
        }

        names.AddRange(found.Where(n => !names.Contains(n)));
        return [.. names];
    }

    private static string[] OrderLines(string folder)
    {
        try
        {
            return App.Resources.ReadText(folder + "/order.txt")?.Split('\n') ?? [];
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            App.Log.Once(LogLevel.Error, $"{folder}/order.txt cannot be read ({ex.Message}); the {folder} list is in name order");
            return [];
        }
    }

    // The user interface's loading display; none in a run without screens.
    private static (Entity? Progress, Entity? Bar) LoadingDisplay(string canvasName, string captionKey) =>
        GameSession.Current.Screens is { } screens ? screens.BuildLoadingDisplay(canvasName, captionKey) : (null, null);
}
