using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>The guide's hand taps at its button: a small bob on real time, so it goes on while the game waits.</summary>
public sealed class GuideHandBob : Component
{
    /// <summary>How far it moves, in canvas units.</summary>
    public float reach = 22f;

    /// <summary>Taps per second.</summary>
    public float speed = 1.6f;

    private Vector3 _offset;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        float s = MathF.Abs(MathF.Sin((float)App.Time.UnscaledTime * speed * MathF.PI));
        Vector3 want = new Vector3(-reach, reach, 0f) * s;
        Entity.LocalPosition += want - _offset;
        _offset = want;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        Entity.LocalPosition -= _offset;
        _offset = Vector3.Zero;
    }
}
