using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tweens;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// Coins that burst out around a point and fly to a target when shown: scattered 0.1 s after showing, each within
/// <see cref="offset"/> of <see cref="coinInstancePos"/>, then sent to <see cref="target"/> in <see cref="moveTime"/>.
/// </summary>
public sealed class CoinsFlyTarget : Component
{
    /// <summary>How far the coins scatter, in canvas units.</summary>
    public float offset = 200f;

    /// <summary>Seconds of the flight.</summary>
    public float moveTime = 0.3f;

    /// <summary>Seconds after showing when the coins fly.</summary>
    public float moveInterval = 0.7f;

    /// <summary>Where the coins burst out.</summary>
    public Entity? coinInstancePos;

    /// <summary>Where they fly.</summary>
    public Entity? target;

    // Made once: showing the coins again schedules the same delegates, and one kept tween flies them all.
    private Action? _instanceCoins;
    private Action? _moveTarget;
    private Tween? _flight;
    private Vector3[] _from = [];
    private Vector3 _to;

    /// <summary>Builds the coins (hidden) under <paramref name="parent"/>, bursting from <paramref name="from"/>.</summary>
    public static CoinsFlyTarget Build(Entity parent, Entity from)
    {
        Entity e = UiKit.Screen(parent, "Coins Fly", false);
        Entity coins = UiKit.Rect(e, "Coins", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < 10; i++)
        {
            UiKit.Icon(coins, "Coin " + i, UiIcons.Coin, UiKit.Centre, Vector2.Zero, 90f);
        }

        CoinsFlyTarget f = e.AddComponent<CoinsFlyTarget>();
        f.coinInstancePos = from;
        return f;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        Entity holder = Coins;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SetActive(false);
        }

        CallAfterPooled(0.1f, _instanceCoins ??= InstanceCoins);
        CallAfterPooled(moveInterval, _moveTarget ??= MoveTarget);
    }

    /// <summary>Scatters the coins around the burst point.</summary>
    public void InstanceCoins()
    {
        if (coinInstancePos == null || !Entity.ActiveInHierarchy)
        {
            return;
        }

        float scale = Entity.GetComponentInParent<UiCanvas>()?.RootCanvas.ScaleFactor ?? 1f;
        Vector3 p = coinInstancePos.Position;
        Entity holder = Coins;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            Entity coin = holder.GetChild(i);
            coin.SetActive(true);
            float x = App.Random.Range(p.X - offset * scale, p.X + offset * scale);
            float y = App.Random.Range(p.Y - offset * scale, p.Y + offset * scale);
            coin.Position = new Vector3(x, y, 0f);
        }
    }

    /// <summary>Sends every coin to the target.</summary>
    public void MoveTarget()
    {
        if (target == null || !Entity.ActiveInHierarchy)
        {
            return;
        }

        _to = target.Position;
        if (_flight == null || _flight.Duration != Math.Max(0f, moveTime))
        {
            _flight = App.Tweens.Custom(moveTime, Fly, TakeOff, Coins).OnComplete(Land);
        }
        else
        {
            App.Tweens.Replay(_flight);
        }
    }

    // Each coin starts where it is when the flight starts.
    private void TakeOff()
    {
        Entity holder = Coins;
        if (_from.Length != holder.ChildCount)
        {
            _from = new Vector3[holder.ChildCount];
        }

        for (int i = 0; i < _from.Length; i++)
        {
            _from[i] = holder.GetChild(i).Position;
        }
    }

    private void Fly(float p)
    {
        Entity holder = Coins;
        for (int i = 0; i < _from.Length && i < holder.ChildCount; i++)
        {
            holder.GetChild(i).Position = Vector3.Lerp(_from[i], _to, p);
        }
    }

    // A coin that has landed goes out.
    private void Land()
    {
        Entity holder = Coins;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SetActive(false);
        }
    }

    // The coins' holder: its children are the coins.
    private Entity Coins => Entity.GetChild(0);
}
