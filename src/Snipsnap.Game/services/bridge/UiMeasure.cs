using System.Numerics;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Vantu;

/// <summary>Measures UI objects on their root canvas for the native side.</summary>
public static class UiMeasure
{
    /// <summary>The object's rectangle on its root canvas (canvas units, origin bottom-left), or null without a canvas above it.</summary>
    public static CanvasRect? OnRootCanvas(Entity e)
    {
        UiRect? rect = e.GetComponent<UiRect>();
        UiCanvas? canvas = e.GetComponentInParent<UiCanvas>()?.RootCanvas;
        if (rect == null || canvas == null)
        {
            return null;
        }

        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetCanvasCorners(c);
        Vector2 lo = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        Vector2 hi = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        Vector2 size = canvas.CanvasSize;
        return new CanvasRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y, size.X, size.Y);
    }
}
