using Snipsnap.Engine.Content;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Localisation;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Pooling;
using Snipsnap.Engine.Prefs;
using Snipsnap.Engine.Randomness;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.Tweens;

namespace Snipsnap.Engine;

/// <summary>
/// The services of the running context, for game code: App.Time, App.Prefs, App.Random... (Named so that it never
/// collides with the Snipsnap.Engine namespace from code in other Snipsnap namespaces.)
/// </summary>
public static partial class App
{
    /// <summary>The clock.</summary>
    public static GameClock Time => EngineContext.Current.Time;

    /// <summary>This frame's input.</summary>
    public static InputState Input => EngineContext.Current.Input;

    /// <summary>The preferences store.</summary>
    public static IPreferenceStore Prefs => EngineContext.Current.Prefs;

    /// <summary>Templates and content files.</summary>
    public static ResourceStore Resources => EngineContext.Current.Resources;

    /// <summary>The object pool.</summary>
    public static ObjectPool Pool => EngineContext.Current.Pool;

    /// <summary>The tweens.</summary>
    public static TweenRunner Tweens => EngineContext.Current.Tweens;

    /// <summary>The localisation tables.</summary>
    public static Localization Localization => EngineContext.Current.Localization;

    /// <summary>The one random source.</summary>
    public static GameRandom Random => EngineContext.Current.Random;

    /// <summary>The log.</summary>
    public static EngineLog Log => EngineContext.Current.Log;

    /// <summary>The event trace.</summary>
    public static TraceLog Trace => EngineContext.Current.Trace;

    /// <summary>The scenes.</summary>
    public static SceneDirector Scenes => EngineContext.Current.Scenes;

    /// <summary>The game view.</summary>
    public static ScreenInfo Screen => EngineContext.Current.Screen;

    /// <summary>The date and time the game sees.</summary>
    public static GameCalendar Calendar => EngineContext.Current.Calendar;

    /// <summary>The data folder.</summary>
    public static string DataDirectory => EngineContext.Current.DataDirectory;

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => EngineContext.Current.Quit();
}
