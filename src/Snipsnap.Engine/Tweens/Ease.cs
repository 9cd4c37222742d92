namespace Snipsnap.Engine.Tweens;

/// <summary>Easing shapes for tweens.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow.</summary>
    InQuad,

    /// <summary>Ends slow.</summary>
    OutQuad,

    /// <summary>Slow at both ends.</summary>
    InOutQuad,

    /// <summary>Starts slower.</summary>
    InCubic,

    /// <summary>Ends slower.</summary>
    OutCubic,

    /// <summary>Slower at both ends.</summary>
    InOutCubic,

    /// <summary>Sine, slow at both ends.</summary>
    InOutSine,

    /// <summary>Pulls back before going.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,

    /// <summary>Bounces at the end.</summary>
    OutBounce,

    /// <summary>Springs at the end.</summary>
    OutElastic,
}
