using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>Clips everything below its object to its rectangle (on screen, the rectangle's bounding box); touches outside it miss the children.</summary>
public sealed class UiMask : Component
{
    /// <summary>Draws the graphic of the mask's own object too.</summary>
    public bool ShowMaskGraphic = true;
}
