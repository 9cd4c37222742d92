using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A particle effect whose particles hit colliders. The physics world asks it after each step for its live particles
/// and tests the segment each one travels in the coming step (position + velocity × step) against the colliders.
/// The window's particle effect implements it; <see cref="ParticleStream"/> is a stand-in for headless runs.
/// </summary>
public interface IParticleCollisionSource
{
    /// <summary>The effect's object; the source is skipped while it is not live.</summary>
    Entity Effect { get; }

    /// <summary>False while the effect should not hit anything (stopped, between bursts).</summary>
    bool CollisionsEnabled { get; }

    /// <summary>The layers the particles hit.</summary>
    int CollidesWith { get; }

    /// <summary>How many particles are alive.</summary>
    int ParticleCount { get; }

    /// <summary>The world position and velocity (units per second) of particle <paramref name="index"/>.</summary>
    void GetParticle(int index, out Vector3 position, out Vector3 velocity);

    /// <summary>
    /// Particle <paramref name="index"/> hit something at <paramref name="point"/>. The effect may kill it, but only by
    /// marking it: the world is still walking the particles by index during the call.
    /// </summary>
    void OnParticleHit(int index, Vector3 point);
}
