using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// A canvas: the root of a UI tree, or a nested canvas inside one that draws in its own sorting layer. The root canvas
/// covers the game view and scales its reference size (1080×1920 by default) to the view, so a layout authored for
/// the reference fits any window; its object's world space is then screen pixels (origin bottom left).
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>Reference width in canvas units.</summary>
    public float ReferenceWidth = 1080f;

    /// <summary>Reference height in canvas units.</summary>
    public float ReferenceHeight = 1920f;

    /// <summary>0 scales by width, 1 by height, between blends the two (logarithmically).</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>A root canvas with this set is not scaled: one canvas unit is one screen pixel at every view size.</summary>
    public bool ConstantPixelSize;

    /// <summary>Drawing order among canvases; higher is on top.</summary>
    public int SortingOrder;

    /// <summary>A nested canvas with this set draws as its own layer at <see cref="SortingOrder"/>; otherwise it draws inline.</summary>
    public bool OverrideSorting;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (Entity? p = Entity.Parent; p != null; p = p.Parent)
            {
                if (p.GetComponent<UiCanvas>() != null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The root canvas of this one (itself when it is the root).</summary>
    public UiCanvas RootCanvas
    {
        get
        {
            UiCanvas root = this;
            for (Entity? p = Entity.Parent; p != null; p = p.Parent)
            {
                UiCanvas? c = p.GetComponent<UiCanvas>();
                if (c != null)
                {
                    root = c;
                }
            }

            return root;
        }
    }

    /// <summary>Screen pixels per canvas unit for a view of that size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        // Every rectangle asks each frame; the answer is kept until the view or the canvas settings change.
        if (ConstantPixelSize)
        {
            return 1f;
        }

        (float, float, float, float, float) key = (screenWidth, screenHeight, ReferenceWidth, ReferenceHeight, MatchWidthOrHeight);
        if (key == _scaleKey)
        {
            return _scale;
        }

        float lw = MathF.Log2(Math.Max(1f, screenWidth) / Math.Max(1f, ReferenceWidth));
        float lh = MathF.Log2(Math.Max(1f, screenHeight) / Math.Max(1f, ReferenceHeight));
        _scale = MathF.Pow(2f, lw + (lh - lw) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        _scaleKey = key;
        return _scale;
    }

    private (float, float, float, float, float) _scaleKey = (float.NaN, 0f, 0f, 0f, 0f);
    private float _scale;

    /// <summary>Screen pixels per canvas unit now.</summary>
    public float ScaleFactor
    {
        get
        {
            Hosting.ScreenInfo s = (Entity.Context ?? EngineContext.Current).Screen;
            return RootCanvas.ScaleFactorFor(s.Width, s.Height);
        }
    }

    /// <summary>The size of the root canvas in canvas units (the game view divided by the scale).</summary>
    public Vector2 CanvasSize
    {
        get
        {
            Hosting.ScreenInfo s = (Entity.Context ?? EngineContext.Current).Screen;
            float f = RootCanvas.ScaleFactorFor(s.Width, s.Height);
            return new Vector2(s.Width / f, s.Height / f);
        }
    }

    /// <summary>Places a root canvas over the game view: centred, scaled to screen pixels.</summary>
    internal void PlaceRoot()
    {
        Hosting.ScreenInfo s = (Entity.Context ?? EngineContext.Current).Screen;
        float f = ScaleFactorFor(s.Width, s.Height);
        Vector3 pos = new(s.Width * 0.5f, s.Height * 0.5f, 0f);
        if (Entity.Position != pos)
        {
            Entity.Position = pos;
        }

        Vector3 scale = new(f, f, 1f);
        if (Entity.LocalScale != scale)
        {
            Entity.LocalScale = scale;
        }

        if (Entity.LocalRotation != Quaternion.Identity)
        {
            Entity.LocalRotation = Quaternion.Identity;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiSystem.Of(Context).Canvases.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiSystem.Of(Context).Canvases.Remove(this);
}
