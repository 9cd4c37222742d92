namespace Snipsnap.Engine.Physics;

/// <summary>The local axis a capsule's length runs along.</summary>
public enum CapsuleAxis
{
    /// <summary>Along local x.</summary>
    X = 0,

    /// <summary>Along local y.</summary>
    Y = 1,

    /// <summary>Along local z.</summary>
    Z = 2,
}
