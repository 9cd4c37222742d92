using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A component that hears particle hits. On the effect's object the other object is the object hit; on the
/// object hit it is the effect's object. Sent once per effect and object per physics step.
/// </summary>
public interface IParticleCollisionHandler
{
    /// <summary>Particles of one effect hit one object in this step; <paramref name="points"/> holds each intersection, valid during the call only.</summary>
    void OnParticleCollision(Entity other, IReadOnlyList<Vector3> points);
}
