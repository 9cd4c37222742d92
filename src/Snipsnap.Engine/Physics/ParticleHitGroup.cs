using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Physics;

/// <summary>The points where one effect's particles hit one object in a step; reused from step to step.</summary>
internal sealed class ParticleHitGroup
{
    public Entity? Other { get; set; }

    public List<Vector3> Points { get; } = [];
}
