using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Raylib;

/// <summary>Turns its object steadily (the gallery's shapes show their sides).</summary>
public sealed class GallerySpin : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 DegreesPerSecond = new(0f, 40f, 0f);

    /// <inheritdoc/>
    protected internal override void OnUpdate() => Entity.Rotate(DegreesPerSecond * Context.Time.DeltaTime);
}
