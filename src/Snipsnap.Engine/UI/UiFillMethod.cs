namespace Snipsnap.Engine.UI;

/// <summary>How an image is cut by its fill amount.</summary>
public enum UiFillMethod
{
    /// <summary>Drawn whole.</summary>
    None,

    /// <summary>Shown from the left (or the right with origin 1) up to the fill amount.</summary>
    Horizontal,

    /// <summary>Shown from the bottom (or the top with origin 1) up to the fill amount.</summary>
    Vertical,

    /// <summary>A pie sweeping round the centre from the origin side (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial,
}
