namespace Snipsnap.Game.NativeSide;

/// <summary>The test box of a native ad: a pixel rectangle from the window's top-left.</summary>
public sealed record NativeAdBox(string Placement, int X, int Y, int Width, int Height)
{
    /// <summary>The text drawn in the box.</summary>
    public string Label => $"TEST NATIVE AD  {Placement}";
}
