using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Snipsnap.Engine;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Raylib;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Bench;

/// <summary>
/// The window backend at 540×960: the gallery with 2,000 extra cubes (frames per second, whole frame and its parts,
/// managed bytes a frame), and the 3D view alone against a bare raylib loop drawing the same meshes the same way (same
/// shader, instanced groups, into a picture of the same size shown in the window). Needs a display (xvfb-run).
/// </summary>
public static class WindowBench
{
    private const int Primitives = 2000;
    private const int Frames = 300;

    /// <summary>Runs the suite and returns its report.</summary>
    public static string Run()
    {
        if (!DisplayCheck.IsAvailable(out string why))
        {
            return "# window: skipped, no display: " + why;
        }

        // One window for all three runs: Xvfb resets when its last client leaves, and a second window could then fail.
        using EngineContext ctx = new(new EngineOptions());
        ctx.Log.ToStderr = false;
        RaylibPlatform platform = new(ctx, new WindowSettings { DataDirectory = Path.GetTempPath() });
        using GameHost host = new(ctx, platform);
        ctx.Time.TargetFrameRate = 0;
        ctx.Scenes.Register(GalleryScene.Name, GalleryScene.Builder(Primitives));
        ctx.Scenes.LoadNow(GalleryScene.Name);
        host.Run(60);
        (double fullMs, string parts, double galleryBytes) = Engine(host, platform);
        Entity.Find("Canvas")?.SetActive(false);
        Entity.Find("Confetti")?.SetActive(false);
        host.Run(30);
        (double sceneMs, string sceneParts, _) = Engine(host, platform);
        double bareMs = Bare();
        Figures f = new();
        f.Add($"gallery_{Primitives}_primitives_fps", 1000.0 / fullMs, "fps");
        f.Add("bytes_per_frame_gallery_window", galleryBytes, "B");
        f.Note("gallery: " + parts);
        f.Add("view3d_frame", sceneMs, "ms");
        f.Add("view3d_frame_bare_raylib", bareMs, "ms");
        f.Add("view3d_frame_ratio", sceneMs / bareMs, "x");
        f.Note("3D view: " + sceneParts);
        return f.ToString();
    }

    private static (double Ms, string Parts, double Bytes) Engine(GameHost host, RaylibPlatform platform)
    {
        double scene = 0, ui = 0, present = 0;
        void Sum(EngineContext _)
        {
            scene += platform.LastSceneMs;
            ui += platform.LastUiMs;
            present += platform.LastPresentMs;
        }

        host.FrameEnded += Sum;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Run(Frames);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        host.FrameEnded -= Sum;
        string parts = string.Create(CultureInfo.InvariantCulture,
            $"3D submit {scene / Frames:F2} ms, UI {ui / Frames:F2} ms, present {present / Frames:F2} ms, 3D draw calls {platform.Scene.DrawCalls}, UI draw calls {platform.Ui.DrawCalls}");
        return (ms, parts, bytes / (double)Frames);
    }

    private static double Bare()
    {
        // The same picture by hand in the open window: the gallery's nine shapes one by one, the field in four
        // instanced groups, into a picture of the same size shown in the window.
        RL.SetTargetFPS(0);
        RenderTexture2D target = RL.LoadRenderTexture(540, 960);
        LitShader shader = new();
        MeshCache meshes = new();
        Mesh cube = meshes.For(PrimitiveKind.Box);
        int side = (int)MathF.Ceiling(MathF.Sqrt(Primitives));
        List<Matrix4x4>[] groups = [[], [], [], []];
        for (int i = 0; i < Primitives; i++)
        {
            Matrix4x4 m = Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation((i % side - side / 2f) * 0.45f, 1.8f + (i / side) * 0.06f, 6f + (i / side) * 0.45f);
            groups[i % 4].Add(Matrix4x4.Transpose(m));
        }

        Matrix4x4[][] arrays = [.. groups.Select(g => g.ToArray())];
        Color[] colors = [new(242, 102, 102, 255), new(102, 178, 242, 255), new(128, 217, 115, 255), new(255, 204, 77, 255)];
        PrimitiveKind[] kinds = [PrimitiveKind.Box, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule, PrimitiveKind.Torus, PrimitiveKind.Sphere, PrimitiveKind.Quad, PrimitiveKind.BentStrip, PrimitiveKind.Plane];
        Matrix4x4 view = ViewMath.LookAlong(new Vector3(0f, 8.5f, -14f), Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(28f, 0f, 0f))), Vector3.UnitY);
        Matrix4x4 proj = ViewMath.Perspective(50f, 540f / 960f, 0.3f, 1000f);
        Raylib_cs.Material inst = shader.Instanced, single = shader.Single;

        void Frame()
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(new Color(140, 199, 245, 255));
            SceneRenderer.Begin3D(view, proj);
            shader.SetScene(new Vector3(0.4f, -1f, 0.6f), ColorF.White, 0.9f, new ColorF(0.5f, 0.52f, 0.6f), new Vector3(0f, 8.5f, -14f));
            shader.SetSurface(false, 0.3f, false);
            for (int k = 0; k < kinds.Length; k++)
            {
                shader.SetColor(false, colors[k % 4]);
                RL.DrawMesh(meshes.For(kinds[k]), single, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(k - 4f, 4f, 0f)));
            }

            shader.SetSurface(true, 0.3f, false);
            for (int g = 0; g < 4; g++)
            {
                shader.SetColor(true, colors[g]);
                RL.DrawMeshInstanced(cube, inst, arrays[g], arrays[g].Length);
            }

            SceneRenderer.End3D();
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexturePro(target.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0f, Color.White);
            RL.EndDrawing();
        }

        for (int i = 0; i < 60; i++)
        {
            Frame();
        }

        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            Frame();
        }

        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
        RL.UnloadRenderTexture(target);
        meshes.Dispose();
        shader.Dispose();
        return ms;
    }
}
