using System.Numerics;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// The UI of one context. Each frame, right after the input is read, it lays the canvases out, finds the top-most
/// graphic under the finger and routes the touch: the UI takes it (<see cref="InputState.TouchOverUi"/>, so the blade
/// ignores it), the handler above the graphic becomes the selected element, presses and releases go to it, a release
/// on it clicks it, and a drag past <see cref="DragThreshold"/> goes to the scroll view above instead. Draw order:
/// canvases by sorting order, then depth first in child order; touches test the reverse.
/// </summary>
public sealed class UiSystem : IEarlyFrameSystem
{
    private readonly EngineContext _context;
    private readonly List<UiDrawItem> _hitList = [];
    private readonly List<(int Order, int Seq, List<UiDrawItem> Items)> _layers = [];
    private readonly Stack<List<UiDrawItem>> _spareLists = new();
    private IUiPointerHandler? _pressed;
    private IUiDragHandler? _dragTarget;
    private bool _dragging;
    private bool _touchOnUi;
    private Vector2 _pressPos;

    private UiSystem(EngineContext context) => _context = context;

    /// <summary>Running canvases (roots and nested).</summary>
    public List<UiCanvas> Canvases { get; } = [];

    /// <summary>How wide letters are; the window backend sets its font's.</summary>
    public IFontMetrics FontMetrics { get; set; } = EstimatedFontMetrics.Instance;

    /// <summary>Pixels the finger must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The graphic that took the last touch, or null.</summary>
    public UiGraphic? LastHit { get; private set; }

    /// <summary>The UI of a context, made (and hooked into its frame) on first use.</summary>
    public static UiSystem Of(EngineContext context)
    {
        UiSystem? s = context.GetService<UiSystem>();
        if (s == null)
        {
            s = new UiSystem(context);
            context.SetService(s);
            context.AddEarlyFrameSystem(s);
        }

        return s;
    }

    /// <summary>Brings every rectangle's place in line with its anchors, roots first.</summary>
    public void Layout()
    {
        foreach (UiCanvas c in Canvases)
        {
            if (c.IsRoot && c.Entity.ActiveInHierarchy)
            {
                c.PlaceRoot();
                SyncTree(c.Entity);
            }
        }
    }

    private static void SyncTree(Entity e)
    {
        if (!e.ActiveSelf)
        {
            return;
        }

        e.GetComponent<UiRect>()?.Sync();
        foreach (Entity child in e.Children)
        {
            SyncTree(child);
        }
    }

    /// <summary>Fills a list with the graphics to draw this frame, bottom first (lays the UI out first).</summary>
    public void BuildDrawList(List<UiDrawItem> items)
    {
        Layout();
        items.Clear();
        foreach ((int _, int _, List<UiDrawItem> list) in _layers)
        {
            list.Clear();
            _spareLists.Push(list);
        }

        _layers.Clear();
        foreach (UiCanvas c in Canvases)
        {
            if (c.IsRoot && c.Entity.ActiveInHierarchy)
            {
                List<UiDrawItem> layer = NewLayer(c.SortingOrder);
                Collect(c.Entity, layer, default, false, 1f, true, true);
            }
        }

        // Stable: equal orders keep the order canvases were met in.
        _layers.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        foreach ((int _, int _, List<UiDrawItem> list) in _layers)
        {
            items.AddRange(list);
        }
    }

    private List<UiDrawItem> NewLayer(int order)
    {
        List<UiDrawItem> list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        _layers.Add((order, _layers.Count, list));
        return list;
    }

    private void Collect(Entity e, List<UiDrawItem> layer, Vector4 clip, bool clipped, float alpha, bool blocks, bool isRoot)
    {
        if (!e.ActiveSelf)
        {
            return;
        }

        if (!isRoot)
        {
            UiCanvas? nested = e.GetComponent<UiCanvas>();
            if (nested != null && nested.Enabled && nested.OverrideSorting)
            {
                layer = NewLayer(nested.SortingOrder);
            }
        }

        UiCanvasGroup? group = e.GetComponent<UiCanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
            blocks &= group.BlocksRaycasts;
        }

        UiMask? mask = e.GetComponent<UiMask>();
        bool masking = mask != null && mask.Enabled;
        foreach (Component comp in e.Components)
        {
            if (comp is UiGraphic g && g.Enabled && g.Rect != null && (!masking || mask!.ShowMaskGraphic))
            {
                layer.Add(new UiDrawItem(g, clip, clipped, alpha, blocks));
            }
        }

