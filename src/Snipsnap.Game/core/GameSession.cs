using Snipsnap.Engine;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;
using Vantu;

namespace Snipsnap.Game.Core;

/// <summary>
/// Everything that lives for one run of the game: the registered managers, the hooks between the parts, the run's
/// values, the statistics topics, the platform side and the caches of templates made in code. One session belongs
/// to one engine context and is kept among its services, so a new context starts with a new, clean session; the
/// static names the game uses (<c>LevelManager.instance</c>, <c>CoreLinks.PlaySFX</c> …) read and write the
/// session of the running context.
/// </summary>
public sealed class GameSession : IDisposable
{
    // The last context asked for on this thread and its session: most reads are of the running context, so this
    // saves the service lookup. Keyed by the context itself, so another context never sees this one's session.
    [ThreadStatic]
    private static EngineContext? _lastContext;

    [ThreadStatic]
    private static GameSession? _last;

    private readonly Dictionary<Type, object> _parts = [];

    private GameSession() => Flow = new LevelFlow(this);

    /// <summary>The session of the running context, made on first use when the game has not registered yet.</summary>
    public static GameSession Current
    {
        get
        {
            EngineContext ctx = EngineContext.Current;
            if (ReferenceEquals(ctx, _lastContext) && _last != null)
            {
                return _last;
            }

            GameSession s = Of(ctx);
            _lastContext = ctx;
            _last = s;
            return s;
        }
    }

    /// <summary>The managers registered under their static names.</summary>
    public SessionManagers Managers { get; } = new();

    /// <summary>What happens to a level and the counters after it; the one writer of the play state.</summary>
    public LevelFlow Flow { get; }

    /// <summary>The screens the scene builders put up, registered by the user interface with the game.</summary>
    public IGameScreens? Screens { get; set; }

    /// <summary>Where the level flow reaches the ads, the statistics and the sound.</summary>
    public CoreLinkSet Core { get; } = new();

    /// <summary>Where the blade calls parts that live elsewhere.</summary>
    public PlayHookSet Play { get; } = new();

    /// <summary>The two haptic switches the settings drive.</summary>
    public HapticSwitches Haptics { get; } = new();

    /// <summary>Where a mini-game level's manager takes over the counting.</summary>
    public MiniGameHookSet MiniGames { get; } = new();

    /// <summary>Where the shop hands over to the lottery, the sign-in and the haptics.</summary>
    public ShopLinkSet Shop { get; } = new();

    /// <summary>The flags and values of the run (never saved).</summary>
    public RunValues Run { get; } = new();

    /// <summary>The blade records of the run.</summary>
    public KnifeRecords Knives { get; } = new();

    /// <summary>The sign-in rows the save file reads and writes.</summary>
    public SignInRows SignIn { get; } = new();

    /// <summary>The statistics topics and what they read from the progress store.</summary>
    public StatisticsState Statistics { get; } = new();

    /// <summary>The publisher layer's host and listeners.</summary>
    public PublisherState Publisher { get; } = new();

    /// <summary>The native side, the platform classes and the device texts.</summary>
    public BridgeState Bridge { get; } = new();

    /// <summary>The run's event bus.</summary>
    public dre.EventManager Events { get; } = new();

    /// <summary>The fragment, hit-sound and hit-particle templates and the blade materials made in code.</summary>
    public PlayTemplates Templates { get; } = new();

    /// <summary>The session of a context, made and stored there on first use.</summary>
    public static GameSession Of(EngineContext ctx)
    {
        GameSession? s = ctx.GetService<GameSession>();
        if (s == null)
        {
            s = new GameSession();
            ctx.SetService(s);
        }

        return s;
    }

    /// <summary>Forgets this thread's shortcut to the session when its context is disposed, so the run can be collected.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(_last, this))
        {
            _last = null;
            _lastContext = null;
        }
    }

    /// <summary>
    /// A part kept by the layers above the core (the user interface's hooks and switches), made on first use. The
    /// session does not name those types, so the core does not depend on them.
    /// </summary>
    public T Part<T>()
        where T : class, new()
    {
        if (!_parts.TryGetValue(typeof(T), out object? p))
        {
            p = new T();
            _parts[typeof(T)] = p;
        }

        return (T)p;
    }
}
