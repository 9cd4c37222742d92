using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// A particle system: a burst when it starts and/or a continuous stream, emitted in a cone around the object's
/// forward axis (+z), falling under gravity and fading from the start to the end colour. Particles live in world
/// space. With <see cref="SendCollisions"/> on it is a particle source of the physics world: particles that hit a
/// collider on <see cref="CollidesWithLayers"/> are reported to the hit object's handlers (and die, by default).
/// </summary>
public sealed class ParticleEffect : Renderer, IParticleCollisionSource
{
    /// <summary>Particles emitted at once when it plays.</summary>
    public int BurstCount = 20;

    /// <summary>Particles per second while it emits (0: burst only).</summary>
    public float RatePerSecond;

    /// <summary>Seconds the stream runs for, unless <see cref="Looping"/>.</summary>
    public float Duration = 1f;

    /// <summary>Keeps streaming (and bursting at each cycle) until stopped.</summary>
    public bool Looping;

    /// <summary>The most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles = 100;

    /// <summary>Colour at birth.</summary>
    public ColorF StartColor = ColorF.White;

    /// <summary>A second birth colour: each particle takes a random blend of the two (transparent: none).</summary>
    public ColorF StartColorAlt = ColorF.Clear;

    /// <summary>Colour at death (fades towards it).</summary>
    public ColorF EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>Size at birth, world units.</summary>
    public float StartSize = 0.2f;

    /// <summary>Size at death as a share of the start size.</summary>
    public float EndSizeFactor = 0.3f;

    /// <summary>Speed at birth, units per second.</summary>
    public float StartSpeed = 4f;

    /// <summary>Random spread of speed, size and lifetime (0..1, share of the value).</summary>
    public float Variation = 0.35f;

    /// <summary>Gravity as a multiple of 9.81 down (world −y).</summary>
    public float GravityModifier = 1f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Half angle of the emission cone in degrees; 180 sprays every way.</summary>
    public float ConeAngle = 30f;

    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float EmitRadius;

    /// <summary>Speed lost per second (air drag), share of the speed.</summary>
    public float Drag;

    /// <summary>How particles are drawn.</summary>
    public ParticleShape Shape = ParticleShape.Dot;

    /// <summary>Plays whenever the object is shown (a pooled effect plays again on each spawn).</summary>
    public bool PlayOnEnable = true;

    /// <summary>Runs on real time, so it keeps moving while the game is paused.</summary>
    public bool UnscaledTime;

    /// <summary>The physics layer checks these particles against colliders and reports hits.</summary>
    public bool SendCollisions;

    /// <summary>The layers the particles hit (when <see cref="SendCollisions"/> is on).</summary>
    public int CollidesWithLayers = PhysicsLayers.All;

    /// <summary>A particle that hits a collider dies (when <see cref="SendCollisions"/> is on).</summary>
    public bool KillOnCollision = true;

    /// <summary>The object switches itself off when the effect has finished (pooled one-shot effects).</summary>
    public bool DeactivateWhenDone;

    /// <summary>
    /// Particles a copy makes room for when it is made, beyond its first burst: for an effect whose bursts code makes
    /// bigger when it plays it (a pinata's coins), so a pooled copy grows as its level loads, never mid-play.
    /// </summary>
    public int Room;

    private Particle[] _particles = [];
    private int _count;
    private bool _emitting;
    private float _elapsed;
    private float _emitDebt;
    private bool _registered;

    /// <summary>Creates the effect with an unlit, transparent material.</summary>
    public ParticleEffect() => Material = new Material { Name = "Particles", Transparent = true, Unlit = true };

    /// <summary>The live particles, oldest first.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>True while it emits or particles are alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>True while it emits.</summary>
    public bool IsEmitting => _emitting;

    /// <inheritdoc/>
    public Entity Effect => Entity;

    /// <inheritdoc/>
    public bool CollisionsEnabled => SendCollisions && IsActiveAndEnabled;

    /// <inheritdoc/>
    public int CollidesWith => CollidesWithLayers;

    /// <inheritdoc/>
    public void GetParticle(int index, out Vector3 position, out Vector3 velocity)
    {
        ref Particle p = ref _particles[index];
        position = p.Position;
        velocity = p.Age >= p.Lifetime ? Vector3.Zero : p.Velocity;
    }

    /// <inheritdoc/>
    public void OnParticleHit(int index, Vector3 point)
    {
        if (KillOnCollision && index >= 0 && index < _count)
        {
            // Marked dead only (the world is still walking the particles); the next step removes it.
            ref Particle p = ref _particles[index];
            p.Position = point;
            p.Age = p.Lifetime;
        }
    }

