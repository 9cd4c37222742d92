using Snipsnap.Engine.Physics;

namespace Snipsnap.Engine;

/// <summary>The physics accessor of the engine facade.</summary>
public static partial class App
{
    /// <summary>The physics world of the running game: ray casts, sweeps, gravity, particle sources.</summary>
    public static PhysicsWorld Physics => PhysicsWorld.Of(EngineContext.Current);
}
