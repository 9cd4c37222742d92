using System.Numerics;

namespace Snipsnap.Game.Economy;

/// <summary>One primitive of a blade model: shape name, size, position (the tip at the origin, the blade along +x) and colour.</summary>
public readonly record struct KnifePart(string Shape, Vector3 Size, Vector3 Position, string Color);
