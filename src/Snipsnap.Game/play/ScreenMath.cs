using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// Screen to world and back for the play camera: a perspective camera looking along its forward (local +z) with
/// its up; screen pixels from the bottom left, the third component the distance along the view direction.
/// </summary>
public static class ScreenMath
{
    /// <summary>The play camera object (the main camera of the scene), or null.</summary>
    public static Entity? Camera => CameraLens.main?.Entity;

    /// <summary>Where a world point appears on screen; z is its depth in front of the camera.</summary>
    public static Vector3 WorldToScreen(Vector3 world)
    {
        (Vector3 pos, Vector3 fwd, Vector3 right, Vector3 up, float tan) = Basis();
        Vector3 d = world - pos;
        float depth = Vector3.Dot(d, fwd);
        float z = MathF.Max(depth, 1e-4f);
        float h = App.Screen.Height;
        float w = App.Screen.Width;
        float nx = Vector3.Dot(d, right) / (z * tan * (w / h));
        float ny = Vector3.Dot(d, up) / (z * tan);
        return new Vector3((nx + 1f) * 0.5f * w, (ny + 1f) * 0.5f * h, depth);
    }

    /// <summary>The world point at a screen position and depth.</summary>
    public static Vector3 ScreenToWorld(Vector3 screen)
    {
        (Vector3 pos, Vector3 fwd, Vector3 right, Vector3 up, float tan) = Basis();
        float h = App.Screen.Height;
        float w = App.Screen.Width;
        float nx = (screen.X / w * 2f) - 1f;
        float ny = (screen.Y / h * 2f) - 1f;
        float z = screen.Z;
        return pos + (fwd * z) + (right * (nx * z * tan * (w / h))) + (up * (ny * z * tan));
    }

    private static (Vector3 Pos, Vector3 Fwd, Vector3 Right, Vector3 Up, float Tan) Basis()
    {
        CameraLens? lens = CameraLens.main;
        if (lens == null)
        {
            return (new Vector3(20f, 6f, 0f), -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, MathF.Tan(30f * MathF.PI / 360f));
        }

        Entity e = lens.Entity;
        Vector3 fwd = e.Forward;
        Vector3 up = e.Up;
        return (e.Position, fwd, Vector3.Normalize(Vector3.Cross(fwd, up)), up, MathF.Tan(lens.fieldOfView * MathF.PI / 360f));
    }
}
