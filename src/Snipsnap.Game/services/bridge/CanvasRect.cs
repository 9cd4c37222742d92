namespace Vantu;

/// <summary>
/// A UI rectangle measured on its root canvas: left and bottom edges and size in canvas units (origin bottom-left),
/// with the canvas's own size.
/// </summary>
public readonly record struct CanvasRect(float Left, float Bottom, float Width, float Height, float CanvasWidth, float CanvasHeight)
{
    /// <summary>The top edge in canvas units.</summary>
    public float Top => Bottom + Height;
}
