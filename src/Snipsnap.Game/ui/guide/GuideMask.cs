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

    // Width of the gold frame round a hole.
    private const float FrameWidth = 8f;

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
    private readonly List<UiRawImage> _frames = [];
    private readonly List<(Entity Item, Entity? Parent, int Index)> _lent = [];
    private UiRect _rect = null!;

    // Frames left in which the holes are cut again although the guide does not follow its targets: the targets'
    // places are only laid out in the frame after the guide was put up.
    private int _settling;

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
        _settling = 2;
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
        // Its buttons gone from the screen (a level that starts play at once hides the menu), the guide would
        // leave no way on: it goes, and comes back with them another time.
        if (!isHideGuide && !targets.Any(static t => t is { IsDestroyed: false } && t.Entity.ActiveInHierarchy))
        {
            GuideManager.inst.HideGuide();
            return;
        }

        if (isAutoRefresh || _settling > 0)
        {
            _settling--;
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
        List<(Vector2 Min, Vector2 Max)> holes = Merged([.. targets.Concat(appendTargets).Where(static t => t is { IsDestroyed: false } && t.Entity.ActiveInHierarchy).Select(Hole)]);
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

        // A gold frame round each hole.
        int bars = 0;
        foreach ((Vector2 min, Vector2 max) in holes)
        {
            Vector2 w = new(FrameWidth);
            Place(Piece(_frames, bars++, "Frame", UiPalette.Gold), min - w, new Vector2(max.X + w.X, min.Y));
            Place(Piece(_frames, bars++, "Frame", UiPalette.Gold), new Vector2(min.X - w.X, max.Y), max + w);
            Place(Piece(_frames, bars++, "Frame", UiPalette.Gold), new Vector2(min.X - w.X, min.Y), new Vector2(min.X, max.Y));
            Place(Piece(_frames, bars++, "Frame", UiPalette.Gold), new Vector2(max.X, min.Y), new Vector2(max.X + w.X, max.Y));
        }

        Hide(_frames, bars);
        foreach (Entity c in guideContents.Where(static c => !c.IsDestroyed))
        {
            c.SetAsLastSibling();
        }
    }

    // Holes that touch or overlap become one (a button and its marker share a hole).
    private static List<(Vector2 Min, Vector2 Max)> Merged(List<(Vector2 Min, Vector2 Max)> holes)
    {
        for (int i = 0; i < holes.Count; i++)
        {
            for (int j = holes.Count - 1; j > i; j--)
            {
                (Vector2 a0, Vector2 a1) = holes[i];
                (Vector2 b0, Vector2 b1) = holes[j];
                if (a0.X <= b1.X && b0.X <= a1.X && a0.Y <= b1.Y && b0.Y <= a1.Y)
                {
                    holes[i] = (Vector2.Min(a0, b0), Vector2.Max(a1, b1));
                    holes.RemoveAt(j);
                    j = holes.Count;
                }
            }
        }

        return holes;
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
