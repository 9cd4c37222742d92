namespace Snipsnap.Engine.Physics;

/// <summary>The kinds of event a physics step delivers.</summary>
internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
    Particle,
}
