using System.Numerics;

namespace Snipsnap.Engine.Input;

/// <summary>One finger this frame: phase, position in screen pixels (origin bottom left, y up) and movement since last frame.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, int FingerId = 0);
