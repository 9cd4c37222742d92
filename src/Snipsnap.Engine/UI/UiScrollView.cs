using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// A horizontal scroll view: dragging moves <see cref="Content"/> (a child rectangle wider than this one) sideways,
/// with inertia, or, with <see cref="Paging"/>, snapping to whole pages (a page is this view's width). The position
/// is read and set as a share: 0 shows the content's left edge, 1 its right edge.
/// </summary>
public sealed class UiScrollView : Component, IUiDragHandler
{
    /// <summary>The moving content; a direct child.</summary>
    public UiRect? Content;

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal = true;

    /// <summary>Snaps to pages when let go.</summary>
    public bool Paging;

    /// <summary>Seconds a snap takes.</summary>
    public float SnapTime = 0.25f;

    /// <summary>A flick faster than this (pixels per second) turns the page even when short.</summary>
    public float FlickSpeed = 600f;

    /// <summary>Share of speed kept after one second of coasting.</summary>
    public float DecelerationRate = 0.135f;

    private bool _dragging;
    private float _velocity;
    private double _lastMoveTime = double.NegativeInfinity;
    private float _lastNormalized = float.NaN;
    private float _snapFrom;
    private float _snapTo = float.NaN;
    private float _snapT;
    private int _page;

    /// <summary>Called with (horizontal, vertical) normalised position whenever it changes.</summary>
    public UiValueEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Called with the page index when paging settles on a new page.</summary>
    public UiValueEvent<int> OnPageChanged { get; private set; } = new();

    /// <summary>The page shown (paging), nearest to the position.</summary>
    public int CurrentPage => _page;

    /// <summary>Number of pages: how many view widths the content spans.</summary>
    public int PageCount
    {
        get
        {
            float view = ViewWidth;
            return view <= 0f || Content == null ? 1 : Math.Max(1, (int)MathF.Round(Content.Width / view));
        }
    }

    /// <summary>True while the finger drags it.</summary>
    public bool IsDragging => _dragging;

