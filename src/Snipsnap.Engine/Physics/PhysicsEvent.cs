using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>One event waiting for the end of a step, with the object that hears it.</summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Entity Receiver,
    Entity Other,
    Collider? Own,
    Collider? OtherCollider,
    Vector3 Point,
    Vector3 Normal,
    List<Vector3>? Points);
