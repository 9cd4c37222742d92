using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// A ball's knock on the bucket as a routine body kept with the ball, so its first knock makes nothing new: it sounds,
/// then after half a second the ball's source goes silent.
/// </summary>
internal sealed class BallKnock(SoundSource source) : RoutineBody
{
    /// <summary>Makes it a fresh knock.</summary>
    public BallKnock Restart()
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
                State = 2;
                if (!source.Enabled)
                {
                    return false;
                }

                PullPinManager.Knock(source);
                State = 1;
                Current = Wait.Seconds(0.5f);
                return true;
            case 1:
                State = 2;
                source.Enabled = false;
                Current = null;
                return false;
            default:
                return false;
        }
    }
}
