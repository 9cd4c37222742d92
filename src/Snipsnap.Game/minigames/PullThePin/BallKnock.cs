using System.Collections;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// A ball's knock on the bucket as a routine body kept with the ball, so its first knock makes nothing new: it sounds,
/// then after half a second the ball's source goes silent.
/// </summary>
internal sealed class BallKnock(SoundSource source) : IEnumerator
{
    private int _state;

    /// <summary>The handle the knock last ran in (one that has not run until the first knock).</summary>
    public Routine? Handle { get; set; }

    /// <inheritdoc/>
    public object? Current { get; private set; }

    /// <summary>Makes it a fresh knock.</summary>
    public BallKnock Restart()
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
                _state = 2;
                if (!source.Enabled)
                {
                    return false;
                }

                PullPinManager.Knock(source);
                _state = 1;
                Current = Wait.Seconds(0.5f);
                return true;
            case 1:
                _state = 2;
                source.Enabled = false;
                Current = null;
                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void Reset() => Restart();
}
