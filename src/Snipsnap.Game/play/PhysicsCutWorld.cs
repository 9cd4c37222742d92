/*
 * Answers the blade's ray and box queries by passing them to App.Physics and copying each
 * RaycastHit into a CutHit, so callers of ICutWorld never handle the engine's own hit type.
 */
using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Physics;

namespace Snipsnap.Game.Play;

/// <summary>The blade's queries answered by the scene's physics world.</summary>
public sealed class PhysicsCutWorld : ICutWorld
{
    /// <summary>
    /// Scratch list reused by each sweep to avoid a new allocation; one instance must therefore not
    /// run two sweeps at once.
    /// </summary>
    private readonly List<RaycastHit> _hits = new(16);

    /// <inheritdoc/>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out CutHit hit)
    {
        // Non-finite distances and those from 1e30 up, such as float.MaxValue, become an unlimited
        // ray; 25 stays 25.
        float max = float.IsFinite(maxDistance) && maxDistance < 1e30f ? maxDistance : float.PositiveInfinity;
        if (App.Physics.Raycast(origin, direction, max, layerMask, out RaycastHit h))
        {
            hit = new CutHit(h.Entity, h.Point, h.Distance);
            return true;
        }

        hit = default;
        return false;
    }

    /// <inheritdoc/>
    public void BoxSweepAll(Vector3 center, Vector3 halfExtents, Vector3 direction, float maxDistance, int layerMask, List<CutHit> hits)
    {
        // The caller's earlier results are dropped, so the list holds this sweep alone.
        hits.Clear();
        App.Physics.BoxSweep(center, halfExtents, Quaternion.Identity, direction, maxDistance, layerMask, _hits);
        foreach (RaycastHit h in _hits)
        {
            hits.Add(new CutHit(h.Entity, h.Point, h.Distance));
        }
    }
}
