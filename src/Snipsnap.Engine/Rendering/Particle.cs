using System.Numerics;
using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    /// <summary>Where it is now.</summary>
    public Vector3 Position;

    /// <summary>Where it was a step ago (the physics layer sweeps from here to <see cref="Position"/>).</summary>
    public Vector3 PreviousPosition;

    /// <summary>Speed and direction, units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Size at birth.</summary>
    public float StartSize;

    /// <summary>Colour at birth.</summary>
    public ColorF StartColor;

    /// <summary>Spin in degrees (drawn as the square's turn).</summary>
    public float Rotation;

    /// <summary>Share of the life gone, 0..1.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
