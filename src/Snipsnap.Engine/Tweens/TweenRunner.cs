using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tweens;

/// <summary>Creates and steps every tween, once per frame after the timed calls.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    /// <summary>Tweens running or waiting.</summary>
    public int Count => _tweens.Count;

    /// <summary>A tween of any value: <paramref name="apply"/> gets eased progress 0..1.</summary>
    public Tween Custom(float duration, Action<float> apply, Action? capture = null, Entity? target = null)
    {
        Tween t = new(duration, apply, capture, target) { Listed = true };
        _tweens.Add(t);
        return t;
    }

    /// <summary>
    /// Plays a tween this runner made again from its start, with its settings and completion as they are (a running one
    /// starts over). Kept tweens with delegates made once let a repeated effect run without making anything new.
    /// </summary>
    public Tween Replay(Tween t)
    {
        t.Rewind();
        if (!t.Listed)
        {
            t.Listed = true;
            _tweens.Add(t);
        }

        return t;
    }

    /// <summary>Moves an object to a world position.</summary>
    public Tween Move(Entity e, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Custom(duration, p => e.Position = Vector3.Lerp(from, to, p), () => from = e.Position, e);
    }

    /// <summary>Moves an object to a local position.</summary>
    public Tween LocalMove(Entity e, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Custom(duration, p => e.LocalPosition = Vector3.Lerp(from, to, p), () => from = e.LocalPosition, e);
    }

    /// <summary>Turns an object to world Euler degrees.</summary>
    public Tween Rotate(Entity e, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotateImpl(e, toEuler, duration, mode, local: false);

    /// <summary>Turns an object to local Euler degrees.</summary>
    public Tween LocalRotate(Entity e, Vector3 toEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        RotateImpl(e, toEuler, duration, mode, local: true);

    private Tween RotateImpl(Entity e, Vector3 toEuler, float duration, RotateMode mode, bool local)
    {
        Quaternion fromQ = default;
        Vector3 fromE = default;
        Quaternion toQ = Euler.ToQuaternion(toEuler);
        return Custom(
            duration,
            p =>
            {
                Quaternion q = mode == RotateMode.Shortest
                    ? Quaternion.Slerp(fromQ, toQ, p)
                    : Euler.ToQuaternion(Vector3.Lerp(fromE, toEuler, p));
                if (local)
                {
                    e.LocalRotation = q;
                }
                else
                {
                    e.Rotation = q;
                }
            },
            () =>
            {
                fromQ = local ? e.LocalRotation : e.Rotation;
                fromE = local ? e.LocalEulerAngles : e.EulerAngles;
            },
            e);
    }

    /// <summary>Scales an object to a local scale.</summary>
    public Tween Scale(Entity e, Vector3 to, float duration)
    {
        Vector3 from = default;
        return Custom(duration, p => e.LocalScale = Vector3.Lerp(from, to, p), () => from = e.LocalScale, e);
    }

    /// <summary>
    /// Punches the scale by <paramref name="punch"/> and springs back: <paramref name="vibrato"/> swings, each swing
    /// back past the start as far as <paramref name="elasticity"/> (0..1) of the swing out. Ends at the start scale.
    /// </summary>
    public Tween PunchScale(Entity e, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 start = default;
        float swings = Math.Max(1, vibrato);
        float el = Math.Clamp(elasticity, 0f, 1f);
        return Custom(
            duration,
            p =>
            {
                float wave = MathF.Sin(p * MathF.PI * swings);
                if (wave < 0f)
                {
                    wave *= el;
                }

                e.LocalScale = start + punch * wave * (1f - p);
            },
            () => start = e.LocalScale,
            e).SetEase(Ease.Linear);
    }

    /// <summary>Fades an alpha from its current value (read at start) to a target.</summary>
    public Tween Fade(Func<float> get, Action<float> set, float to, float duration, Entity? target = null)
    {
        float from = 0f;
        return Custom(duration, p => set(from + (to - from) * p), () => from = get(), target);
    }

    /// <summary>Runs a number from one value to another.</summary>
    public Tween Number(float from, float to, float duration, Action<float> set, Entity? target = null) =>
        Custom(duration, p => set(from + (to - from) * p), null, target);

    /// <summary>Kills every tween bound to an object.</summary>
    public void KillAll(Entity target, bool complete = false)
    {
        // By index over the tweens there now: a completion may add tweens (they live on) or clear the list.
        int n = _tweens.Count;
        for (int i = 0; i < n && i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (t.Target == target)
            {
                t.Kill(complete);
            }
        }
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        foreach (Tween t in _tweens)
        {
            t.Kill();
            t.Listed = false;
        }

        _tweens.Clear();
    }

    internal void Step(float scaledDt, float unscaledDt)
    {
        int n = _tweens.Count;
        bool finished = false;
        for (int i = 0; i < n; i++)
        {
            if (!_tweens[i].Step(scaledDt, unscaledDt))
            {
                finished = true;
            }
        }

        if (finished)
        {
            // Closed up in place; a tween let go may be played again later (Replay).
            int kept = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                Tween t = _tweens[i];
                if (t.IsActive)
                {
                    _tweens[kept++] = t;
                }
                else
                {
                    t.Listed = false;
                }
            }

            _tweens.RemoveRange(kept, _tweens.Count - kept);
        }
    }
}
