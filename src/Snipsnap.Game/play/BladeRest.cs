using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// The resting blade's look: the turned model reaches back from its tip towards the object, so before the first
/// touch it is drawn moved towards the camera until every part of it is in front of the object's surface. Only the
/// model moves; the holder and the blade, which the cutting reads, stay where they are.
/// </summary>
public static class BladeRest
{
    /// <summary>Room left between the resting model and the surface behind it.</summary>
    public const float Clearance = 0.35f;

    /// <summary>The furthest the model is moved.</summary>
    public const float MaxLift = 3f;

    /// <summary>Where the marker (the model under the blade) sits for the blade to rest clear of the object.</summary>
    public static Vector3 LiftFor(Entity blade, Entity marker, ICutWorld world, int mask)
    {
        marker.LocalPosition = Vector3.Zero;
        float lift = 0f;
        foreach (MeshRenderer r in marker.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            foreach (Vector3 p in MeshCorners.Of(r))
            {
                Vector3 from = p with { X = blade.Position.X + MaxLift + 1f };
                if (world.Raycast(from, -Vector3.UnitX, 100f, mask, out CutHit hit))
                {
                    lift = MathF.Max(lift, hit.Point.X + Clearance - p.X);
                }
            }
        }

        // The lift is along world x; the marker's position is in the blade's own frame.
        Vector3 worldLift = new(MathF.Min(lift, MaxLift), 0f, 0f);
        return Vector3.Transform(worldLift, Quaternion.Inverse(blade.Rotation));
    }
}
