using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>A blade's own animation while the finger is down: its marker rocks to and fro about the blade axis.</summary>
public sealed class BladeWiggle : Component
{
    /// <summary>Rocking amplitude in degrees.</summary>
    public float amplitude = 8f;

    /// <summary>Rocks per second.</summary>
    public float rate = 6f;

    private float _t;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _t += App.Time.DeltaTime;
        if (Entity.ChildCount > 0)
        {
            Entity m = Entity.GetChild(0);
            Vector3 r = m.LocalEulerAngles;
            m.LocalEulerAngles = r with { X = amplitude * MathF.Sin(_t * rate * MathF.Tau) };
        }
    }
}
