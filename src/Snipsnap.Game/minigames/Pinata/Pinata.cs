using System.Numerics;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>The hanging body of a pinata: a tap stops it, pushes it at the tap point and bounces its joint.</summary>
public sealed class Pinata : Component
{
    /// <summary>Impulse applied at the tap point.</summary>
    public Vector3 force = new(0f, 1.5f, 2.5f);

    /// <summary>The part that bounces.</summary>
    public PinataJoint? joint;

    /// <summary>The push of one tap.</summary>
    public void Push(Vector3 point)
    {
        if (Entity.GetComponent<RigidBody>() is { IsKinematic: false } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.AddImpulse(force, point);
        }

        joint?.StartBounce();
    }

    /// <summary>Holds the body where it is (the burst: its pieces fall on their own).</summary>
    public void Freeze()
    {
        if (Entity.GetComponent<RigidBody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
    }
}
