/*
 * Queues press and release actions and applies them to the engine's input state in Feed. Tap steps
 * the fixture's host itself, so it only has an effect when that host takes its input from this
 * object.
 */
using System.Numerics;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Tests.Services;

/// <summary>Feeds a finger press and release at a UI object, frame by frame.</summary>
public sealed class TapInput : IInputSource
{
    private readonly Queue<Action<InputState>> _pending = new();

    public static Vector2 CentreOf(UiRect r)
    {
        Vector4 b = r.ScreenBounds();
        // The bounds hold two opposite corners, (X, Y) and (Z, W); 100 and 300 on one axis give
        // 200.
        return new Vector2((b.X + b.Z) * 0.5f, (b.Y + b.W) * 0.5f);
    }

    public void Tap(ServicesFixture f, Vector2 screen)
    {
        _pending.Enqueue(i => i.Press(screen));
        f.Host.Step();
        f.Host.Step();
        // Queued only after the press has had its frames, because Feed drains the whole queue at
        // once and would otherwise apply both in the same frame.
        _pending.Enqueue(i => i.Release());
        f.Host.Step();
        f.Host.Step();
    }

    public void Feed(InputState input, double time)
    {
        while (_pending.Count > 0)
        {
            _pending.Dequeue()(input);
        }
    }
}
