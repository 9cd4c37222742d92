using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// A gun's particle stream: while switched on it fires a pellet along world −x from the muzzle every interval,
/// with a little spread; a pellet that hits an object counts as a particle collision.
/// </summary>
public sealed class GunStream : Component
{
    /// <summary>Seconds between pellets.</summary>
    public float interval = 0.05f;

    /// <summary>Sideways spread of a pellet in world units at the target.</summary>
    public float spread = 0.15f;

    /// <summary>Pellets fired so far.</summary>
    public int fired;

    private float _next;

    /// <inheritdoc/>
    protected override void OnEnabled() => _next = 0f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _next -= App.Time.DeltaTime;
        if (_next > 0f)
        {
            return;
        }

        _next = interval;
        ICutWorld? world = InputManager.instance?.World ?? EngineContext.Current.GetService<ICutWorld>();
        InputManager? im = InputManager.instance;
        if (world == null || im?.scissor == null)
        {
            return;
        }

        fired++;
        Vector3 from = im.scissor.Position + new Vector3(0f, App.Random.Range(-spread, spread), App.Random.Range(-spread, spread));
        if (world.Raycast(from, -Vector3.UnitX, 100f, im.targetMask, out CutHit hit) && hit.Entity.Tag is "Horizontal" or "Vertical" or "Diagonal" or "Balloon")
        {
            ParticleCollision.OnParticleCollision(hit.Entity, [hit.Point]);
        }
    }
}
