/*
 * Turns queued icon requests into textures. Process empties the world's queue, and for each
 * request Draw makes a render texture, measures the model with Bounds, places a camera far enough
 * back to see all of its bounding sphere, and draws it with the shared SceneRenderer. The finished
 * texture goes to the TextureCache under the request's result before the request is marked done.
 */
using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>Draws models into textures for the UI: the model is turned, centred and fitted into the picture.</summary>
public sealed class IconRenderer
{
    private readonly SceneRenderer _scene;
    private readonly TextureCache _textures;
    private readonly List<MeshRenderer> _meshes = [];

    /// <summary>An icon renderer drawing with the scene renderer.</summary>
    public IconRenderer(SceneRenderer scene, TextureCache textures)
    {
        _scene = scene;
        _textures = textures;
    }

    /// <summary>Draws every waiting request (call outside any other render target).</summary>
    public void Process(RenderWorld world)
    {
        // The count is read again on each pass, so a request queued while another is drawn is
        // handled in the same call.
        while (world.IconRequests.Count > 0)
        {
            IconRequest req = world.IconRequests.Dequeue();
            Draw(req);
        }
    }

    private void Draw(IconRequest req)
    {
        // The picture can differ from the size asked for: 4096 × 1024 becomes 2048 × 1024. The
        // aspect ratio below uses the clamped size.
        int w = Math.Clamp(req.Width, 8, 2048), h = Math.Clamp(req.Height, 8, 2048);
        RenderTexture2D rt = RL.LoadRenderTexture(w, h);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);

        // The model in its own frame, turned as asked; its bounds decide where the camera stands.
        Matrix4x4.Invert(req.Model.WorldMatrix, out Matrix4x4 toModel);
        // The inverse cancels the root's own place, turn and scale in the world, so only the
        // requested turn remains; children keep their pose relative to the root.
        Matrix4x4 toView = toModel * Matrix4x4.CreateFromQuaternion(Snipsnap.Engine.MathUtil.Euler.ToQuaternion(req.ModelEuler));
        (Vector3 lo, Vector3 hi) = Bounds(req.Model, toView);
        Vector3 center = (lo + hi) * 0.5f;
        float radius = MathF.Max(0.01f, Vector3.Distance(lo, hi) * 0.5f);
        const float Fov = 30f;
        // Fov × π / 360 is half the angle in radians. Dividing by its sine puts the bounding
        // sphere just inside the view cone, and 1.05 adds a margin: radius 1 gives about 4.06.
        float dist = radius / MathF.Sin(Fov * MathF.PI / 360f) * 1.05f;
        Vector3 dir = Vector3.Normalize(req.ViewDirection);
        Vector3 eye = center - dir * dist;

        RL.BeginTextureMode(rt);
        RL.ClearBackground(SceneRenderer.ToColor(req.Background));
        SceneRenderer.Begin3D(ViewMath.LookAlong(eye, dir, Vector3.UnitY), ViewMath.Perspective(Fov, w / (float)h, dist * 0.05f, dist * 4f));
        _scene.SetLight(null, eye);
        _scene.DrawTree(req.Model, toView);
        SceneRenderer.End3D();
        RL.EndTextureMode();
        _textures.Adopt(req.Result, rt);
        req.Done = true;
    }

    private (Vector3 Lo, Vector3 Hi) Bounds(Entity root, Matrix4x4 toView)
    {
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        _meshes.Clear();
        root.CollectInChildren(_meshes, includeInactive: true);
        foreach (MeshRenderer m in _meshes)
        {
            // Half the mesh's height, as a capsule is 2 units tall and most others 1. The plane's
            // corners are replaced below by (±5, 0, ±5).
            float e = m.Mesh == PrimitiveKind.Plane ? 5f : m.Mesh == PrimitiveKind.Capsule ? 1f : 0.5f;
            Matrix4x4 w = m.Entity.WorldMatrix * toView;
            for (int i = 0; i < 8; i++)
            {
                Vector3 c = new((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -e : e, (i & 4) == 0 ? -0.5f : 0.5f);
                if (m.Mesh == PrimitiveKind.Plane)
                {
                    c = new Vector3(c.X * 10f, 0f, c.Z * 10f);
                }

                Vector3 p = Vector3.Transform(c, w);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
        }

        // With no meshes lo is still above hi; the zero box then gets the minimum radius of 0.01
        // in Draw.
        return lo.X > hi.X ? (Vector3.Zero, Vector3.Zero) : (lo, hi);
    }
}
