using System.Numerics;
using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.UI;

/// <summary>A corner of a UI triangle: screen pixels (origin bottom left), texture coordinates (origin top left) and colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, ColorF Color);
