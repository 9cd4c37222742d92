namespace Snipsnap.Engine.Animation;

/// <summary>What a track of a clip moves.</summary>
public enum AnimatedProperty
{
    /// <summary>The object's local position (x, y, z).</summary>
    LocalPosition,

    /// <summary>A UI rectangle's anchored position (x, y).</summary>
    AnchoredPosition,

    /// <summary>The object's local rotation as Euler degrees (x, y, z).</summary>
    LocalEulerAngles,

    /// <summary>The object's local scale (x, y, z).</summary>
    LocalScale,

    /// <summary>The colour (r, g, b, a) of the object's UI graphic, sprite, 3D text or material.</summary>
    Color,

    /// <summary>The alpha alone (x) of the same.</summary>
    Alpha,

    /// <summary>The object is shown while x is at least 0.5.</summary>
    Active,
}
