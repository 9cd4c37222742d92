using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Engine.UI;

/// <summary>
/// An image filling its rectangle: a sprite, or a solid colour; either with rounded corners, an outline, a soft
/// drop shadow and a fill amount (progress bars, radial timers).
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The picture; null draws a solid colour.</summary>
    public Sprite? Sprite;

    /// <summary>Corner radius in canvas units (0: square corners).</summary>
    public float CornerRadius;

    /// <summary>How the fill amount cuts the image.</summary>
    public UiFillMethod FillMethod = UiFillMethod.None;

    /// <summary>Share shown, 0..1.</summary>
    public float FillAmount = 1f;

    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    /// <summary>Radial fill turns clockwise.</summary>
    public bool FillClockwise = true;

    /// <summary>Keeps the sprite's shape inside the rectangle (letterboxed).</summary>
    public bool PreserveAspect;

    /// <summary>Colour at the bottom edge, blending up to <see cref="UiGraphic.Color"/> at the top; transparent for a flat colour.</summary>
    public ColorF GradientBottom = ColorF.Clear;

    /// <summary>Colour of a lip drawn just below the shape (a pressable button's edge); transparent for none.</summary>
    public ColorF LipColor = ColorF.Clear;

    /// <summary>How far the lip shows below the shape, canvas units.</summary>
    public float LipHeight = 10f;

    /// <summary>Outline colour; transparent for none.</summary>
    public ColorF OutlineColor = ColorF.Clear;

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth;

    /// <summary>Drop shadow colour; transparent for none.</summary>
    public ColorF ShadowColor = ColorF.Clear;

    /// <summary>Drop shadow offset in canvas units (down is negative y).</summary>
    public Vector2 ShadowOffset = new(0f, -8f);

    /// <summary>Drop shadow blur in canvas units.</summary>
    public float ShadowSoftness = 10f;

    /// <summary>The fill amount clamped to 0..1.</summary>
    public float ClampedFill => Math.Clamp(float.IsNaN(FillAmount) ? 0f : FillAmount, 0f, 1f);

    /// <summary>The part of the local rectangle the image covers once <see cref="PreserveAspect"/> is applied.</summary>
    public (Vector2 Min, Vector2 Size) DrawRect()
    {
        UiRect? r = Rect;
        if (r == null)
        {
            return (Vector2.Zero, Vector2.Zero);
        }

        (Vector2 min, Vector2 size) = r.LocalRect;
        if (PreserveAspect && Sprite != null && size.Y > 0f)
        {
            float want = Sprite.Aspect;
            float have = size.X / size.Y;
            Vector2 fit = have > want ? new Vector2(size.Y * want, size.Y) : new Vector2(size.X, size.X / want);
            min += (size - fit) * 0.5f;
            size = fit;
        }

        return (min, size);
    }

    /// <summary>The outline of the visible part in local canvas units, in order round the shape (fill applied).</summary>
    public void BuildOutline(List<Vector2> points) => BuildOutline(points, 0);

    /// <summary>The same with a given number of segments a rounded corner (0 picks one from the radius).</summary>
    public void BuildOutline(List<Vector2> points, int cornerSegments)
    {
        points.Clear();
        (Vector2 min, Vector2 size) = DrawRect();
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }

        UiGeometry.RoundedRect(min, min + size, CornerRadius, cornerSegments, points);
        float fill = ClampedFill;
        if (FillMethod == UiFillMethod.None || fill >= 1f)
        {
            return;
        }

        if (fill <= 0f)
        {
            points.Clear();
            return;
        }

        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
                UiGeometry.ClipAxis(points, 0, FillOrigin == 1 ? min.X + size.X * (1f - fill) : min.X + size.X * fill, keepBelow: FillOrigin != 1);
                break;
            case UiFillMethod.Vertical:
                UiGeometry.ClipAxis(points, 1, FillOrigin == 1 ? min.Y + size.Y * (1f - fill) : min.Y + size.Y * fill, keepBelow: FillOrigin != 1);
                break;
            case UiFillMethod.Radial:
                float start = (Math.Clamp(FillOrigin, 0, 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f }) * MathF.PI / 180f;
                UiGeometry.RadialCut(points, min + size * 0.5f, start, fill * MathF.PI * 2f * (FillClockwise ? -1f : 1f));
                break;
        }
    }
}
