namespace Snipsnap.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopKind
{
    /// <summary>Jump back to the start.</summary>
    Restart,

    /// <summary>Play backwards, then forwards again.</summary>
    Yoyo,
}
