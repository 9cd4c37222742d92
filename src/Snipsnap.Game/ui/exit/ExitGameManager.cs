using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace DRE;

/// <summary>
/// Puts up the stand-alone exit panel (the template "ExitPanel") on request. One lives for the whole run, kept
/// across scene loads; <see cref="isExistExitPanel"/> says whether a panel it made is on screen.
/// </summary>
public sealed class ExitGameManager : Component
{
    /// <summary>The resource path of the panel's template.</summary>
    public const string TemplatePath = "ExitPanel";

    /// <summary>An exit panel is on screen.</summary>
    public static bool isExistExitPanel
    {
        get => GameSession.Current.Bridge.ExitPanelShown;
        set => GameSession.Current.Bridge.ExitPanelShown = value;
    }

    /// <summary>The run's manager exists.</summary>
    public static bool isExist => Instance != null;

    /// <summary>The run's manager, or null before <see cref="Ensure"/>.</summary>
    public static ExitGameManager? Instance => GameSession.Current.Managers.Get<ExitGameManager>();

    /// <summary>The player chose to leave through the panel.</summary>
    public bool isGameExit;

    /// <summary>The run's manager, made (kept across loads) on first call.</summary>
    public static ExitGameManager Ensure()
    {
        if (Instance is { } existing)
        {
            return existing;
        }

        Entity e = new("ExitGameManager");
        e.KeepAcrossLoads();
        return e.AddComponent<ExitGameManager>();
    }

    /// <inheritdoc/>
    protected override void OnCreate() => GameSession.Current.Managers.Set(this);

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            GameSession.Current.Managers.Set<ExitGameManager>(null);
        }
    }

    /// <summary>Puts up a copy of the panel's template named "ExitPanel"; null (and a log line) when it cannot load.</summary>
    public Entity? SpawnExitPanel()
    {
        if (Template() is not { } template)
        {
            return null;
        }

        Entity panel = Entity.Instantiate(template);
        panel.Name = "ExitPanel";
        panel.AddComponent<ExitPanelUI>();
        isExistExitPanel = true;
        return panel;
    }

    /// <summary>The panel's template; null, and one line in the log, when it does not load.</summary>
    public static Entity? Template()
    {
        Entity? template = App.Resources.TryLoad(TemplatePath, out string? error);
        if (template == null)
        {
            App.Log.Error($"The exit panel cannot be shown: {error}");
        }

        return template;
    }
}
