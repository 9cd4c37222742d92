using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Game.Play;

/// <summary>
/// The routine of a fragment's fall: an arc to the ground, a frame at a time, then half a second lying there before
/// the fragment goes back to the pool. One is kept by each fragment and started again on each spawn, in the routine
/// handle of its last fall, so a cut makes no new routine; its steps draw their random numbers when and as the routine
/// always did.
/// </summary>
internal sealed class BandFall(Band band) : RoutineBody
{
    private float _h;
    private float _d;
    private float _t;
    private Vector3 _s;
    private Vector3 _e;
    private Vector3 _lift;

    /// <summary>Makes it a fresh fall of a given arc height and duration.</summary>
    public BandFall Restart(float h, float d)
    {
        _h = h;
        _d = d;
        Rewind();
        return this;
    }

    /// <inheritdoc/>
    public override bool MoveNext()
    {
        switch (State)
        {
            case 0:
                Begin();
                State = 1;
                break;
            case 1:
                break;
            case 2:
                State = 3;
                band.Entity.SetActive(false);
                return false;
            default:
                return false;
        }

        if (_t < 1f)
        {
            float c = Math.Clamp(_t, 0f, 1f);
            band.Entity.Position = Vector3.Lerp(_s, _e, c) + _lift * (_h * band.waveLength * (_t - _t * _t));
            _t += App.Time.DeltaTime / _d;
            Current = null;
            return true;
        }

        band.Entity.Position = _e;
        band.Entity.Rotation = Euler.ToQuaternion(new Vector3(0f, 0f, -90f));
        band.Landed = true;
        if (band.Bend() is { } settled)
        {
            settled.curve = settled.curve with { Y = App.Random.Range(-40, 40) };
            settled.maxStretch = 0.05f;
        }

        Current = Wait.Seconds(0.5f);
        State = 2;
        return true;
    }

    private void Begin()
    {
        band.distance = App.Random.Range(-2, 2);
        _s = band.Entity.Position;
        _e = _s with { Y = band.groundLevel };
        if (band.currentAxis == CutRotation.Vertical)
        {
            _e.X = _s.X + App.Random.Range(-2, 2);
            _e.Z = _s.Z + band.distance;
        }
        else
        {
            _e.X = _s.X + band.distance;
            _e.Z = _s.Z + App.Random.Range(-4, 4);
        }

        _lift = band.currentAxis == CutRotation.Vertical ? Vector3.UnitY : Vector3.UnitZ;
        _t = 0f;
    }
}
