using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>A bomb of pull the pin: a ball that touches it blows it up and loses the level. It goes off once, since its object is switched off.</summary>
public sealed class Bomb : Component, ICollisionEnterHandler
{
    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Tag == "Ball")
        {
            PullPinManager.instance?.BombBlast(collision.Point);
            Entity.SetActive(false);
        }
    }
}
