using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>
/// Finds the live UI element a name points at, for input scripts ("tap @Shop") and tests: an object of that name,
/// an object whose path ends with it ("Main Menu/Shop"), or a text that reads it (case aside); a text stands for the
/// nearest clickable object above it. When several match, the one a touch at its centre reaches wins.
/// </summary>
public static class UiTargets
{
    /// <summary>The element's rectangle, or an exception whose message names what was looked for and what was found.</summary>
    public static UiRect Resolve(EngineContext context, string name)
    {
        List<Entity> targets = Targets(context, name);
        return targets.Count switch
        {
            1 => targets[0].GetComponent<UiRect>()!,
            0 => throw new KeyNotFoundException($"no UI element on screen is named or labelled '{name}'"),
            _ => throw new KeyNotFoundException($"'{name}' names {targets.Count} UI elements on screen ({string.Join(", ", targets.Select(PathOf))}); give more of the path"),
        };
    }

    /// <summary>
    /// The element's rectangle when the name points at exactly one, else false: for a player that waits for a
    /// button to show, where not finding it is the usual case and no fault.
    /// </summary>
    public static bool TryResolve(EngineContext context, string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiRect? rect)
    {
        List<Entity> targets = Targets(context, name);
        rect = targets.Count == 1 ? targets[0].GetComponent<UiRect>() : null;
        return rect != null;
    }

    // The live elements the name matches; among several, those a touch at their centre reaches (when any does).
    private static List<Entity> Targets(EngineContext context, string name)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        List<Entity> targets = [];
        foreach (Entity e in context.FindAll(e => e.ActiveInHierarchy && e.GetComponent<UiRect>() != null && Matches(e, name)))
        {
            Entity t = ClickableAbove(e) ?? e;
            if (!targets.Contains(t))
            {
                targets.Add(t);
            }
        }

        if (targets.Count > 1)
        {
            UiSystem ui = UiSystem.Of(context);
            List<Entity> reached = [.. targets.Where(t => Reaches(ui, t))];
            if (reached.Count > 0)
            {
                targets = reached;
            }
        }

        return targets;
    }

    /// <summary>The centre of an element on screen (game-view pixels, origin bottom left).</summary>
    public static Vector2 Centre(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Vector4 b = rect.ScreenBounds();
        return new Vector2((b.X + b.Z) * 0.5f, (b.Y + b.W) * 0.5f);
    }

    /// <summary>The names of an object and its parents, root first, joined by "/".</summary>
    public static string PathOf(Entity e)
    {
        ArgumentNullException.ThrowIfNull(e);
        string path = e.Name;
        for (Entity? p = e.Parent; p != null; p = p.Parent)
        {
            path = p.Name + "/" + path;
        }

        return path;
    }

    private static bool Matches(Entity e, string name) =>
        e.Name == name
        || (name.Contains('/', StringComparison.Ordinal) && PathOf(e).EndsWith("/" + name, StringComparison.Ordinal))
        || (e.GetComponent<UiText>() is { } t && string.Equals(t.Text.Trim(), name, StringComparison.OrdinalIgnoreCase));

    private static Entity? ClickableAbove(Entity? e)
    {
        for (; e != null; e = e.Parent)
        {
            if (e.Components.Any(static c => c is IUiPointerHandler && c.IsActiveAndEnabled))
            {
                return e;
            }
        }

        return null;
    }

    // A touch at the element's centre lands on it or on something inside it.
    private static bool Reaches(UiSystem ui, Entity target)
    {
        for (Entity? e = ui.Raycast(Centre(target.GetComponent<UiRect>()!))?.Entity; e != null; e = e.Parent)
        {
            if (e == target)
            {
                return true;
            }
        }

        return false;
    }
}
