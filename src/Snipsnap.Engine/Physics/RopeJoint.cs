using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// A rope from this object's <see cref="RigidBody"/> to another body or to a fixed point: the distance between the
/// two anchors may shrink but never grow past <see cref="MaxLength"/>. <see cref="Cut"/> drops what it held.
/// </summary>
public sealed class RopeJoint : Component, ITemplateCheck
{
    /// <summary>The body at the other end, or null for a fixed point in the world.</summary>
    public RigidBody? ConnectedBody;

    /// <summary>Where the rope is tied on this object, in its own space.</summary>
    public Vector3 Anchor;

    /// <summary>Where the rope is tied at the other end: in the connected body's own space, or a world point without one.</summary>
    public Vector3 ConnectedAnchor;

    /// <summary>The longest the rope gets; 0 takes the distance between the anchors when the rope is first tied.</summary>
    public float MaxLength;

    internal DistanceLimit? Constraint { get; set; }

    internal Jitter2.Dynamics.RigidBody? Body1 { get; set; }

    internal Jitter2.Dynamics.RigidBody? Body2 { get; set; }

    /// <summary>True once the rope has been cut; a cut rope never holds again.</summary>
    public bool IsCut { get; private set; }

    /// <summary>True while the rope holds in the simulation.</summary>
    public bool IsHolding => Constraint != null && !IsCut;

    /// <summary>Cuts the rope: the constraint goes and both ends wake, so a resting load falls at once.</summary>
    public void Cut()
    {
        if (IsCut)
        {
            return;
        }

        IsCut = true;
        PhysicsWorld.Of(Entity).ReleaseJoint(this);
    }

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (Entity.GetComponent<RigidBody>() == null)
        {
            problems.Add($"RopeJoint on '{Entity.Name}' needs a RigidBody on the same object");
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => PhysicsWorld.Of(Entity).AddJoint(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => PhysicsWorld.Of(Entity).RemoveJoint(this);
}
