using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The bucket's floor in cut the rope: the load that reaches it has landed. Anything else, and anything on a level of
/// another kind, is let be.
/// </summary>
public sealed class Bucket : Component, ICollisionEnterHandler
{
    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag != "Object" || BandManger.instance is not { currentGameType: GameType.CutTheRope })
        {
            return;
        }

        collision.Other.SetActive(false);
        if (CutTheRopeManager.instance is { } manager)
        {
            manager.StartRoutine(manager.ChecKWinState());
        }
    }
}
