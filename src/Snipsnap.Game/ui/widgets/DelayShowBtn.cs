using System.Collections;
using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A close or decline button that shows a moment after its popup: each time it is shown it starts at
/// <see cref="scale"/> (zero, so unseen) and grows back to full size after <see cref="delay"/> seconds of real time
/// (a popup that pauses the game still gets its button). Shown again within the delay, it starts the wait over.
/// </summary>
public sealed class DelayShowBtn : Component
{
    /// <summary>The scale while it waits.</summary>
    public Vector3 scale = Vector3.Zero;

    /// <summary>The scale once revealed.</summary>
    public Vector3 origScale;

    /// <summary>Seconds before the button shows.</summary>
    public float delay = 2f;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        origScale = Vector3.One;
        Entity.LocalScale = scale;

        // Hiding the button stops the wait with it, so a new showing always waits the whole delay.
        StartRoutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return Wait.RealSeconds(delay);
        Entity.LocalScale = origScale;
    }
}
