using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Core;

/// <summary>The boot scene: the scene-flow driver with its own loading label and bar.</summary>
public static class BootSceneBuilder
{
    /// <summary>Builds the boot scene.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        Entity root = new("Main Manager");
        MainManager m = root.AddComponent<MainManager>();
        (m.loadingProgress, m.loadingBar) = LoadingDisplay("Boot Display", "Loading");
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

    // The user interface's loading display; none in a run without screens.
    private static (Entity? Progress, Entity? Bar) LoadingDisplay(string canvasName, string captionKey) =>
        GameSession.Current.Screens is { } screens ? screens.BuildLoadingDisplay(canvasName, captionKey) : (null, null);
}