        if (masking && e.GetComponent<UiRect>() is { } mr)
        {
            Vector4 b = mr.ScreenBounds();
            clip = clipped ? new Vector4(MathF.Max(clip.X, b.X), MathF.Max(clip.Y, b.Y), MathF.Min(clip.Z, b.Z), MathF.Min(clip.W, b.W)) : b;
            clipped = true;
        }

        foreach (Entity child in e.Children)
        {
            Collect(child, layer, clip, clipped, alpha, blocks, false);
        }
    }

    /// <summary>The top-most graphic that takes a touch at a screen point (pixels, origin bottom left), or null.</summary>
    public UiGraphic? Raycast(Vector2 screen)
    {
        BuildDrawList(_hitList);
        return RaycastBuilt(screen);
    }

    private UiGraphic? RaycastBuilt(Vector2 screen)
    {
        for (int i = _hitList.Count - 1; i >= 0; i--)
        {
            UiDrawItem item = _hitList[i];
            UiGraphic g = item.Graphic;
            if (!g.RaycastTarget || !item.Blocks)
            {
                continue;
            }

            if (item.Clipped && (screen.X < item.Clip.X || screen.Y < item.Clip.Y || screen.X > item.Clip.Z || screen.Y > item.Clip.W))
            {
                continue;
            }

            if (!g.Rect!.ContainsScreenPoint(screen) || !PassesFilters(g.Entity, screen))
            {
                continue;
            }

            return g;
        }

        return null;
    }

    private static bool PassesFilters(Entity e, Vector2 screen)
    {
        foreach (Component c in e.Components)
        {
            if (c is IUiRaycastFilter f && c.Enabled && !f.IsRaycastLocationValid(screen))
            {
                return false;
            }
        }

        return true;
    }

    private static T? HandlerAbove<T>(Entity? e)
        where T : class
    {
        for (; e != null; e = e.Parent)
        {
            foreach (Component c in e.Components)
            {
                if (c is T h && c.IsActiveAndEnabled)
                {
                    return h;
                }
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public void EarlyFrame()
    {
        InputState input = _context.Input;
        if (Canvases.Count == 0)
        {
            return;
        }

        if (input.TouchCount == 0)
        {
            _touchOnUi = false;
            return;
        }

        Touch t = input.Touch;
        UiGraphic? hit = Raycast(t.Position);
        UiPointer p = new(t.Position, _pressPos, t.DeltaPosition);
        switch (t.Phase)
        {
            case TouchPhase.Began:
                Began(hit, t.Position, input);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Held(p);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Cancelled:
                Ended(hit, p, t.Phase == TouchPhase.Ended);
                break;
        }

        input.TouchOverUi = _touchOnUi || hit != null;
        if (t.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            _touchOnUi = false;
        }
    }

    private void Began(UiGraphic? hit, Vector2 pos, InputState input)
    {
        _pressPos = pos;
        _dragging = false;
        _pressed = null;
        _dragTarget = null;
        _touchOnUi = hit != null;
        LastHit = hit;
        if (hit == null)
        {
            input.SelectedElement = null;
            return;
        }

        _pressed = HandlerAbove<IUiPointerHandler>(hit.Entity);
        _dragTarget = HandlerAbove<IUiDragHandler>(hit.Entity);
        input.SelectedElement = ((_pressed as Component)?.Entity ?? hit.Entity).Name;
        _pressed?.OnPointerDown(new UiPointer(pos, pos, Vector2.Zero));
    }

    private void Held(UiPointer p)
    {
        if (!_touchOnUi)
        {
            return;
        }

        if (!_dragging && _dragTarget != null && Vector2.Distance(p.Position, _pressPos) > DragThreshold)
        {
            _dragging = true;
            if (_pressed != null && !ReferenceEquals(_pressed, _dragTarget))
            {
                // The drag takes the finger from the button under it: no click on release.
                _pressed.OnPointerUp(p);
                _pressed = null;
            }

            _dragTarget.OnBeginDrag(p);
        }

        if (_dragging)
        {
            _dragTarget!.OnDrag(p);
        }
    }

    private void Ended(UiGraphic? hit, UiPointer p, bool released)
    {
        if (_dragging)
        {
            _dragTarget?.OnDrag(p);
            _dragTarget?.OnEndDrag(p);
        }

        IUiPointerHandler? pressed = _pressed;
        _pressed = null;
        _dragging = false;
        _dragTarget = null;
        if (pressed == null)
        {
            return;
        }

        pressed.OnPointerUp(p);
        if (released && hit != null && ReferenceEquals(HandlerAbove<IUiPointerHandler>(hit.Entity), pressed))
        {
            pressed.OnPointerClick(p);
        }
    }
}
