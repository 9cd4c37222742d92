using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>Marks the right answer of a sum in its template; the lint reads it, nothing else does.</summary>
public sealed class SolutionNumber : Component
{
}
