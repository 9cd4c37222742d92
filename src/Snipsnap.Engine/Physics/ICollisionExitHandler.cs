namespace Snipsnap.Engine.Physics;

/// <summary>A component that hears when its object's body stops touching another body.</summary>
public interface ICollisionExitHandler
{
    /// <summary>Called after the physics step in which the last contact of the pair ended.</summary>
    void OnCollisionExit(Collision collision);
}
