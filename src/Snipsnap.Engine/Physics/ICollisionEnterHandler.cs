namespace Snipsnap.Engine.Physics;

/// <summary>A component that hears when its object's body starts touching another body (once per pair of bodies).</summary>
public interface ICollisionEnterHandler
{
    /// <summary>Called after the physics step in which the two bodies first touched.</summary>
    void OnCollisionEnter(Collision collision);
}
