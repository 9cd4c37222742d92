using Snipsnap.Engine;
using Snipsnap.Game.Economy;
using Snipsnap.Game.MiniGames;
using Snipsnap.Game.NativeSide;

namespace Snipsnap.Game.Core;

/// <summary>The game's entry point for a host: starts the run's session, installs the desktop native side, registers the component types and the three scenes.</summary>
public static class SnipsnapGame
{
    /// <summary>The scene the engine loads at launch.</summary>
    public const string BootScene = "Boot";

    /// <summary>
    /// Registers everything the game needs with a context; the host then loads <see cref="BootScene"/>. The run's
    /// <see cref="GameSession"/> lives in the context, so a new context starts clean. A host that has installed
    /// the desktop native side already passes no options; otherwise a native side with <paramref name="native"/>
    /// (or the defaults) is installed here. <paramref name="screens"/> are the user interface's screens, which the
    /// scene builders put up.
    /// </summary>
    public static void Register(EngineContext ctx, IGameScreens screens, DesktopNativeOptions? native = null)
    {
        GameSession session = GameSession.Of(ctx);
        session.Screens = screens;
        MiniGameList.Register(session.MiniGames);
        if (native != null || ctx.GetService<DesktopActivity>() == null)
        {
            DesktopNative.Install(ctx, native ?? new DesktopNativeOptions());
        }

        // The knife the shop equipped last is the one every later scene load puts back in hand.
        DataMgr_dre.knifePreId = ctx.Prefs.GetInt(PlayerPreKey.lastCurrentknife);
        ctx.Resources.Types.RegisterAssembly(typeof(Snipsnap.Engine.Rendering.MeshRenderer).Assembly);
        ctx.Resources.Types.RegisterAssembly(typeof(SnipsnapGame).Assembly);
        ctx.Scenes.Register(BootScene, BootSceneBuilder.Build);
        ctx.Scenes.Register("Level", LevelSceneBuilder.Build);
        ctx.Scenes.Register("Gameplay", GameplaySceneBuilder.Build);
    }
}
