using System.Runtime.InteropServices;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game;
using Snipsnap.Game.Services;
using Vantu.Extend;

namespace Vantu;

/// <summary>
/// The run's platform side: the native activity, the platform classes the singleton bases may create, the device
/// texts, the sources a video muted, and how the ad and exit panels find their places on screen.
/// </summary>
public sealed class BridgeState
{
    /// <summary>The running activity, or null before the host set one.</summary>
    public INativeActivity? currentActivity;

    /// <summary>The platform implementations by full class name; the Android ones to start with.</summary>
    public readonly Dictionary<string, Func<object>> PlatformFactories = new(StringComparer.Ordinal)
    {
        ["Vantu.ADAndroid"] = static () => new ADAndroid(),
        ["Vantu.CoreAndroid"] = static () => new CoreAndroid(),
        ["Vantu.PayAndroid"] = static () => new PayAndroid(),
        ["Vantu.TjAndroid"] = static () => new TjAndroid(),
        ["Vantu.ToolAndroid"] = static () => new ToolAndroid(),
        ["Vantu.SocialAndroid"] = static () => new SocialAndroid(),
        ["Vantu.XyxAndroid"] = static () => new XyxAndroid(),
    };

    /// <summary>The last platform class asked for.</summary>
    public string? LastRequestedClass;

    /// <summary>The device model text; this machine's operating system to start with.</summary>
    public string DeviceModel = RuntimeInformation.OSDescription;

    /// <summary>The device name text; this machine's name to start with.</summary>
    public string DeviceName = Environment.MachineName;

    /// <summary>The sources the last mute silenced.</summary>
    public readonly List<SoundSource> MutedSources = [];

    /// <summary>The looping sources the last video paused (they go on where they stopped).</summary>
    public readonly List<SoundSource> PausedSources = [];

    /// <summary>Measures a UI object on its root canvas; null when it has none.</summary>
    public Func<Entity, CanvasRect?> MeasureOnCanvas = UiMeasure.OnRootCanvas;

    /// <summary>An exit panel of the exit manager is on screen.</summary>
    public bool ExitPanelShown;

    /// <summary>The objects below which an exit panel is looked for: every canvas, hidden ones included.</summary>
    public Func<IEnumerable<Entity>> ExitPanelRoots = static () =>
        SceneQuery.FindAll<UiCanvas>(includeInactive: true).Select(c => c.Entity);
}
