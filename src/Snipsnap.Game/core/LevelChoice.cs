namespace Snipsnap.Game;

/// <summary>The template chosen for a play scene: its kind, list index and resource path (null when none loads).</summary>
public readonly record struct LevelChoice(LevelKind Kind, int Index, string? Path, bool Direct = false);
