/*
 * Gathers the collision, trigger and particle events that reach its entity into lists, in order of
 * arrival, for tests to count and inspect. Nothing here clears the lists, so they hold all that
 * was heard since the probe was added.
 */
using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Physics;

/// <summary>Records every physics event its object hears.</summary>
public sealed class PhysicsProbe : Component, ICollisionEnterHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerExitHandler, IParticleCollisionHandler
{
    public List<Collision> Enters { get; } = [];

    public List<Collision> Exits { get; } = [];

    public List<Entity> TriggerEnters { get; } = [];

    public List<Entity> TriggerExits { get; } = [];

    public List<(Entity Other, Vector3[] Points)> Particles { get; } = [];

    public void OnCollisionEnter(Collision collision) => Enters.Add(collision);

    public void OnCollisionExit(Collision collision) => Exits.Add(collision);

    public void OnTriggerEnter(Entity other) => TriggerEnters.Add(other);

    public void OnTriggerExit(Entity other) => TriggerExits.Add(other);

    /// <summary>
    /// Copies the points, so the record stays intact even if the caller reuses its list.
    /// </summary>
    public void OnParticleCollision(Entity other, IReadOnlyList<Vector3> points) => Particles.Add((other, [.. points]));
}
