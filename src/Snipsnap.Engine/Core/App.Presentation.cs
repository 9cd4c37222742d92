using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine;

/// <summary>The services that show, sound and take touches.</summary>
public static partial class App
{
    /// <summary>The sound: device, listener volume, sources.</summary>
    public static AudioSystem Sound => AudioSystem.Of(EngineContext.Current);

    /// <summary>The UI: canvases, touch routing, font metrics.</summary>
    public static UiSystem Ui => UiSystem.Of(EngineContext.Current);

    /// <summary>The 3D view: cameras, lights, renderers, icon requests.</summary>
    public static RenderWorld Render => RenderWorld.Of(EngineContext.Current);
}
