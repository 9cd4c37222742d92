using System.Numerics;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Tests.Shop;

/// <summary>A finger for the UI: taps on objects and drags, fed one step per frame.</summary>
public sealed class Finger : IInputSource
{
    private readonly Queue<Action<InputState>> _steps = new();
    private readonly GameHost _host;

    public Finger(GameHost host)
    {
        _host = host;
        host.Script = this;
    }

    public static Vector2 CentreOf(Entity e)
    {
        // The object must carry a UiRect, whose bounds give opposite corners as (X, Y) and (Z, W).
        Vector4 b = e.GetComponent<UiRect>()!.ScreenBounds();
        return new Vector2((b.X + b.Z) * 0.5f, (b.Y + b.W) * 0.5f);
    }

    public void Tap(Entity e) => Tap(CentreOf(e));

    /// <summary>A tap at a point of the game view (pixels, origin bottom left).</summary>
    public void Tap(Vector2 at) => Play(i => i.Press(at), null, i => i.Release(), null);

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        List<Action<InputState>?> steps = [i => i.Press(from)];
        for (int f = 1; f <= frames; f++)
        {
            // The cast avoids integer division: over 10 frames the first move covers 0.1 of the
            // way and the last reaches the end point. Declaring p inside the loop gives each
            // queued action its own point.
            Vector2 p = Vector2.Lerp(from, to, f / (float)frames);
            steps.Add(i => i.MoveTo(p));
        }

        steps.Add(i => i.Release());
        Play([.. steps]);
    }

    public void Feed(InputState input, double time)
    {
        // Taking one step per call keeps press, moves and release in separate frames; an empty
        // queue leaves the input untouched.
        if (_steps.Count > 0)
        {
            _steps.Dequeue()(input);
        }
    }

    // One step a frame, then two quiet frames.
    private void Play(params Action<InputState>?[] steps)
    {
        foreach (Action<InputState>? s in steps)
        {
            _steps.Enqueue(s ?? (static _ => { }));
            _host.Step();
        }

        _host.Step();
        _host.Step();
    }
}
