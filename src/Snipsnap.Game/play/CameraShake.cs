using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Shakes its object (the camera) about its rest position for a short time.</summary>
public sealed class CameraShake : Component
{
    private Vector3 _rest;
    private float _left;
    private float _amount;
    private bool _shaking;

    /// <summary>Starts a shake of an amplitude (world units) for a duration.</summary>
    public void Shake(float amplitude, float seconds)
    {
        if (!_shaking)
        {
            _rest = Entity.LocalPosition;
        }

        _shaking = true;
        _amount = MathF.Max(_amount, amplitude);
        _left = MathF.Max(_left, seconds);
    }

    /// <summary>Stops at once and puts the camera back.</summary>
    public void StopShake()
    {
        if (_shaking)
        {
            Entity.LocalPosition = _rest;
        }

        _shaking = false;
        _amount = 0f;
        _left = 0f;
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (!_shaking)
        {
            return;
        }

        _left -= App.Time.DeltaTime;
        if (_left <= 0f)
        {
            StopShake();
            return;
        }

        Vector3 j = new(0f, App.Random.Range(-1f, 1f), App.Random.Range(-1f, 1f));
        Entity.LocalPosition = _rest + (j * _amount);
    }
}
