using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Tweens;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A looping punch of a button's scale that draws the eye, on real time so it goes on while the game is paused.
/// Each run waits <see cref="delay"/>, punches by <see cref="scale"/> and ends back at the button's own scale.
/// </summary>
public sealed class ButtonBounce : Component
{
    /// <summary>How far the punch goes.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The button's own scale, taken at start.</summary>
    public Vector3 origScale;

    /// <summary>Seconds of one punch.</summary>
    public float duration = 1f;

    /// <summary>Swings of one punch.</summary>
    public int vibration = 5;

    /// <summary>How far the swings go back past the start (0 none, 1 as far).</summary>
    public float elasticity = 1f;

    /// <summary>Seconds before each punch.</summary>
    public float delay = 1f;

    /// <summary>Starts by itself.</summary>
    public bool autoPlay;

    private Tween? _tween;

    /// <summary>The running punch, or null.</summary>
    public Tween? Running => _tween is { IsActive: true } ? _tween : null;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        origScale = Entity.LocalScale;
        if (autoPlay)
        {
            Play(true);
        }
    }

    /// <summary>Starts the punches over (true) or stops them (false); either way the button is back at its own scale.</summary>
    public void Play(bool enabled)
    {
        // A button that never played keeps the scale it has: there is nothing to undo.
        if (_tween != null)
        {
            _tween.Kill();
            _tween = null;
            ResetScale();
        }

        if (enabled)
        {
            if (origScale == Vector3.Zero)
            {
                origScale = Entity.LocalScale;
            }

            _tween = App.Tweens.PunchScale(Entity, scale, duration, vibration, elasticity)
                .SetUnscaled()
                .SetDelay(delay)
                .SetLoops(-1, LoopKind.Restart);
        }
    }

    /// <summary>Puts the button back at its own scale.</summary>
    public void ResetScale() => Entity.LocalScale = origScale;

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (_tween != null)
        {
            Play(false);
        }
    }
}
