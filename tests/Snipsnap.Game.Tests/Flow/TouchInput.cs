using System.Numerics;
using Snipsnap.Engine.Input;

namespace Snipsnap.Game.Tests.Flow;

/// <summary>The test's finger: queued changes, one per frame, fed through the same input a player's mouse feeds.</summary>
public sealed class TouchInput : IInputSource
{
    private readonly Queue<Action<InputState>> _frames = new();

    /// <summary>Frames still queued.</summary>
    public int Pending => _frames.Count;

    /// <summary>Queues one frame's change (null: a frame with no change).</summary>
    public void Queue(Action<InputState>? change) => _frames.Enqueue(change ?? (static _ => { }));

    /// <summary>Queues a press, a frame held, a release.</summary>
    public void QueueTap(Vector2 at)
    {
        Queue(i => i.Press(at));
        Queue(null);
        Queue(static i => i.Release());
    }

    /// <summary>Queues a press, a straight move over <paramref name="frames"/> frames, a release.</summary>
    public void QueueDrag(Vector2 from, Vector2 to, int frames)
    {
        Queue(i => i.Press(from));
        for (int f = 1; f <= frames; f++)
        {
            Vector2 p = Vector2.Lerp(from, to, f / (float)frames);
            Queue(i => i.MoveTo(p));
        }

        Queue(static i => i.Release());
    }

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
        if (_frames.Count > 0)
        {
            _frames.Dequeue()(input);
        }
    }
}
