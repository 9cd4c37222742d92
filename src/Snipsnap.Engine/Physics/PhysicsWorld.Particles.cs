/*
 * Casts the path each live particle will cover in the next step and reports the hits as particle
 * events. CollectParticleHits goes source by source, GroupFor gathers the hit points by entity,
 * and each group then queues its events for delivery at the end of the step. The groups are
 * pooled: _groupsUsed counts those in use, and the rest wait to be reused.
 */
using System.Numerics;

namespace Snipsnap.Engine.Physics;

/// <summary>Particle streams: after each step every live particle's path over the next step is cast against the colliders.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<IParticleCollisionSource> _particleSources = [];
    private readonly List<ParticleHitGroup> _groups = [];
    private int _groupsUsed;

    /// <summary>Starts testing a particle effect's particles against the colliders.</summary>
    public void AddParticleSource(IParticleCollisionSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_particleSources.Contains(source))
        {
            _particleSources.Add(source);
        }
    }

    /// <summary>Stops testing a particle effect.</summary>
    public void RemoveParticleSource(IParticleCollisionSource source) => _particleSources.Remove(source);

    private void CollectParticleHits(float dt)
    {
        // Groups are emptied here rather than after queuing, because the events of the previous
        // step were given these point lists.
        for (int g = 0; g < _groupsUsed; g++)
        {
            _groups[g].Other = null;
            _groups[g].Points.Clear();
        }

        _groupsUsed = 0;
        for (int s = 0; s < _particleSources.Count; s++)
        {
            IParticleCollisionSource source = _particleSources[s];
            if (!source.CollisionsEnabled || !source.Effect.IsLive)
            {
                continue;
            }

            // Groups from this index on belong to this source. If the first effect filled groups 0
            // and 1, the second starts at 2, so two effects hitting one entity stay apart.
            int first = _groupsUsed;
            int count = source.ParticleCount;
            for (int i = 0; i < count; i++)
            {
                source.GetParticle(i, out Vector3 position, out Vector3 velocity);
                Vector3 path = velocity * dt;
                float length = path.Length();

                // Particles never hit triggers; they fly through them.
                if (length > 1e-6f && RaycastCore(position, path / length, length, source.CollidesWith, false, out RaycastHit hit))
                {
                    GroupFor(first, hit.Entity).Points.Add(hit.Point);
                    source.OnParticleHit(i, hit.Point);
                }
            }

            for (int g = first; g < _groupsUsed; g++)
            {
                ParticleHitGroup group = _groups[g];
                // One event for each side, with effect and entity swapped and the same point list,
                // however many particles hit.
                _events.Add(new PhysicsEvent(PhysicsEventKind.Particle, source.Effect, group.Other!, null, null, default, default, group.Points));
                _events.Add(new PhysicsEvent(PhysicsEventKind.Particle, group.Other!, source.Effect, null, null, default, default, group.Points));
            }
        }
    }

    private ParticleHitGroup GroupFor(int first, Scenes.Entity other)
    {
        for (int g = first; g < _groupsUsed; g++)
        {
            if (_groups[g].Other == other)
            {
                return _groups[g];
            }
        }

        // The pool grows only when every group is taken; with 4 groups and 2 used, index 2 is
        // handed out again.
        if (_groupsUsed == _groups.Count)
        {
            _groups.Add(new ParticleHitGroup());
        }

        ParticleHitGroup group = _groups[_groupsUsed++];
        group.Other = other;
        return group;
    }
}
