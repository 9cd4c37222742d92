using System.Numerics;

namespace Snipsnap.Engine.Animation;

/// <summary>A keyframe: a time in seconds and a value (unused components are ignored).</summary>
public sealed class AnimationKey
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>The value: x, y, z for vectors, r, g, b, a for colours, x for single numbers.</summary>
    public Vector4 Value;

    /// <summary>A key.</summary>
    public AnimationKey()
    {
    }

    /// <summary>A key at a time with a value.</summary>
    public AnimationKey(float time, Vector4 value)
    {
        Time = time;
        Value = value;
    }
}
