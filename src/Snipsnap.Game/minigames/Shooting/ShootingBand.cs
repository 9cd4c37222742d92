using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// A fired band. It flies its whole arc whatever it meets; whatever it touches loses its collider, so nothing is
/// hit twice. A target plays its hit animation and counts, a bomb blows up and loses the level.
/// </summary>
public sealed class ShootingBand : Component, ICollisionEnterHandler
{
    /// <inheritdoc/>
    public void OnCollisionEnter(Collision collision)
    {
        Entity other = collision.Other;
        if (collision.OtherCollider is { } c)
        {
            c.Enabled = false;
        }
        else if (other.GetComponent<Collider>() is { } oc)
        {
            oc.Enabled = false;
        }

        if (other.Tag == ShootingManager.TargetTag)
        {
            if (other.GetComponent<Animator>() is { } a)
            {
                a.Enabled = true;
            }

            ShootingManager.instance?.CheckWinState();
        }
        else if (other.Tag == ShootingManager.BombTag)
        {
            if (other.GetComponent<MeshRenderer>() is { } r)
            {
                r.Enabled = false;
            }

            if (other.ChildCount > 0)
            {
                other.GetChild(0).SetActive(true);
            }

            ShootingManager.instance?.Lose();
        }
    }

    /// <inheritdoc/>
    protected override void OnStart() => MiniGameScreen.Current.HideShopButton();
}
