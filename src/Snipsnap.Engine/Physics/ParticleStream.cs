using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A headless particle stream: while <see cref="Emitting"/>, it sends <see cref="Rate"/> particles a second from its
/// object along the object's forward axis at <see cref="Speed"/>; they fly straight (plus <see cref="Gravity"/>) for
/// <see cref="Lifetime"/> seconds and die where they hit something. It feeds the physics world's particle hits
/// exactly as a drawn effect does, so gun streams can be played in tests without a window.
/// </summary>
public sealed class ParticleStream : Component, IParticleCollisionSource
{
    /// <summary>Particles sent per second.</summary>
    public float Rate = 60f;

    /// <summary>Speed of a new particle, units per second.</summary>
    public float Speed = 20f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Acceleration on every particle (zero: straight lines).</summary>
    public Vector3 Gravity;

    /// <summary>The layers the particles hit.</summary>
    public int CollidesWithLayers = PhysicsLayers.All;

    /// <summary>True while new particles are sent.</summary>
    public bool Emitting;

    private readonly List<(Vector3 Position, Vector3 Velocity, float Age, bool Dead)> _particles = [];
    private float _emitDebt;

    /// <summary>Total hits so far.</summary>
    public int HitCount { get; private set; }

    /// <inheritdoc/>
    public Entity Effect => Entity;

    /// <inheritdoc/>
    public bool CollisionsEnabled => IsActiveAndEnabled;

    /// <inheritdoc/>
    public int CollidesWith => CollidesWithLayers;

    /// <inheritdoc/>
    public int ParticleCount => _particles.Count;

    /// <summary>Starts sending particles.</summary>
    public void Play() => Emitting = true;

    /// <summary>Stops sending; particles in flight fly on.</summary>
    public void Stop() => Emitting = false;

    /// <inheritdoc/>
    public void GetParticle(int index, out Vector3 position, out Vector3 velocity)
    {
        (position, velocity, _, _) = _particles[index];
        if (_particles[index].Dead)
        {
            velocity = Vector3.Zero;
        }
    }

    /// <inheritdoc/>
    public void OnParticleHit(int index, Vector3 point)
    {
        // Marked only: the world is still walking the list.
        (Vector3 p, Vector3 v, float age, _) = _particles[index];
        _particles[index] = (p, v, age, true);
        HitCount++;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => PhysicsWorld.Of(Entity).AddParticleSource(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        PhysicsWorld.Of(Entity).RemoveParticleSource(this);
        _particles.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnFixedUpdate()
    {
        float dt = Context.Time.FixedDeltaTime;
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            (Vector3 p, Vector3 v, float age, bool dead) = _particles[i];
            if (!dead && age < Lifetime)
            {
                _particles[kept++] = (p + (v * dt), v + (Gravity * dt), age + dt, false);
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);

        if (!Emitting)
        {
            _emitDebt = 0f;
            return;
        }

        _emitDebt += Rate * dt;
        Vector3 forward = Entity.Forward;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            _particles.Add((Entity.Position, forward * Speed, 0f, false));
        }
    }
}
