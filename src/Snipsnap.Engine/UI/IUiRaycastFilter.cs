using System.Numerics;

namespace Snipsnap.Engine.UI;

/// <summary>Lets a graphic refuse touches at some points (an overlay with holes that lets touches through to the highlighted button).</summary>
public interface IUiRaycastFilter
{
    /// <summary>False when the touch at this screen point (pixels, origin bottom left) passes through.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
