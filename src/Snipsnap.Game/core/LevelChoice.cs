using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// The template chosen for a play scene: its kind, list index, resource path and the loaded template (path and
/// template are null when none loads).
/// </summary>
public readonly record struct LevelChoice(LevelKind Kind, int Index, string? Path, bool Direct = false, Entity? Template = null);
