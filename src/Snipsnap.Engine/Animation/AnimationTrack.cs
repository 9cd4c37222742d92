using System.Numerics;

namespace Snipsnap.Engine.Animation;

/// <summary>Keys for one property of one object: the animator's own (empty path) or a descendant by path ("Lid/Hinge").</summary>
public sealed class AnimationTrack
{
    /// <summary>Slash-separated names from the animator's object; empty for the object itself.</summary>
    public string Path = string.Empty;

    /// <summary>What the keys move.</summary>
    public AnimatedProperty Property;

    /// <summary>Keys in time order.</summary>
    public List<AnimationKey> Keys = [];

    /// <summary>Eases in and out between keys instead of moving at a steady rate.</summary>
    public bool Smooth = true;

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public Vector4 Evaluate(float time)
    {
        if (Keys.Count == 0)
        {
            return Vector4.Zero;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (int i = 1; i < Keys.Count; i++)
        {
            AnimationKey b = Keys[i];
            if (time <= b.Time)
            {
                AnimationKey a = Keys[i - 1];
                float span = b.Time - a.Time;
                float t = span <= 0f ? 1f : (time - a.Time) / span;
                if (Smooth)
                {
                    t = t * t * (3f - 2f * t);
                }

                return Vector4.Lerp(a.Value, b.Value, t);
            }
        }

        return Keys[^1].Value;
    }

    /// <summary>The time of the last key.</summary>
    public float EndTime => Keys.Count == 0 ? 0f : Keys[^1].Time;
}
