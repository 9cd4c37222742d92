using System.Numerics;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Raylib;

/// <summary>View and projection matrices as the GPU wants them (OpenGL depth range), in System.Numerics row-vector form.</summary>
public static class ViewMath
{
    /// <summary>The projection of a camera for a picture of that aspect, depth −1..1.</summary>
    public static Matrix4x4 Projection(SceneCamera cam, float aspect) => cam.Orthographic
        ? Orthographic(cam.OrthographicSize, aspect, cam.NearClip, cam.FarClip)
        : Perspective(cam.FieldOfView, aspect, cam.NearClip, cam.FarClip);

    /// <summary>A perspective projection (vertical field of view in degrees), depth −1..1.</summary>
    public static Matrix4x4 Perspective(float fovDeg, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(fovDeg, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A parallel projection of a half height, depth −1..1.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>A view from an eye looking along a direction with the world's up roughly up (right is up × forward).</summary>
    public static Matrix4x4 LookAlong(Vector3 eye, Vector3 forward, Vector3 up)
    {
        Vector3 f = Vector3.Normalize(forward);
        Vector3 r = Vector3.Cross(up, f);
        r = r.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        return new Matrix4x4(
            r.X, u.X, -f.X, 0f,
            r.Y, u.Y, -f.Y, 0f,
            r.Z, u.Z, -f.Z, 0f,
            -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), Vector3.Dot(f, eye), 1f);
    }
}
