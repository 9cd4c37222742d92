using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// A camera looking along the object's forward axis (+z) with its up axis (+y) up and its right axis (+x) to the
/// right of the picture. Screen points are game-view pixels, origin bottom left, y up, as the input gives them.
/// </summary>
public sealed class SceneCamera : Component
{
    /// <summary>The tag of the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Near clipping distance.</summary>
    public float NearClip = 0.3f;

    /// <summary>Far clipping distance.</summary>
    public float FarClip = 1000f;

    /// <summary>Colour the picture is cleared with.</summary>
    public ColorF Background = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// When set, the picture is cleared with a vertical gradient from this colour at the top to
    /// <see cref="Background"/> at the bottom (a sky), instead of one flat colour.
    /// </summary>
    public ColorF? BackgroundTop;

    /// <summary>Clears the picture with <see cref="Background"/>; false only clears depth (a camera drawn over another).</summary>
    public bool ClearBackground = true;

    /// <summary>Cameras draw in increasing depth.</summary>
    public int Depth;

    /// <summary>Layers (bit per layer) this camera draws.</summary>
    public int CullingMask = -1;

    /// <summary>Parallel projection instead of perspective.</summary>
    public bool Orthographic;

    /// <summary>Half the view height in world units when <see cref="Orthographic"/>.</summary>
    public float OrthographicSize = 5f;

    /// <summary>
    /// An offset of the picture only, in world units (a camera shake): the view sees it, while the mapping between
    /// screen and world (rays, screen points) keeps the camera's own position, so touches never shake with it.
    /// </summary>
    public Vector3 ViewShake;

    /// <summary>The camera tagged "MainCamera", else the first running camera, or null.</summary>
    public static SceneCamera? Main => RenderWorld.Of(EngineContext.Current).MainCamera;

    /// <summary>World to view: x right, y up, looking down −z as the GPU expects (System.Numerics row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Quaternion q = Entity.Rotation;
            Vector3 r = Vector3.Transform(Vector3.UnitX, q);
            Vector3 u = Vector3.Transform(Vector3.UnitY, q);
            Vector3 f = Vector3.Transform(Vector3.UnitZ, q);
            Vector3 eye = Entity.Position + ViewShake;

            // Columns are the view axes; z is negated so the picture looks along −z.
            return new Matrix4x4(
                r.X, u.X, -f.X, 0f,
                r.Y, u.Y, -f.Y, 0f,
                r.Z, u.Z, -f.Z, 0f,
                -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), Vector3.Dot(f, eye), 1f);
        }
    }

    /// <summary>View to clip space for a picture of that width over height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => Orthographic
        ? Matrix4x4.CreateOrthographic(OrthographicSize * 2f * aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>The ray from the camera through a screen point (game-view pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPixels)
    {
        (float w, float h) = ScreenSize();
        Quaternion q = Entity.Rotation;
        Vector3 r = Vector3.Transform(Vector3.UnitX, q);
        Vector3 u = Vector3.Transform(Vector3.UnitY, q);
        Vector3 f = Vector3.Transform(Vector3.UnitZ, q);
        float nx = screenPixels.X / w * 2f - 1f;
        float ny = screenPixels.Y / h * 2f - 1f;
        if (Orthographic)
        {
            Vector3 o = Entity.Position + r * (nx * OrthographicSize * w / h) + u * (ny * OrthographicSize) + f * NearClip;
            return new Ray(o, f);
        }

        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        Vector3 d = Vector3.Normalize(f + r * (nx * t * w / h) + u * (ny * t));
        return new Ray(Entity.Position, d);
    }

    /// <summary>A world point on the screen: x and y in game-view pixels (origin bottom left), z the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        (float w, float h) = ScreenSize();
        Quaternion q = Entity.Rotation;
        Vector3 v = world - Entity.Position;
        float x = Vector3.Dot(v, Vector3.Transform(Vector3.UnitX, q));
        float y = Vector3.Dot(v, Vector3.Transform(Vector3.UnitY, q));
        float z = Vector3.Dot(v, Vector3.Transform(Vector3.UnitZ, q));
        float nx, ny;
        if (Orthographic)
        {
            nx = x / (OrthographicSize * w / h);
            ny = y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
            float zz = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
            nx = x / (zz * t * w / h);
            ny = y / (zz * t);
        }

        return new Vector3((nx + 1f) * 0.5f * w, (ny + 1f) * 0.5f * h, z);
    }

    /// <summary>A screen point at a distance in front of the camera, back in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Ray ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        float along = Orthographic ? screen.Z - NearClip : screen.Z / MathF.Max(1e-6f, Vector3.Dot(ray.Direction, Entity.Forward));
        return ray.GetPoint(along);
    }

    private static (float W, float H) ScreenSize()
    {
        Hosting.ScreenInfo s = EngineContext.Current.Screen;
        return (Math.Max(1, s.Width), Math.Max(1, s.Height));
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderWorld.Of(Context).Cameras.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderWorld.Of(Context).Cameras.Remove(this);
}
