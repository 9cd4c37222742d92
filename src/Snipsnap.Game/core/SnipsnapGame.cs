using Snipsnap.Engine;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game;

/// <summary>The game's entry point for a host: resets the run, installs the desktop native side, registers the component types and the three scenes.</summary>
public static class SnipsnapGame
{
    /// <summary>The scene the engine loads at launch.</summary>
    public const string BootScene = "Boot";

    /// <summary>
    /// Registers everything the game needs with a context; the host then loads <see cref="BootScene"/>. A host that
    /// has installed the desktop native side already passes no options; otherwise the run's services are reset and
    /// a native side with <paramref name="native"/> (or the defaults) is installed here.
    /// </summary>
    public static void Register(EngineContext ctx, DesktopNativeOptions? native = null)
    {
        if (native != null || ctx.GetService<DesktopActivity>() == null)
        {
            ServicesRun.Reset();
            DesktopNative.Install(ctx, native ?? new DesktopNativeOptions());
        }

        // The knife the shop equipped last is the one every later scene load puts back in hand.
        DataMgr_dre.knifePreId = ctx.Prefs.GetInt(PlayerPreKey.lastCurrentknife);
        ctx.Resources.Types.RegisterAssembly(typeof(Snipsnap.Engine.Rendering.MeshRenderer).Assembly);
        ctx.Resources.Types.RegisterAssembly(typeof(SnipsnapGame).Assembly);
        CoreLinks.Reset();
        PlayHooks.Reset();
        ShopLinks.Reset();
        UiSeams.Reset();
        KnifeCatalogue.Reset();
        ForgetInstances();
        MiniGameHooks.InitGame.Clear();
        MiniGameHooks.DecreaseBandCount.Clear();
        ctx.Scenes.Register(BootScene, BootSceneBuilder.Build);
        ctx.Scenes.Register("Level", LevelSceneBuilder.Build);
        ctx.Scenes.Register("Gameplay", GameplaySceneBuilder.Build);
    }

    // A new run starts without the managers of an earlier context (tests run many in one process).
    private static void ForgetInstances()
    {
        MainManager.mainManager = null;
        LevelManager.instance = null;
        GameManager.Instance = null;
        UIController.instance = null;
        ShopManager.instance = null;
        InputManager.instance = null;
        BandManger.instance = null;
        EffectsController.instance = null;
        HapticsManager.instance = null;
        EnvironmentManager.instance = null;
        CameraManager.instance = null;
    }
}
