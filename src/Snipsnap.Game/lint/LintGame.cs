using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Lint;

/// <summary>
/// The real game booted headless on the content under test, in a data folder of its own, up to its first play
/// scene: the passes read the templates, the level lists and the screens as the game builds them.
/// </summary>
public sealed class LintGame : IDisposable
{
    /// <summary>Frames the boot may take before the lint gives up on the live passes.</summary>
    public const int BootFrames = 3000;

    private readonly DirectoryInfo _data;

    /// <summary>Boots the game on a content folder in a view of that size; <see cref="Booted"/> says whether the play scene stood.</summary>
    public LintGame(string contentRoot, int width = 540, int height = 960)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        _data = Directory.CreateTempSubdirectory("snipsnap-lint-");
        Context = new EngineContext(new EngineOptions { ContentRoot = ContentRoot, DataDirectory = _data.FullName, Language = "English" });
        Context.Log.ToStderr = false;
        Context.Screen.Width = width;
        Context.Screen.Height = height;
        Context.Localization.LoadFolder(Path.Combine(ContentRoot, "Localization"), TableProblems.Add);
        SnipsnapGame.Register(Context, new GameScreens(), new DesktopNativeOptions { Ads = AdsMode.None, AutoClose = true });
        Host = new GameHost(Context, new HeadlessPlatform());
        Context.Scenes.LoadNow(SnipsnapGame.BootScene);
        for (int i = 0; i < BootFrames && !PlaySceneStands(); i++)
        {
            Host.Step();
        }

        Booted = PlaySceneStands();
    }

    /// <summary>The content folder under test.</summary>
    public string ContentRoot { get; }

    /// <summary>The game's context.</summary>
    public EngineContext Context { get; }

    /// <summary>Its headless host.</summary>
    public GameHost Host { get; }

    /// <summary>Problems the localisation tables reported while loading.</summary>
    public List<string> TableProblems { get; } = [];

    /// <summary>
    /// True when the play scene stood with its main UI and its level manager at the end of the boot. Taken once: the
    /// physics passes take the play scene apart for their own runs, and the passes after them must still run.
    /// </summary>
    public bool Booted { get; }

    private static bool PlaySceneStands() => UIController.instance != null && LevelManager.instance != null && GameManager.Instance != null;

    /// <summary>Steps the game up to <paramref name="frames"/> frames, stopping as soon as <paramref name="done"/> holds.</summary>
    public void StepUntil(int frames, Func<bool> done)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Host.Step();
        }
    }

    /// <summary>Every template file's resource path ("Levels/L001"), the localisation tables left out.</summary>
    public List<string> TemplatePaths()
    {
        List<string> paths = [];
        foreach (string file in Directory.GetFiles(ContentRoot, "*.json", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(ContentRoot, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!rel.StartsWith("Localization/", StringComparison.Ordinal))
            {
                paths.Add(rel[..^".json".Length]);
            }
        }

        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
        try
        {
            _data.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A folder left behind in the temp folder harms nothing.
        }
    }
}
