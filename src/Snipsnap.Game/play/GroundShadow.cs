using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>
/// A soft round shadow on the floor under the level object, sized to the object's width each time a new level
/// object stands; hidden while there is none. Only looks: nothing collides with it.
/// </summary>
public sealed class GroundShadow : Component
{
    /// <summary>Height above the floor, just under the fragments' resting height.</summary>
    public const float Lift = 0.02f;

    /// <summary>The shadow's width over the object's width.</summary>
    public float spread = 1f;

    private Entity? _level;
    private MeshRenderer? _renderer;

    /// <inheritdoc/>
    protected override void OnStart() => _renderer = GetComponent<MeshRenderer>();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        Entity? level = LevelManager.instance?.loadedLevel;
        if (level is { IsDestroyed: true })
        {
            level = null;
        }

        if (_renderer != null)
        {
            _renderer.Visible = level is { ActiveInHierarchy: true };
        }

        if (level == null || level == _level)
        {
            return;
        }

        _level = level;
        (Vector2 centre, float radius) = Footprint(level);
        Entity.Position = new Vector3(centre.X, Lift, centre.Y);

        // The plane mesh is ten units wide.
        float d = radius * 2f * spread / 10f;
        Entity.LocalScale = new Vector3(d, 1f, d);
    }

    /// <summary>Middle (x, z) and half width of the floor area under an object's meshes.</summary>
    public static (Vector2 Centre, float Radius) Footprint(Entity root)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (MeshRenderer r in root.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (Vector3 p in MeshCorners.Of(r))
            {
                lo = Vector2.Min(lo, new Vector2(p.X, p.Z));
                hi = Vector2.Max(hi, new Vector2(p.X, p.Z));
            }
        }

        if (lo.X > hi.X)
        {
            return (Vector2.Zero, 1f);
        }

        Vector2 size = hi - lo;
        return ((lo + hi) / 2f, MathF.Max(size.X, size.Y) / 2f);
    }
}
