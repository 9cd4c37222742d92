using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// Shakes the picture of its object's camera for a short time. Only the view moves: the camera that maps the
/// finger to the world stays put, so the blade never jitters with the shake and a touch-down during one keeps no offset.
/// </summary>
public sealed class CameraShake : Component
{
    private SceneCamera? _camera;
    private float _left;
    private float _amount;

    /// <summary>True while a shake runs.</summary>
    public bool Shaking => _left > 0f;

    /// <summary>Starts a shake of an amplitude (world units) for a duration.</summary>
    public void Shake(float amplitude, float seconds)
    {
        _amount = MathF.Max(_amount, amplitude);
        _left = MathF.Max(_left, seconds);
    }

    /// <summary>Stops at once and puts the picture back.</summary>
    public void StopShake()
    {
        if (Camera is { } cam)
        {
            cam.ViewShake = Vector3.Zero;
        }

        _amount = 0f;
        _left = 0f;
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => StopShake();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (_left <= 0f)
        {
            return;
        }

        _left -= App.Time.DeltaTime;
        if (_left <= 0f || Camera is not { } cam)
        {
            StopShake();
            return;
        }

        cam.ViewShake = new Vector3(0f, App.Random.Range(-1f, 1f), App.Random.Range(-1f, 1f)) * _amount;
    }

    private SceneCamera? Camera => _camera ??= Entity.GetComponent<SceneCamera>();
}
