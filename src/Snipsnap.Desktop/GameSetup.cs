using Snipsnap.Engine;
using Snipsnap.Game;
using Snipsnap.Game.Core;
using Snipsnap.Game.Ui;

namespace Snipsnap.Desktop;

/// <summary>Registers the game's scenes with a context.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in.</summary>
    public const string BootScene = SnipsnapGame.BootScene;

    /// <summary>Registers every scene, the gallery included.</summary>
    public static void Register(EngineContext ctx)
    {
        SnipsnapGame.Register(ctx, new GameScreens());
        ctx.Scenes.Register(Snipsnap.Raylib.GalleryScene.Name, Snipsnap.Raylib.GalleryScene.Build);
    }
}
