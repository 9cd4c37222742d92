using System.Numerics;
using Snipsnap.Engine.MathUtil;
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
        Entity canvas = HudWidgets.Canvas("Boot Display");
        HudWidgets.Label(canvas, "Title", new Vector2(0.5f), new Vector2(0f, 250f), 120f, "Snipsnap", ColorF.White);
        m.loadingProgress = HudWidgets.Label(canvas, "Loading Progress", new Vector2(0.5f), new Vector2(0f, -120f), 56f, "0%", ColorF.White);
        m.loadingBar = HudWidgets.Bar(canvas, "Loading Bar", new Vector2(0.5f), new Vector2(0f, -220f), new Vector2(700f, 40f), new ColorF(0.3f, 0.8f, 0.4f, 1f));
        yield return 0.5f;

        // The sound tables live from the boot scene on.
        Entity audio = new("Audio Manager");
        audio.SetActive(false);
        SoundTables.AddAudioManager(audio);
        audio.SetActive(true);
        Entity sounds = new("Sound Manager");
        sounds.SetActive(false);
        SoundTables.AddSoundManager(sounds);
        sounds.SetActive(true);
        yield return 1f;
    }
}
