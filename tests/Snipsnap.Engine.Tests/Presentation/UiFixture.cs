using System.Numerics;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Engine.Tests.Presentation;

/// <summary>A 540×960 headless game with a root canvas and helpers to place widgets and tap the screen.</summary>
internal sealed class UiFixture : IDisposable, IInputSource
{
    private readonly Queue<Action<InputState>> _pending = new();

    public UiFixture()
    {
        Context = new EngineContext(new EngineOptions());
        Host = new GameHost(Context, new HeadlessPlatform(), this);
        Canvas = new Entity("Canvas");
        Canvas.AddComponent<UiRect>();
        Canvas.AddComponent<UiCanvas>();
    }

    public EngineContext Context { get; }

    public GameHost Host { get; }

    public Entity Canvas { get; }

    /// <summary>A widget of a size (canvas units) centred at an anchored position under a parent.</summary>
    public static Entity Box(Entity parent, string name, Vector2 pos, Vector2 size)
    {
        Entity e = new(name);
        e.SetParent(parent);
        UiRect r = e.AddComponent<UiRect>();
        r.SizeDelta = size;
        r.AnchoredPosition = pos;
        return e;
    }

    public UiButton Button(string name, Vector2 pos, Vector2 size, Entity? parent = null)
    {
        Entity e = Box(parent ?? Canvas, name, pos, size);
        e.AddComponent<UiImage>();
        return e.AddComponent<UiButton>();
    }

    /// <summary>The screen point (pixels, origin bottom left) of an object's pivot.</summary>
    public static Vector2 ScreenOf(Entity e)
    {
        e.GetComponent<UiRect>()!.SyncChain();
        Vector3 p = e.Position;
        return new Vector2(p.X, p.Y);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Finger down, held a few frames, up, at a screen point.</summary>
    public void Tap(Vector2 screen)
    {
        _pending.Enqueue(i => i.Press(screen));
        Frames(3);
        _pending.Enqueue(i => i.Release());
        Frames(2);
    }

    /// <summary>Finger down at a point, moved in steps to another, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        _pending.Enqueue(i => i.Press(from));
        Frames(1);
        for (int k = 1; k <= steps; k++)
        {
            Vector2 q = Vector2.Lerp(from, to, k / (float)steps);
            _pending.Enqueue(i => i.MoveTo(q));
            Frames(1);
        }

        _pending.Enqueue(i => i.Release());
        Frames(2);
    }

    public void Press(Vector2 screen)
    {
        _pending.Enqueue(i => i.Press(screen));
        Frames(1);
    }

    public void MoveTo(Vector2 screen)
    {
        _pending.Enqueue(i => i.MoveTo(screen));
        Frames(1);
    }

    public void Release()
    {
        _pending.Enqueue(i => i.Release());
        Frames(1);
    }

    public void Feed(InputState input, double time)
    {
        while (_pending.Count > 0)
        {
            _pending.Dequeue()(input);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Context.Dispose();
    }
}
