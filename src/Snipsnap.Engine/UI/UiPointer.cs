using System.Numerics;

namespace Snipsnap.Engine.UI;

/// <summary>The finger as the UI passes it to handlers: where it is, where it went down and how far it moved this frame (screen pixels).</summary>
public readonly record struct UiPointer(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
