using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Engine.Physics;

/// <summary>
/// Ray casts and box sweeps. The filters are made once and read the query's mask from fields, and a sweep fills the
/// caller's list, so a query allocates nothing once the lists have grown.
/// </summary>
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id);

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _queryMask;
    private bool _queryTriggers;
    private List<RaycastHit>? _sweepHits;

    /// <summary>
    /// The nearest collider a ray hits within <paramref name="maxDistance"/> (infinity for no limit) on the layers of
    /// <paramref name="layerMask"/>. A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        RaycastCore(origin, direction, maxDistance, layerMask, QueriesHitTriggers, out hit);

    /// <summary>The nearest hit of an endless ray on the default ray layers (a ray from the camera through the finger).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        RaycastCore(origin, direction, float.PositiveInfinity, PhysicsLayers.DefaultRaycastLayers, QueriesHitTriggers, out hit);

    /// <summary>The nearest hit along a ray (for example <see cref="SceneCamera.ScreenPointToRay"/>: the surface under the finger).</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        RaycastCore(ray.Origin, ray.Direction, maxDistance, layerMask, QueriesHitTriggers, out hit);

    /// <summary>The nearest hit along an endless ray on the default ray layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit) =>
        RaycastCore(ray.Origin, ray.Direction, float.PositiveInfinity, PhysicsLayers.DefaultRaycastLayers, QueriesHitTriggers, out hit);

    /// <summary>
    /// Sweeps a box (half extents, turned by <paramref name="rotation"/>) from <paramref name="center"/> along
    /// <paramref name="direction"/> over <paramref name="maxDistance"/> and puts every collider it meets in
    /// <paramref name="results"/>, nearest first (one hit per collider; those overlapping at the start have distance 0).
    /// Returns the number of hits.
    /// </summary>
    public int BoxSweep(Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance >= 0f))
        {
            return 0;
        }

        SyncTransforms();
        _queryMask = layerMask;
        _queryTriggers = QueriesHitTriggers;
        _sweepHits = results;
        JVector half = PhysicsConvert.ToJ(PhysicsConvert.Abs(halfExtents));
        JQuaternion turn = PhysicsConvert.ToJ(Quaternion.Normalize(rotation));
        JVector position = PhysicsConvert.ToJ(center);
        JVector dir = PhysicsConvert.ToJ(direction / length);
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

        // The package keeps only its first hit; the post-filter records every hit and declines it so the search goes on.
        Tree.SweepCastBox(in half, in turn, in position, in dir, max, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        _sweepHits = null;
        results.Sort(ByDistance);
        return results.Count;
    }

    internal bool RaycastCore(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f))
        {
            return false;
        }

        SyncTransforms();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        Vector3 dir = direction / length;
        JVector o = PhysicsConvert.ToJ(origin);
        JVector d = PhysicsConvert.ToJ(dir);
        bool found = float.IsFinite(maxDistance)
            ? Tree.RayCast(o, d, maxDistance, _rayPre, _rayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            : Tree.RayCast(o, d, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
        {
            return false;
        }

        hit = new RaycastHit(collider, origin + (dir * lambda), PhysicsConvert.ToV(normal), lambda);
        return true;
    }

    private bool AcceptsProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape) is { } c && (_queryTriggers || !c.IsTrigger) && PhysicsLayers.Contains(_queryMask, c.Entity.Layer);

    // A ray that starts inside a shape reports it at zero with no normal; such shapes are looked out of, not hit.
    private static bool AcceptsRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    private bool CollectSweepHit(DynamicTree.SweepCastResult result)
    {
        if (_sweepHits == null || result.Entity is not RigidBodyShape shape || ColliderOf(shape) is not { } c)
        {
            return false;
        }

        RaycastHit hit = new(c, PhysicsConvert.ToV(result.PointB), PhysicsConvert.ToV(result.Normal), MathF.Max(0f, result.Lambda));
        for (int i = 0; i < _sweepHits.Count; i++)
        {
            if (_sweepHits[i].Collider == c)
            {
                // A mesh answers once per triangle: keep the collider's nearest.
                if (hit.Distance < _sweepHits[i].Distance)
                {
                    _sweepHits[i] = hit;
                }

                return false;
            }
        }

        _sweepHits.Add(hit);
        return false;
    }
}
