using System.Numerics;
using Snipsnap.Engine.Content;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The rope the blade cuts: a band (its object carries the band tag and a trigger strip collider) stretched every
/// frame from the peg to the load along the rope joint it stands for, so the player cuts what holds the load. When
/// the blade cuts the band it switches the band off, and the joint goes with it: the load swings on or falls.
/// </summary>
public sealed class Rope : Component, ITemplateCheck
{
    /// <summary>The joint this rope draws: on the peg (a kinematic body), tied to the load's body.</summary>
    public RopeJoint? joint;

    /// <summary>
    /// When the rope is best cut, for the autoplayer and the lint: 0 at any moment; 1 or −1 as the load, swinging
    /// towards +z (screen right) or −z, nears the end of its swing on that side (it then drops almost straight down).
    /// </summary>
    public int swing;

    /// <summary>Physics steps a load must keep still to be at rest rather than at the end of a swing.</summary>
    public const int StillSteps = 10;

    private int _stillSteps;

    /// <summary>How thick the strand is drawn.</summary>
    public float thickness = 0.16f;

    /// <summary>Where the rope is tied on the peg, in the world.</summary>
    public Vector3 PegPoint => joint == null ? Entity.Position : joint.Entity.TransformPoint(joint.Anchor);

    /// <summary>Where the rope is tied on the load, in the world.</summary>
    public Vector3 LoadPoint => joint?.ConnectedBody is { } body ? body.Entity.TransformPoint(joint.ConnectedAnchor) : joint?.ConnectedAnchor ?? Entity.Position;

    /// <summary>The body the rope holds, when it holds one.</summary>
    public RigidBody? Load => joint?.ConnectedBody;

    /// <inheritdoc/>
    public void CheckTemplate(List<string> problems)
    {
        if (joint == null)
        {
            problems.Add($"rope '{Entity.Name}'.joint: no rope joint to draw and cut");
        }
        else if (joint.ConnectedBody == null)
        {
            problems.Add($"rope '{Entity.Name}'.joint: the joint on '{joint.Entity.Name}' holds no load (ConnectedBody)");
        }

        if (Entity.GetComponent<BoxCollider>() is not { IsTrigger: true })
        {
            problems.Add($"rope '{Entity.Name}': needs a trigger BoxCollider, so the blade meets it and the load passes through it");
        }

        if (Math.Abs(swing) > 1)
        {
            problems.Add($"rope '{Entity.Name}'.swing: {swing}, but only -1, 0 and 1 mean something");
        }
    }

    /// <summary>
    /// True when this is the moment its <see cref="swing"/> asks for, or with <paramref name="opposite"/> the moment
    /// of the swing the other way (a cut that sends the load the wrong way).
    /// </summary>
    public bool Ready(bool opposite = false)
    {
        int way = opposite ? -swing : swing;
        if (way == 0 || Load is not { } load)
        {
            return true;
        }

        // A load at rest has no swing to wait for (at the end of a swing it is slow for a step or two only).
        if (load.IsSleeping || _stillSteps >= StillSteps)
        {
            return true;
        }

        Vector3 v = load.Velocity;
        float outwards = v.Z * way, beside = (load.Position.Z - PegPoint.Z) * way;
        return beside > 0.2f && outwards > 0f && outwards < 0.6f;
    }

    /// <inheritdoc/>
    protected override void OnCreate() => Stretch();

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Stretch();

    /// <inheritdoc/>
    protected override void OnFixedUpdate() => _stillSteps = Load is { } load && load.Velocity.LengthSquared() < 1e-3f ? _stillSteps + 1 : 0;

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        // Switched off is cut: the blade switches a cut band off, and a rope that is not drawn holds nothing.
        joint?.Cut();
    }

    /// <summary>Lays the band from the peg to the load: its strip along its own z, the strand (first child) as long.</summary>
    public void Stretch()
    {
        if (joint == null)
        {
            return;
        }

        Vector3 a = PegPoint, b = LoadPoint;
        Vector3 d = b - a;
        float length = d.Length();
        if (length < 1e-4f)
        {
            return;
        }

        Entity.SetPose((a + b) * 0.5f, Turn(Vector3.UnitZ, d / length));
        if (Entity.GetComponent<BoxCollider>() is { } strip && MathF.Abs(strip.Size.Z - length) > 1e-3f)
        {
            strip.Size = strip.Size with { Z = length };
        }

        if (Entity.ChildCount > 0)
        {
            Entity.GetChild(0).LocalScale = new Vector3(thickness, length, thickness);
        }
    }

    // The shortest turn carrying one unit direction onto another.
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }

        Vector3 axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
