namespace Snipsnap.Engine.Input;

/// <summary>The phase of the finger this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger moved while down.</summary>
    Moved,

    /// <summary>The finger is down and did not move.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame.</summary>
    Ended,

    /// <summary>The touch was taken away (focus lost, the UI took it).</summary>
    Cancelled,
}
