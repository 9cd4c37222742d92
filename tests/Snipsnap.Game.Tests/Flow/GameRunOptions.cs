using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>What a <see cref="GameRun"/> boots with. The defaults are a new player on the real content, English, no test ads.</summary>
public sealed record GameRunOptions
{
    /// <summary>Which test ads are ready.</summary>
    public AdsMode Ads { get; init; } = AdsMode.None;

    /// <summary>Countdown of a test video; closed by itself, as in every headless run.</summary>
    public float AdSeconds { get; init; } = 1f;

    /// <summary>The distribution channel the native side reports (the program's --channel).</summary>
    public string Channel { get; init; } = "self";

    /// <summary>How long a placement takes to be ready after start and after each open.</summary>
    public float ReadyDelay { get; init; }

    /// <summary>The language.</summary>
    public string Language { get; init; } = "English";

    /// <summary>The content folder (templates, tables); the repository's by default.</summary>
    public string ContentRoot { get; init; } = Core.ContentPaths.Root;

    /// <summary>Whether the scene loads' memory reclaim runs full collections (the program's does; a test's needs not).</summary>
    public bool FullCollections { get; init; }

    /// <summary>The game view's size in pixels (the program's --window).</summary>
    public (int Width, int Height) View { get; init; } = (540, 960);

    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The date the calendar starts from.</summary>
    public DateTime StartDate { get; init; } = new(2026, 1, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Preferences stored before the game starts (int, float or string values).</summary>
    public IReadOnlyDictionary<string, object> Prefs { get; init; } = new Dictionary<string, object>();

    /// <summary>Templates built in code, registered under their resource paths before the boot.</summary>
    public IReadOnlyDictionary<string, Func<Entity>> Templates { get; init; } = new Dictionary<string, Func<Entity>>();

    /// <summary>Sets the level lists once the loading scene stands, before the first level is chosen; null keeps the content's.</summary>
    public Action<LevelManager>? Lists { get; init; }

    /// <summary>Done once the first level stands, before the test's first step.</summary>
    public Action<GameRun>? AfterLevel { get; init; }

    /// <summary>Anything else to do to the context before the boot (hooks, a store edit).</summary>
    public Action<EngineContext>? BeforeBoot { get; init; }

    /// <summary>The end screens are answered with real taps (next, no thanks), as the autoplay does.</summary>
    public bool Pilot { get; init; }

    /// <summary>The whole game plays by itself (the program's --autoplay).</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the first try of a mini-game is lost on purpose (the program's --autoplay-mistakes).</summary>
    public bool AutoplayMistakes { get; init; }

    /// <summary>The cross-promotion configuration file instead of the content folder's (as --promo).</summary>
    public string? PromoFile { get; init; }

    /// <summary>After the first level a recording native side and publisher stand in for the desktop one.</summary>
    public bool RecordNative { get; init; }

    /// <summary>Load the boot scene and wait for the first level; false leaves the program's context without any scene.</summary>
    public bool Boot { get; init; } = true;

    /// <summary>Wait for the first level to stand before the test's first step.</summary>
    public bool WaitForLevel { get; init; } = true;

    /// <summary>Small coded levels with nothing but their band bookkeeping, in four lists.</summary>
    public GameRunOptions WithFixtureLevels(int normals = 6, int minis = 3, int chests = 2, int mysteries = 2) => this with
    {
        Templates = FixtureTemplates(normals, minis, chests, mysteries),
        Lists = lm => Core.FixtureLevels.Use(lm, normals, minis, chests, mysteries),
    };

    /// <summary>These preferences stored before the game starts, besides those already given.</summary>
    public GameRunOptions WithPrefs(params (string Key, object Value)[] prefs)
    {
        Dictionary<string, object> all = new(Prefs);
        foreach ((string key, object value) in prefs)
        {
            all[key] = value;
        }

        return this with { Prefs = all };
    }

    private static Dictionary<string, Func<Entity>> FixtureTemplates(int normals, int minis, int chests, int mysteries)
    {
        Dictionary<string, Func<Entity>> t = [];
        Core.FixtureLevels.Add(t, normals, minis, chests, mysteries);
        return t;
    }
}