    /// <summary>0 at the content's left edge, 1 at its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            float range = Range;
            return range <= 0f ? 0f : Math.Clamp(-ContentLeftOffset / range, 0f, 1f);
        }

        set
        {
            StopMotion();
            SetNormalized(value);
        }
    }

    /// <summary>Scrolls to a page, snapping over <see cref="SnapTime"/> or at once.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        int pages = PageCount;
        page = Math.Clamp(page, 0, pages - 1);
        float target = pages <= 1 ? 0f : page / (float)(pages - 1);
        if (animate && SnapTime > 0f)
        {
            _snapFrom = HorizontalNormalizedPosition;
            _snapTo = target;
            _snapT = 0f;
        }
        else
        {
            HorizontalNormalizedPosition = target;
        }

        SetPage(page);
    }

    /// <inheritdoc/>
    public void OnBeginDrag(UiPointer pointer)
    {
        _dragging = true;
        _snapTo = float.NaN;
        _velocity = 0f;
    }

    /// <inheritdoc/>
    public void OnDrag(UiPointer pointer)
    {
        if (Content == null || !Horizontal)
        {
            return;
        }

        float scale = PixelsPerUnit;
        float dx = pointer.Delta.X / scale;
        float dt = Math.Max(1e-4f, Context.Time.UnscaledDeltaTime);
        if (pointer.Delta.X != 0f)
        {
            // The release frame reports no movement; keep the speed of the last real move so a quick swipe flicks.
            _velocity = pointer.Delta.X / dt;
            _lastMoveTime = Context.Time.UnscaledTime;
        }

        // Past either end the content follows at half speed, so the edge feels elastic.
        float off = ContentLeftOffset;
        if (off > 0f || off < -Range)
        {
            dx *= 0.5f;
        }

        Content.AnchoredPosition += new Vector2(dx, 0f);
        Content.Sync();
        Notify();
    }

    /// <inheritdoc/>
    public void OnEndDrag(UiPointer pointer)
    {
        _dragging = false;
        if (Context.Time.UnscaledTime - _lastMoveTime > 0.1)
        {
            // The finger rested before it let go: no flick.
            _velocity = 0f;
        }

        int pages = PageCount;
        if (Paging && pages > 1)
        {
            float pos = HorizontalNormalizedPosition * (pages - 1);
            int page = (int)MathF.Round(pos);
            if (MathF.Abs(_velocity) > FlickSpeed && page == _page)
            {
                page += _velocity < 0f ? 1 : -1;
            }

            GoToPage(page);
        }
        else if (Range > 0f && (ContentLeftOffset > 0f || ContentLeftOffset < -Range))
        {
            _snapFrom = HorizontalNormalizedPosition;
            _snapTo = Math.Clamp(_snapFrom, 0f, 1f);
            _snapT = 0f;
            _velocity = 0f;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        float dt = Context.Time.UnscaledDeltaTime;
        if (!_dragging && !float.IsNaN(_snapTo))
        {
            _snapT += SnapTime <= 0f ? 1f : dt / SnapTime;
            float t = Math.Min(1f, _snapT);
            float e = 1f - (1f - t) * (1f - t) * (1f - t);
            SetNormalized(_snapFrom + (_snapTo - _snapFrom) * e);
            if (t >= 1f)
            {
                _snapTo = float.NaN;
            }
        }
        else if (!_dragging && !Paging && MathF.Abs(_velocity) > 1f && Content != null)
        {
            _velocity *= MathF.Pow(DecelerationRate, dt);
            Content.AnchoredPosition += new Vector2(_velocity * dt / PixelsPerUnit, 0f);
            float off = ContentLeftOffset;
            if (off > 0f || off < -Range)
            {
                _velocity = 0f;
                SetNormalized(Math.Clamp(HorizontalNormalizedPosition, 0f, 1f));
            }
        }

        Notify();
    }

    // World space of the UI is screen pixels, so the view's world scale turns pixels into its own units.
    private float PixelsPerUnit => Math.Max(1e-6f, Entity.LossyScale.X);

    private UiRect? ViewRect => Entity.GetComponent<UiRect>();

    private float ViewWidth => ViewRect?.Width ?? 0f;

    private float Range => Content == null ? 0f : Math.Max(0f, Content.Width * Content.Entity.LocalScale.X - ViewWidth);

    /// <summary>Distance from the view's left edge to the content's left edge (0 or negative when in range).</summary>
    private float ContentLeftOffset
    {
        get
        {
            UiRect? view = ViewRect;
            if (Content == null || view == null)
            {
                return 0f;
            }

            Content.Sync();
            float viewLeft = -view.Pivot.X * view.Width;
            float contentLeft = Content.Entity.LocalPosition.X - Content.Pivot.X * Content.Width * Content.Entity.LocalScale.X;
            return contentLeft - viewLeft;
        }
    }

    private void SetNormalized(float value)
    {
        if (Content == null)
        {
            return;
        }

        float want = -Math.Clamp(value, 0f, 1f) * Range;
        Content.AnchoredPosition += new Vector2(want - ContentLeftOffset, 0f);
        Content.Sync();
        Notify();
    }

    private void StopMotion()
    {
        _velocity = 0f;
        _snapTo = float.NaN;
    }

    private void SetPage(int page)
    {
        if (page != _page)
        {
            _page = page;
            OnPageChanged.Invoke(page);
        }
    }

    private void Notify()
    {
        float n = HorizontalNormalizedPosition;
        if (n != _lastNormalized)
        {
            _lastNormalized = n;
            OnValueChanged.Invoke(new Vector2(n, 0f));
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(Component original)
    {
        OnValueChanged = new UiValueEvent<Vector2>();
        OnPageChanged = new UiValueEvent<int>();
    }
}
