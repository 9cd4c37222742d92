using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tweens;

/// <summary>
/// A value moving over time. Configure it fluently right after creating it; it captures its start value on its first
/// step after the delay. A tween bound to an object dies with it.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly Action? _capture;
    private bool _captured;
    private float _elapsed;
    private float _delay;
    private float _delayLeft;
    private int _round;

    internal Tween(float duration, Action<float> apply, Action? capture, Entity? target)
    {
        Duration = Math.Max(0f, duration);
        _apply = apply;
        _capture = capture;
        Target = target;
    }

    /// <summary>Seconds for one round.</summary>
    public float Duration { get; }

    /// <summary>The object this tween moves, if any.</summary>
    public Entity? Target { get; private set; }

    /// <summary>The ease in use.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>A custom ease curve, used instead of <see cref="Ease"/> when set.</summary>
    public KeyCurve? Curve { get; private set; }

    /// <summary>Rounds to play; -1 forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How rounds follow each other.</summary>
    public LoopKind LoopKind { get; private set; }

    /// <summary>True when the tween ignores the time scale.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>True while the tween runs or waits for its delay.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the tween reached its end (not when it was killed).</summary>
    public bool IsComplete { get; private set; }

    private Action? _onComplete;

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        Curve = null;
        return this;
    }

    /// <summary>Eases by a curve of keys.</summary>
    public Tween SetEase(KeyCurve curve)
    {
        Curve = curve;
        return this;
    }

    /// <summary>Waits before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = Math.Max(0f, seconds);
        _delayLeft = _delay;
        return this;
    }

    /// <summary>Plays several rounds (-1: forever).</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopKind = kind;
        return this;
    }

    /// <summary>Runs on unscaled time.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Binds the tween to an object: it dies when the object is destroyed.</summary>
    public Tween SetTarget(Entity target)
    {
        Target = target;
        return this;
    }

    /// <summary>True while the runner holds the tween in its list (until the step after it finished).</summary>
    internal bool Listed { get; set; }

    /// <summary>Called once when the last round ends.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and calls its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Capture();
            _apply(Eased(LoopKind == LoopKind.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f));
            IsActive = false;
            IsComplete = true;
            _onComplete?.Invoke();
            return;
        }

        IsActive = false;
    }

    /// <summary>Back to its start as if just made: its delay again, its start value read anew, nothing played.</summary>
    internal void Rewind()
    {
        _captured = false;
        _elapsed = 0f;
        _delayLeft = _delay;
        _round = 0;
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Advances by a frame; returns false once finished.</summary>
    internal bool Step(float scaledDt, float unscaledDt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (Target != null && Target.IsDestroying)
        {
            IsActive = false;
            return false;
        }

        float dt = Unscaled ? unscaledDt : scaledDt;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return true;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        Capture();
        _elapsed += dt;
        while (true)
        {
            if (Duration <= 0f || _elapsed < Duration)
            {
                if (Duration > 0f)
                {
                    _apply(Eased(RoundProgress(_elapsed / Duration)));
                    return true;
                }
            }

            // A round ended: its end value is taken before the round count moves on.
            float endValue = Eased(RoundProgress(1f));
            _round++;
            if (Loops > 0 && _round >= Loops)
            {
                _apply(endValue);
                IsActive = false;
                IsComplete = true;
                _onComplete?.Invoke();
                return false;
            }

            _elapsed = Duration > 0f ? _elapsed - Duration : 0f;
            if (Duration <= 0f)
            {
                _apply(endValue);
                return true;
            }
        }
    }

    private float RoundProgress(float p)
    {
        bool backwards = LoopKind == LoopKind.Yoyo && _round % 2 == 1;
        return backwards ? 1f - p : p;
    }

    private float Eased(float p) => Curve != null ? Curve.Evaluate(p) : Easing.Apply(Ease, p);

    private void Capture()
    {
        if (!_captured)
        {
            _captured = true;
            _capture?.Invoke();
        }
    }
}
