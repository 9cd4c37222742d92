using System.Collections;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The pause after a pop, kept by the balloon stack and started again on every pop so a pop makes no routine: it
/// notes which balloon comes next, waits, then lets the blade reach it.
/// </summary>
internal sealed class BalloonLayerTurn(BalloonManager manager) : IEnumerator
{
    private int _state;
    private int _next;

    /// <summary>The handle the pause last ran in (one that has not run before the first pop).</summary>
    public Routine? Handle { get; set; }

    /// <inheritdoc/>
    public object? Current { get; private set; }

    /// <summary>Makes it a fresh pause.</summary>
    public BalloonLayerTurn Restart()
    {
        _state = 0;
        Current = null;
        return this;
    }

    /// <inheritdoc/>
    public bool MoveNext()
    {
        switch (_state)
        {
            case 0:
                _state = 1;
                _next = manager.totalbaloons;
                Current = Wait.Seconds(BalloonManager.LayerPause);
                return true;
            case 1:
                _state = 2;
                Current = null;
                manager.MakeReachable(_next);
                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void Reset() => Restart();
}
