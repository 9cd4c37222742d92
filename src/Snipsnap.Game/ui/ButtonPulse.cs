using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>A gentle breathing of the main button, on real time so it keeps going while the game is paused.</summary>
public sealed class ButtonPulse : Component
{
    /// <summary>How far it grows, as a share of its size.</summary>
    public float amount = 0.05f;

    /// <summary>Breaths per second.</summary>
    public float speed = 1.2f;

    private float _applied = 1f;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        float want = 1f + amount * MathF.Sin((float)App.Time.UnscaledTime * speed * MathF.PI * 2f);
        Entity.LocalScale *= want / _applied;
        _applied = want;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        Entity.LocalScale /= _applied;
        _applied = 1f;
    }
}
