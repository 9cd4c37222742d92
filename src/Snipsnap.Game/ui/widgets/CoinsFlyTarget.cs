using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Coins that scatter round a place and fly to a counter after a reward: the coin pictures are the children of the
/// object's first child. When shown, they scatter 0.1 s later and fly <see cref="moveInterval"/> seconds later.
/// </summary>
public sealed class CoinsFlyTarget : Component
{
    /// <summary>How far round <see cref="coinInstancePos"/> the coins scatter, each way.</summary>
    public float offset = 200f;

    /// <summary>Seconds a coin takes to the target.</summary>
    public float moveTime = 0.3f;

    /// <summary>Seconds from showing to the flight.</summary>
    public float moveInterval = 0.7f;

    /// <summary>Where the coins scatter.</summary>
    public Entity? coinInstancePos;

    /// <summary>Where the coins fly.</summary>
    public Entity? target;

    /// <summary>A flight of <paramref name="count"/> coin pictures under <paramref name="parent"/>, scattering round <paramref name="at"/>.</summary>
    public static CoinsFlyTarget Build(Entity parent, int count, Entity at)
    {
        Entity e = UiKit.Rect(parent, "Coins Fly", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        Entity coins = UiKit.Rect(e, "Coins", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < count; i++)
        {
            UiKit.Icon(coins, "Coin " + i, UiIcons.Coin, UiKit.Centre, Vector2.Zero, 90f).RaycastTarget = false;
        }

        CoinsFlyTarget fly = e.AddComponent<CoinsFlyTarget>();
        fly.coinInstancePos = at;
        return fly;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        CallAfter(0.1f, InstanceCoins);
        CallAfter(moveInterval, MoveTarget);
    }

    /// <summary>Places every coin at random round <see cref="coinInstancePos"/>.</summary>
    public void InstanceCoins()
    {
        if (coinInstancePos == null)
        {
            return;
        }

        Vector3 p = coinInstancePos.Position;
        foreach (Entity coin in Coins())
        {
            coin.Position = new Vector3(App.Random.Range(p.X - offset, p.X + offset), App.Random.Range(p.Y - offset, p.Y + offset), 0f);
        }
    }

    /// <summary>Sends every coin to <see cref="target"/>.</summary>
    public void MoveTarget()
    {
        if (target == null)
        {
            return;
        }

        foreach (Entity coin in Coins())
        {
            App.Tweens.Move(coin, target.Position, moveTime);
        }
    }

    private List<Entity> Coins() => Entity.ChildCount == 0 ? [] : [.. Entity.GetChild(0).Children];
}
