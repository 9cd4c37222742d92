using Snipsnap.Engine;

namespace Snipsnap.Game;

/// <summary>The game's entry point for a host: registers the component types and the three scenes.</summary>
public static class SnipsnapGame
{
    /// <summary>The scene the engine loads at launch.</summary>
    public const string BootScene = "Boot";

    /// <summary>Registers everything the game needs with a context; the host then loads <see cref="BootScene"/>.</summary>
    public static void Register(EngineContext ctx)
    {
        ctx.Resources.Types.RegisterAssembly(typeof(SnipsnapGame).Assembly);
        CoreLinks.Reset();
        PlayHooks.Reset();
        KnifeCatalogue.Reset();
        ctx.Scenes.Register(BootScene, BootSceneBuilder.Build);
        ctx.Scenes.Register("Level", LevelSceneBuilder.Build);
        ctx.Scenes.Register("Gameplay", GameplaySceneBuilder.Build);
    }
}
