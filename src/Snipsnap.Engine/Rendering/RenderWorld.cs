using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Rendering;

/// <summary>
/// Everything of one context that the 3D view draws: the running cameras, lights and renderers by kind, and the
/// icon requests waiting for the backend. Components list themselves while they run.
/// </summary>
public sealed class RenderWorld
{
    /// <summary>Running cameras.</summary>
    public List<SceneCamera> Cameras { get; } = [];

    /// <summary>Running lights.</summary>
    public List<SceneLight> Lights { get; } = [];

    /// <summary>Running mesh renderers.</summary>
    public List<MeshRenderer> Meshes { get; } = [];

    /// <summary>Running sprite renderers.</summary>
    public List<SpriteRenderer> Sprites { get; } = [];

    /// <summary>Running 3D texts.</summary>
    public List<TextMesh3D> Texts { get; } = [];

    /// <summary>Running particle effects.</summary>
    public List<ParticleEffect> ParticleEffects { get; } = [];

    /// <summary>Icons waiting to be drawn.</summary>
    public Queue<IconRequest> IconRequests { get; } = new();

    /// <summary>The camera tagged "MainCamera", else the first running one.</summary>
    public SceneCamera? MainCamera
    {
        get
        {
            foreach (SceneCamera c in Cameras)
            {
                if (c.Tag == SceneCamera.MainCameraTag)
                {
                    return c;
                }
            }

            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>The first running light, or null.</summary>
    public SceneLight? MainLight => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>The render world of a context, made on first use.</summary>
    public static RenderWorld Of(EngineContext context)
    {
        RenderWorld? w = context.GetService<RenderWorld>();
        if (w == null)
        {
            w = new RenderWorld();
            context.SetService(w);
        }

        return w;
    }

    /// <summary>Asks for a model to be drawn into a texture; returns the request to poll.</summary>
    public IconRequest RequestIcon(Entity model, int width = 256, int height = 256)
    {
        IconRequest r = new() { Model = model, Width = width, Height = height };
        IconRequests.Enqueue(r);
        return r;
    }

    /// <summary>Queues a prepared request.</summary>
    public void RequestIcon(IconRequest request) => IconRequests.Enqueue(request);

    internal void Add(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                Meshes.Add(m);
                break;
            case SpriteRenderer s:
                Sprites.Add(s);
                break;
            case TextMesh3D t:
                Texts.Add(t);
                break;
            case ParticleEffect p:
                ParticleEffects.Add(p);
                break;
        }
    }

    internal void Remove(Renderer r)
    {
        switch (r)
        {
            case MeshRenderer m:
                SwapRemove(Meshes, m);
                break;
            case SpriteRenderer s:
                Sprites.Remove(s);
                break;
            case TextMesh3D t:
                Texts.Remove(t);
                break;
            case ParticleEffect p:
                ParticleEffects.Remove(p);
                break;
        }
    }

    private static void SwapRemove<T>(List<T> list, T item)
        where T : class
    {
        // Many meshes come and go (fragments, pooled effects): order does not matter, speed does.
        int i = list.LastIndexOf(item);
        if (i < 0)
        {
            return;
        }

        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
