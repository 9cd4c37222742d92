namespace Snipsnap.Engine.Tweens;

/// <summary>How a rotation tween travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation.</summary>
    Shortest,

    /// <summary>Through every Euler degree given (a 360 turns a full circle).</summary>
    Full,
}
