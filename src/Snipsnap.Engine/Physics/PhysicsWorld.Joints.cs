using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Snipsnap.Engine.Physics;

/// <summary>Ropes: tied before a step once both ends are in the simulation, untied when cut or switched off.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RopeJoint> _joints = [];

    internal void AddJoint(RopeJoint joint)
    {
        if (!joint.IsCut && !_joints.Contains(joint))
        {
            _joints.Add(joint);
        }
    }

    internal void RemoveJoint(RopeJoint joint)
    {
        _joints.Remove(joint);
        Untie(joint, wake: true);
    }

    internal void ReleaseJoint(RopeJoint joint) => RemoveJoint(joint);

    /// <summary>Ties every rope whose ends are in the simulation; a body that left and came back is tied again.</summary>
    private void TieJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            RopeJoint joint = _joints[i];
            Jitter2.Dynamics.RigidBody? body1 = joint.Entity.GetComponent<RigidBody>()?.Host?.Body;
            Jitter2.Dynamics.RigidBody? body2 = joint.ConnectedBody == null ? _world.NullBody : joint.ConnectedBody.Host?.Body;
            if (body1 == null || body2 == null || body1 == body2)
            {
                Untie(joint, wake: false);
                continue;
            }

            if (joint.Constraint is { IsValid: true } && joint.Body1 == body1 && joint.Body2 == body2)
            {
                continue;
            }

            Untie(joint, wake: false);
            Vector3 a1 = joint.Entity.TransformPoint(joint.Anchor);
            Vector3 a2 = joint.ConnectedBody != null ? joint.ConnectedBody.Entity.TransformPoint(joint.ConnectedAnchor) : joint.ConnectedAnchor;
            float d = Vector3.Distance(a1, a2);
            if (joint.MaxLength <= 0f)
            {
                joint.MaxLength = d;
            }

            DistanceLimit limit = _world.CreateConstraint<DistanceLimit>(body1, body2);

            // The limits are offsets from the tying distance: slack down to zero, taut at the rope's length.
            limit.Initialize(PhysicsConvert.ToJ(a1), PhysicsConvert.ToJ(a2), new LinearLimit(-d, joint.MaxLength - d));
            joint.Constraint = limit;
            joint.Body1 = body1;
            joint.Body2 = body2;
        }
    }

    private void Untie(RopeJoint joint, bool wake)
    {
        if (joint.Constraint == null)
        {
            return;
        }

        if (joint.Constraint.IsValid)
        {
            _world.Remove(joint.Constraint);
        }

        if (wake)
        {
            // A load that rested while it hung stays asleep unless woken, and would float in mid-air.
            Wake(joint.Body1);
            Wake(joint.Body2);
        }

        joint.Constraint = null;
        joint.Body1 = null;
        joint.Body2 = null;
    }

    private static void Wake(Jitter2.Dynamics.RigidBody? body)
    {
        if (body is { IsValid: true } && body.MotionType != Jitter2.Dynamics.MotionType.Static)
        {
            body.SetActivationState(true);
        }
    }
}
