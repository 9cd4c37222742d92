using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Play;

/// <summary>Spins a decoration about its own up axis, except once the level is won.</summary>
public sealed class Objects : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 100f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (GameManager.Instance?.CURRENTGAMEPLAYSTATE == GamePlayState.Win)
        {
            return;
        }

        Entity.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * App.Time.DeltaTime * MathF.PI / 180f);
    }
}
