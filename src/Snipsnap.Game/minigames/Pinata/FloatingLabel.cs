using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.MiniGames;

/// <summary>A label that rises for a moment and goes (a tap's "+N"); it starts again each time it is shown.</summary>
public sealed class FloatingLabel : Component
{
    /// <summary>Rise in units a second.</summary>
    public float speed = 1.6f;

    /// <summary>Seconds it shows.</summary>
    public float lifetime = 0.8f;

    private float _age;

    /// <inheritdoc/>
    protected override void OnEnabled() => _age = 0f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _age += App.Time.DeltaTime;
        Entity.Position += new System.Numerics.Vector3(0f, speed * App.Time.DeltaTime, 0f);
        if (_age >= lifetime)
        {
            Entity.SetActive(false);
        }
    }
}
