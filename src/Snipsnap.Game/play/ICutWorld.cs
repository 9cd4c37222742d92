using System.Numerics;

namespace Snipsnap.Game.Play;

/// <summary>The two physics queries the blade needs: a ray to the surface and a box swept along it.</summary>
public interface ICutWorld
{
    /// <summary>The nearest hit of a ray, if any.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out CutHit hit);

    /// <summary>Every hit of a box (half extents, no rotation) swept from a centre along a direction, in the order the physics reports them.</summary>
    void BoxSweepAll(Vector3 center, Vector3 halfExtents, Vector3 direction, float maxDistance, int layerMask, List<CutHit> hits);
}
