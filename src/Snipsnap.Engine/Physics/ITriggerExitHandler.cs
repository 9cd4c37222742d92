using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>A component that hears when a trigger overlap of its object ends.</summary>
public interface ITriggerExitHandler
{
    /// <summary>Called after the physics step in which the overlap ended; <paramref name="other"/> is the other collider's object.</summary>
    void OnTriggerExit(Entity other);
}
