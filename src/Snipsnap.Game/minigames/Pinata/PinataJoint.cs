using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>The bouncing hanger of a pinata: after a tap it moves up and back down along its curve.</summary>
public sealed class PinataJoint : Component
{
    /// <summary>Height offset over one bounce (its first value is read; time 0 to 1 / <see cref="bounceSpeed"/>).</summary>
    public AnimationTrack curve = new();

    /// <summary>Scale of the curve's value.</summary>
    public float bounceForce = 0.6f;

    /// <summary>Rate of the bounce timer.</summary>
    public float bounceSpeed = 2.5f;

    /// <summary>Height when the bounce started.</summary>
    public float bounceStartY;

    /// <summary>Time parameter of the running bounce.</summary>
    public float bounceTimer;

    /// <summary>A bounce is running.</summary>
    public bool isBouncing;

    /// <summary>The joint's own rigid body.</summary>
    public RigidBody? rb;

    /// <inheritdoc/>
    protected override void OnStart() => rb = Entity.GetComponent<RigidBody>();

    /// <summary>Starts a bounce from the current height; a new tap restarts it.</summary>
    public void StartBounce()
    {
        bounceTimer = 0f;
        isBouncing = true;
        bounceStartY = (rb?.Position ?? Entity.Position).Y;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!isBouncing)
        {
            return;
        }

        bounceTimer += bounceSpeed * App.Time.DeltaTime;
        float y = bounceStartY + (curve.Evaluate(bounceTimer).X * bounceForce);
        if (rb != null)
        {
            rb.MovePosition((rb.Position with { Y = y }));
        }
        else
        {
            Entity.Position = Entity.Position with { Y = y };
        }

        if (bounceTimer > 1f / bounceSpeed)
        {
            isBouncing = false;
        }
    }
}
