using System.Numerics;
using Snipsnap.Engine.Randomness;

namespace Snipsnap.Engine.Input;

/// <summary>
/// Random input for long unattended runs: taps, drags and back-key presses anywhere in the view, with pauses
/// between them, from a seed of its own (the same seed and view give the same run). <see cref="Stop"/> lifts the
/// finger and ends it.
/// </summary>
public sealed class RandomInput : IInputSource
{
    private readonly GameRandom _random;
    private readonly Func<Vector2> _view;
    private double _nextAt;
    private double _dragEnd = -1;
    private Vector2 _from;
    private Vector2 _to;
    private double _dragStart;
    private bool _down;
    private bool _stopped;

    private readonly Func<GameRandom, Vector2?>? _aim;

    /// <summary>
    /// Input from <paramref name="seed"/> over a view of the size <paramref name="view"/> gives. With
    /// <paramref name="aim"/>, half the taps go where it points (a button on screen, say; null: anywhere).
    /// </summary>
    public RandomInput(int seed, Func<Vector2> view, Func<GameRandom, Vector2?>? aim = null)
    {
        _random = new GameRandom(seed);
        _view = view;
        _aim = aim;
    }

    /// <summary>Taps given so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Drags given so far.</summary>
    public int Drags { get; private set; }

    /// <summary>Back-key presses given so far.</summary>
    public int Backs { get; private set; }

    /// <summary>Ends the input; a finger that is down is lifted at the next feed.</summary>
    public void Stop() => _stopped = true;

    /// <inheritdoc/>
    public void Feed(InputState input, double time)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_stopped)
        {
            Lift(input);
            return;
        }

        if (_dragEnd >= 0)
        {
            float t = (float)Math.Clamp((time - _dragStart) / Math.Max(1e-6, _dragEnd - _dragStart), 0, 1);
            input.MoveTo(Vector2.Lerp(_from, _to, t));
            if (time >= _dragEnd)
            {
                _dragEnd = -1;
                Lift(input);
            }

            return;
        }

        if (_down)
        {
            // A tap is down for one frame.
            Lift(input);
            return;
        }

        if (time < _nextAt)
        {
            return;
        }

        float roll = _random.Value;
        if (roll < 0.62f)
        {
            input.Press((roll < 0.31f ? _aim?.Invoke(_random) : null) ?? Point());
            _down = true;
            Taps++;
        }
        else if (roll < 0.92f)
        {
            _from = Point();
            _to = Point();
            _dragStart = time;
            _dragEnd = time + _random.Range(0.08f, 0.6f);
            input.Press(_from);
            _down = true;
            Drags++;
        }
        else
        {
            input.PressBack();
            Backs++;
        }

        _nextAt = time + _random.Range(0.05f, 1.2f);
    }

    private void Lift(InputState input)
    {
        if (_down)
        {
            input.Release();
            _down = false;
        }
    }

    private Vector2 Point()
    {
        Vector2 v = _view();
        return new Vector2(_random.Range(0f, v.X), _random.Range(0f, v.Y));
    }
}
