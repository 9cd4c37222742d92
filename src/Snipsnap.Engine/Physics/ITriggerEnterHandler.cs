using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>A component that hears when a collider enters a trigger on its object, or its collider enters a trigger.</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called after the physics step in which the overlap began; <paramref name="other"/> is the other collider's object.</summary>
    void OnTriggerEnter(Entity other);
}
