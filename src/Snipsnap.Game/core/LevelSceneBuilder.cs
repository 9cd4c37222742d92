using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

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
        Entity canvas = HudWidgets.Canvas("Loading Display");
        HudWidgets.Label(canvas, "Caption", new Vector2(0.5f), new Vector2(0f, 120f), 72f, "Loading level", ColorF.White);
        lm.loadingProgress = HudWidgets.Label(canvas, "Loading Progress", new Vector2(0.5f), new Vector2(0f, -40f), 56f, "0%", ColorF.White);
        lm.loadingBar = HudWidgets.Bar(canvas, "Loading Bar", new Vector2(0.5f), new Vector2(0f, -140f), new Vector2(700f, 40f), new ColorF(1f, 0.7f, 0.2f, 1f));
        yield return 0.5f;
        new Entity("Level Start").AddComponent<LevelStart>();
        yield return 1f;
    }

    /// <summary>The template names of a content folder, in name order.</summary>
    public static string[] Names(string folder) =>
        [.. App.Resources.List(folder).Select(static p => p[(p.LastIndexOf('/') + 1)..])];
}
