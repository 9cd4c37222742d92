using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// A virtual camera: while active it places the main camera at its own pose, following a target (keeping its
/// offset) and turning to look at another when they are set.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Object to look at, or null.</summary>
    public Entity? lookAt;

    /// <summary>Object to follow, or null.</summary>
    public Entity? follow;

    /// <summary>Offset from the followed object.</summary>
    public Vector3 followOffset = new(12f, 2f, 0f);

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (follow != null)
        {
            Entity.Position = follow.Position + followOffset;
        }

        if (lookAt != null)
        {
            Vector3 d = lookAt.Position - Entity.Position;
            if (d.LengthSquared() > 1e-6f)
            {
                Entity.Rotation = LookRotation(Vector3.Normalize(d));
            }
        }

        if (SceneCamera.Main is { } cam)
        {
            cam.Entity.Position = Entity.Position;
            cam.Entity.Rotation = Entity.Rotation;
        }
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
