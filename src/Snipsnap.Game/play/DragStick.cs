using System.Numerics;

namespace Snipsnap.Game.Play;

/// <summary>
/// The drag-direction control: its base appears where the finger goes down and is pulled along when the finger
/// goes further than the radius, so the direction always follows the latest stretch of the drag.
/// </summary>
public sealed class DragStick
{
    private Vector2 _base;

    /// <summary>Radius in screen pixels at which the direction reaches length 1.</summary>
    public float Radius { get; set; } = 60f;

    /// <summary>The direction, each component between −1 and 1, length at most 1.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The finger goes down.</summary>
    public void Press(Vector2 p)
    {
        _base = p;
        Direction = Vector2.Zero;
    }

    /// <summary>The finger moves.</summary>
    public void Drag(Vector2 p)
    {
        Vector2 d = p - _base;
        float len = d.Length();
        if (len > Radius)
        {
            _base = p - (d / len * Radius);
            d = p - _base;
            len = Radius;
        }

        Direction = len < 1e-4f ? Vector2.Zero : d / Radius;
    }

    /// <summary>The finger is lifted.</summary>
    public void Release() => Direction = Vector2.Zero;
}
