namespace Snipsnap.Game.NativeSide;

/// <summary>A pixel rectangle from the window's top-left corner.</summary>
public readonly record struct OverlayRect(int X, int Y, int Width, int Height)
{
    /// <summary>Whether a point (from the top-left) lies inside.</summary>
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
