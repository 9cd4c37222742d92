using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The pause after a pop, kept by the balloon stack and started again on every pop so a pop makes no routine: it
/// notes which balloon comes next, waits, then lets the blade reach it.
/// </summary>
internal sealed class BalloonLayerTurn(BalloonManager manager) : RoutineBody
{
    private int _next;

    /// <summary>Makes it a fresh pause.</summary>
    public BalloonLayerTurn Restart()
    {
        Rewind();
        return this;
    }

    /// <inheritdoc/>
    public override bool MoveNext()
    {
        switch (State)
        {
            case 0:
                State = 1;
                _next = manager.totalbaloons;
                Current = Wait.Seconds(BalloonManager.LayerPause);
                return true;
            case 1:
                State = 2;
                Current = null;
                manager.MakeReachable(_next);
                return false;
            default:
                return false;
        }
    }
}