    /// <summary>Starts (or restarts) emitting: the burst now, then the stream.</summary>
    public void Play()
    {
        _emitting = true;
        _elapsed = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
        if (RatePerSecond <= 0f && !Looping)
        {
            // A burst alone is done emitting at once; it plays on while its particles live.
            _emitting = false;
        }
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    /// <summary>
    /// Makes room now for that many live particles (at most <see cref="MaxParticles"/>), so an effect played again
    /// while its last burst still lives, or first played mid-level, makes nothing new then.
    /// </summary>
    public void Reserve(int particles)
    {
        int n = Math.Min(particles, Math.Max(0, MaxParticles));
        if (_particles.Length < n)
        {
            Array.Resize(ref _particles, n);
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, up to <see cref="MaxParticles"/> alive.</summary>
    public void Emit(int count)
    {
        int room = Math.Max(0, MaxParticles) - _count;
        int n = Math.Min(count, room);
        if (n <= 0)
        {
            return;
        }

        if (_particles.Length < _count + n)
        {
            Array.Resize(ref _particles, Math.Max(_count + n, Math.Min(Math.Max(8, _particles.Length * 2), Math.Max(1, MaxParticles))));
        }

        Matrix4x4 world = Entity.WorldMatrix;
        Vector3 origin = world.Translation;
        Quaternion rot = Entity.Rotation;
        Randomness.GameRandom rng = Context.Random;
        for (int i = 0; i < n; i++)
        {
            Vector3 dir = Vector3.Transform(ConeDirection(rng), rot);
            Vector3 start = origin;
            if (EmitRadius > 0f)
            {
                start += RandomInBall(rng) * EmitRadius;
            }

            float vary = 1f + (rng.Value * 2f - 1f) * Variation;
            _particles[_count++] = new Particle
            {
                Position = start,
                PreviousPosition = start,
                Velocity = dir * StartSpeed * vary,
                Lifetime = Math.Max(0.01f, Lifetime * (1f + (rng.Value * 2f - 1f) * Variation)),
                StartSize = StartSize * (1f + (rng.Value * 2f - 1f) * Variation),
                StartColor = StartColorAlt.A > 0f ? ColorF.Lerp(StartColor, StartColorAlt, rng.Value) : StartColor,
                Rotation = rng.Value * 360f,
            };
        }
    }

    /// <summary>Removes the particle at an index of <see cref="Particles"/> (the last one takes its place).</summary>
    public void Kill(int index)
    {
        if (index < 0 || index >= _count)
        {
            return;
        }

        _particles[index] = _particles[--_count];
    }

    /// <summary>The colour of a particle now.</summary>
    public ColorF ColorOf(in Particle p)
    {
        ColorF c = ColorF.Lerp(p.StartColor, EndColor, p.LifeFraction);
        ColorF m = Material.Color;
        return new ColorF(c.R * m.R, c.G * m.G, c.B * m.B, c.A * m.A);
    }

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) => p.StartSize * (1f + (EndSizeFactor - 1f) * p.LifeFraction);

    /// <summary>Moves the particles and emits; called every frame while it runs.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        if (_emitting)
        {
            _elapsed += dt;
            if (RatePerSecond > 0f)
            {
                _emitDebt += RatePerSecond * dt;
                int whole = (int)_emitDebt;
                _emitDebt -= whole;
                Emit(whole);
            }

            if (_elapsed >= Duration)
            {
                if (Looping)
                {
                    _elapsed -= Math.Max(Duration, 1e-3f);
                    Emit(BurstCount);
                }
                else
                {
                    _emitting = false;
                }
            }
        }

        Vector3 gravity = new(0f, -9.81f * GravityModifier * dt, 0f);
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.PreviousPosition = p.Position;
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += 180f * dt;
        }

        if (!IsPlaying && DeactivateWhenDone)
        {
            Entity.SetActive(false);
        }
    }

    private Vector3 ConeDirection(Randomness.GameRandom rng)
    {
        // Uniform over the spherical cap of the cone's half angle, around +z.
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        float z = 1f - rng.Value * (1f - cosMax);
        float a = rng.Value * MathF.PI * 2f;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    private static Vector3 RandomInBall(Randomness.GameRandom rng)
    {
        for (int i = 0; i < 8; i++)
        {
            Vector3 v = new(rng.Value * 2f - 1f, rng.Value * 2f - 1f, rng.Value * 2f - 1f);
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }

        return Vector3.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (SendCollisions)
        {
            _registered = true;
            PhysicsWorld.Of(Entity).AddParticleSource(this);
        }

        if (PlayOnEnable)
        {
            _count = 0;
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        if (_registered)
        {
            _registered = false;
            PhysicsWorld.Of(Entity).RemoveParticleSource(this);
        }

        _emitting = false;
        _count = 0;
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate() => Simulate(UnscaledTime ? Context.Time.UnscaledDeltaTime : Context.Time.DeltaTime);

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);

        // A copy gets the room its first burst (or its Room) takes now, while it is made (a pooled copy is made as its level
        // loads), not in the frame it first plays: the size the first burst would grow it to.
        int burst = Math.Max(Math.Min(BurstCount, MaxParticles), Room);
        _particles = burst > 0 ? new Particle[Math.Max(burst, Math.Min(8, Math.Max(1, MaxParticles)))] : [];
        _count = 0;
        _registered = false;
    }
}
