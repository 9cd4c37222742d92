namespace Snipsnap.Game.Play;

/// <summary>The axis of the last significant finger movement, and a fragment's orientation.</summary>
public enum CutRotation
{
    Horizontal = 0,
    Vertical = 1,
}
