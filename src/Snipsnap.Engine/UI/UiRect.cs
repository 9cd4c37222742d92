using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's: anchors (shares of the parent's size), a pivot (share of its own
/// size), a size offset and the pivot's offset from the anchor point, all in canvas units. The object's local
/// position is kept equal to the pivot's place in the parent, so tweens and animations that move the object move
/// the rectangle; the object's scale and z rotation apply too. World space of a UI object is screen pixels.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor, share of the parent's size.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, share of the parent's size.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at its position, share of its size.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchored span: with equal anchors, the size itself.</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>The pivot's offset from the anchor point, canvas units.</summary>
    public Vector2 AnchoredPosition;

    private Vector2 _syncedLocal;
    private Vector2 _syncedAnchored;
    private bool _synced;

    /// <summary>Size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            UiCanvas? c = Entity.GetComponent<UiCanvas>();
            if (c != null && c.IsRoot)
            {
                return c.CanvasSize;
            }

            return (AnchorMax - AnchorMin) * ParentSize + SizeDelta;
        }
    }

    /// <summary>Width in canvas units.</summary>
    public float Width => Size.X;

    /// <summary>Height in canvas units.</summary>
    public float Height => Size.Y;

    /// <summary>The nearest rectangle above this one, or null.</summary>
    public UiRect? ParentRect
    {
        get
        {
            for (Entity? p = Entity.Parent; p != null; p = p.Parent)
            {
                UiRect? r = p.GetComponent<UiRect>();
                if (r != null)
                {
                    return r;
                }
            }

            return null;
        }
    }

    /// <summary>The lower-left corner and size in the object's own space (origin at the pivot).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            Vector2 s = Size;
            return (-Pivot * s, s);
        }
    }

    private Vector2 ParentSize
    {
        get
        {
            UiRect? p = ParentRect;
            if (p != null)
            {
                return p.Size;
            }

            Hosting.ScreenInfo s = (Entity.Context ?? EngineContext.Current).Screen;
            return new Vector2(s.Width, s.Height);
        }
    }

    /// <summary>Makes the rectangle fill its parent (anchors 0..1, no size offset, centred).</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Sets the size by changing <see cref="SizeDelta"/> for the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - (AnchorMax - AnchorMin) * ParentSize;

    /// <summary>
    /// Brings the object's local position in line with the anchors. A move of the object since the last call (a
    /// tween) is taken into <see cref="AnchoredPosition"/>; a change of <see cref="AnchoredPosition"/> wins over it.
    /// </summary>
    public void Sync()
    {
        UiCanvas? c = Entity.GetComponent<UiCanvas>();
        if (c != null && c.IsRoot)
        {
            c.PlaceRoot();
            return;
        }

        Vector2 anchorRef = AnchorReference();
        Vector3 lp = Entity.LocalPosition;
        Vector2 local = new(lp.X, lp.Y);
        if (!_synced)
        {
            // A fresh object placed through its transform (spawned at a point) keeps that place.
            if (local != Vector2.Zero && AnchoredPosition == Vector2.Zero)
            {
                AnchoredPosition = local - anchorRef;
            }
        }
        else if (AnchoredPosition == _syncedAnchored && local != _syncedLocal)
        {
            AnchoredPosition = local - anchorRef;
        }

        Vector2 target = anchorRef + AnchoredPosition;
        if (target != local)
        {
            Entity.LocalPosition = new Vector3(target, lp.Z);
        }

        _synced = true;
        _syncedLocal = target;
        _syncedAnchored = AnchoredPosition;
    }

    /// <summary>Syncs every rectangle from the root down to this one, so its world values are fresh.</summary>
    public void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    /// <summary>The four corners in screen pixels (origin bottom left): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        SyncChain();
        (Vector2 min, Vector2 size) = LocalRect;
        Matrix4x4 m = Entity.WorldMatrix;
        corners[0] = Transform(min, m);
        corners[1] = Transform(min + new Vector2(0f, size.Y), m);
        corners[2] = Transform(min + size, m);
        corners[3] = Transform(min + new Vector2(size.X, 0f), m);
    }

    /// <summary>The four corners in the root canvas's units (origin bottom left of the canvas), same order.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        GetWorldCorners(corners);
        UiCanvas? root = Entity.GetComponentInParent<UiCanvas>()?.RootCanvas;
        float f = root?.ScaleFactor ?? 1f;
        for (int i = 0; i < 4; i++)
        {
            corners[i] /= f;
        }
    }

    /// <summary>The screen-pixel bounding box: min x, min y, max x, max y.</summary>
    public Vector4 ScreenBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        Vector2 lo = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        Vector2 hi = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Vector4(lo, hi.X, hi.Y);
    }

    /// <summary>A screen point in the object's own space (origin at the pivot, canvas units).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        if (!Matrix4x4.Invert(Entity.WorldMatrix, out Matrix4x4 inv))
        {
            return new Vector2(float.NaN);
        }

        return Transform(screen, inv);
    }

    /// <summary>True when a screen point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Vector2 p = ScreenToLocal(screen);
        (Vector2 min, Vector2 size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    private Vector2 AnchorReference()
    {
        UiRect? p = ParentRect;
        Vector2 ps = p?.Size ?? ParentSize;
        Vector2 parentMin = p != null ? -p.Pivot * ps : Vector2.Zero;
        return parentMin + ps * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
    }

    private static Vector2 Transform(Vector2 p, Matrix4x4 m)
    {
        Vector3 v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original) => _synced = false;
}
