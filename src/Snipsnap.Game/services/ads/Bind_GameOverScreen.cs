using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>Marks the game-over screen; it does nothing with ads.</summary>
public sealed class Bind_GameOverScreen : Component;
