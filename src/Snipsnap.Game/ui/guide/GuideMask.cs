using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The guide's overlay: full screen on the root canvas of its first target, its own canvas above every screen,
/// half-black everywhere but a hole around each target. It takes every touch
/// except one inside a target's rectangle, which goes on to the button below.
/// </summary>
public sealed class GuideMask : Component, IUiRaycastFilter
{
    // Room left around a target inside its hole, in canvas units.
    private const float Margin = 18f;

    /// <summary>Whether the holes follow their targets every frame.</summary>
    public bool isAutoRefresh;

    /// <summary>Set once the overlay has been taken down.</summary>
    public bool isHideGuide;

    /// <summary>The rectangles a touch passes through.</summary>
    public List<UiRect> targets = [];

    /// <summary>Further holes that take no touch.</summary>
    public List<UiRect> appendTargets = [];

    /// <summary>Objects shown above the overlay.</summary>
    public List<Entity> guideContents = [];

    // Unfeathered pieces, so the shade has no seams where they meet.
    private readonly List<UiRawImage> _shades = [];
    private readonly List<(Entity Item, Entity? Parent, int Index)> _lent = [];
    private UiRect _rect = null!;

    /// <summary>Takes the lists (as copies) and the refresh flag, attaches and cuts the holes.</summary>
    public void Show(List<UiRect> show, List<UiRect> append, List<Entity> contents, bool autoRefresh)
    {
        targets = [.. show];
        appendTargets = [.. append];
        isAutoRefresh = autoRefresh;
        Attach();
        foreach (Entity c in contents.Where(c => !guideContents.Contains(c)))
        {
            guideContents.Add(c);
            _lent.Add((c, c.Parent, c.Parent != null ? c.SiblingIndex : -1));
            c.SetParent(Entity, keepWorld: true);
        }

        Refresh();
    }

    /// <summary>Gives back the contents it holds, forgets its lists and goes.</summary>
    public void Hide()
    {
        foreach ((Entity item, Entity? parent, int index) in _lent)
        {
            if (!item.IsDestroyed && parent is { IsDestroyed: false })
            {
                item.SetParent(parent, keepWorld: true);
                if (index >= 0)
                {
                    item.SiblingIndex = index;
                }
            }
        }

        _lent.Clear();
        targets.Clear();
        appendTargets.Clear();
        guideContents.Clear();
        isHideGuide = true;
        Entity.Destroy(Entity);
    }

    /// <inheritdoc/>
    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !targets.Any(t => t is { IsDestroyed: false } && t.Entity.ActiveInHierarchy && t.ContainsScreenPoint(screenPoint));

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (isAutoRefresh)
        {
            Refresh();
        }
    }

    // Full screen on the first target's root canvas, with a canvas of its own above all screens.
    private void Attach()
    {
        if (_rect != null)
        {
            return;
        }

        Entity.SetParent(targets[0].Entity.Root, keepWorld: false);
        _rect = Entity.AddComponent<UiRect>();
        _rect.AnchorMin = Vector2.Zero;
        _rect.AnchorMax = Vector2.One;
        _rect.Pivot = Vector2.Zero;
        _rect.SizeDelta = Vector2.Zero;
        _rect.AnchoredPosition = Vector2.Zero;
        Entity.LocalScale = Vector3.One;
        Entity.LocalRotation = Quaternion.Identity;
        UiCanvas canvas = Entity.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = GuideManager.sortOrder;

        // The touch catcher: clear, over everything; the filter lets the targets' touches through.
        UiImage catcher = Entity.AddComponent<UiImage>();
        catcher.Color = ColorF.Clear;
    }

    // Cuts the shade into rectangles around the holes (a grid over the holes' edges).
    private void Refresh()
    {
        List<(Vector2 Min, Vector2 Max)> holes = [.. targets.Concat(appendTargets).Where(static t => t is { IsDestroyed: false } && t.Entity.ActiveInHierarchy).Select(Hole)];
        Vector2 size = _rect.Size;
        List<float> xs = [0f, size.X];
        List<float> ys = [0f, size.Y];
        foreach ((Vector2 min, Vector2 max) in holes)
        {
            xs.AddRange([Math.Clamp(min.X, 0f, size.X), Math.Clamp(max.X, 0f, size.X)]);
            ys.AddRange([Math.Clamp(min.Y, 0f, size.Y), Math.Clamp(max.Y, 0f, size.Y)]);
        }

        xs = [.. xs.Distinct().Order()];
        ys = [.. ys.Distinct().Order()];
        int used = 0;
        for (int i = 0; i + 1 < xs.Count; i++)
        {
            for (int j = 0; j + 1 < ys.Count; j++)
            {
                Vector2 a = new(xs[i], ys[j]);
                Vector2 b = new(xs[i + 1], ys[j + 1]);
                Vector2 mid = (a + b) * 0.5f;
                if (!holes.Any(h => mid.X > h.Min.X && mid.X < h.Max.X && mid.Y > h.Min.Y && mid.Y < h.Max.Y))
                {
                    Place(Piece(_shades, used++, "Shade", GuideManager.maskColor), a, b);
                }
            }
        }

        Hide(_shades, used);
        foreach (Entity c in guideContents.Where(static c => !c.IsDestroyed))
        {
            c.SetAsLastSibling();
        }
    }

    // A target's hole in the overlay's own units (origin bottom left).
    private (Vector2 Min, Vector2 Max) Hole(UiRect t)
    {
        Vector4 b = t.ScreenBounds();
        Vector2 lo = _rect.ScreenToLocal(new Vector2(b.X, b.Y));
        Vector2 hi = _rect.ScreenToLocal(new Vector2(b.Z, b.W));
        return (Vector2.Min(lo, hi) - new Vector2(Margin), Vector2.Max(lo, hi) + new Vector2(Margin));
    }

    private UiRawImage Piece(List<UiRawImage> pool, int i, string name, ColorF color)
    {
        while (pool.Count <= i)
        {
            Entity e = new(name + " " + pool.Count);
            e.SetParent(Entity, keepWorld: false);
            UiRect r = e.AddComponent<UiRect>();
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.Zero;
            r.Pivot = Vector2.Zero;
            UiRawImage img = e.AddComponent<UiRawImage>();
            img.RaycastTarget = false;
            pool.Add(img);
        }

        UiRawImage piece = pool[i];
        piece.Color = color;
        piece.Entity.SetActive(true);
        return piece;
    }

    private static void Place(UiRawImage piece, Vector2 min, Vector2 max)
    {
        UiRect r = piece.Entity.GetComponent<UiRect>()!;
        r.AnchoredPosition = min;
        r.SizeDelta = max - min;
    }

    private static void Hide(List<UiRawImage> pool, int from)
    {
        for (int i = from; i < pool.Count; i++)
        {
            pool[i].Entity.SetActive(false);
        }
    }
}
