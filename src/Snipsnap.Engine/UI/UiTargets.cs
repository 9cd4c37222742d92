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
    // Kept so a tap by name makes nothing new (one pair a thread, as contexts may run side by side).
    [ThreadStatic]
    private static List<Entity>? t_found;

    [ThreadStatic]
    private static List<Entity>? t_targets;

    /// <summary>The element's rectangle, or an exception whose message names what was looked for and what was found.</summary>
    public static UiRect Resolve(EngineContext context, string name)
    {
        List<Entity> targets = Targets(context, name);
        try
        {
            return targets.Count switch
            {
                1 => targets[0].GetComponent<UiRect>()!,
                0 => throw new KeyNotFoundException($"no UI element on screen is named or labelled '{name}'"),
                _ => throw new KeyNotFoundException($"'{name}' names {targets.Count} UI elements on screen ({string.Join(", ", targets.Select(PathOf))}); give more of the path"),
            };
        }
        finally
        {
            Forget();
        }
    }

    /// <summary>
    /// The element's rectangle when the name points at exactly one, else false: for a player that waits for a
    /// button to show, where not finding it is the usual case and no fault.
    /// </summary>
    public static bool TryResolve(EngineContext context, string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out UiRect? rect)
    {
        List<Entity> targets = Targets(context, name);
        rect = targets.Count == 1 ? targets[0].GetComponent<UiRect>() : null;
        Forget();
        return rect != null;
    }

    // The kept lists let go of what they found, so a scene left behind is not held alive until the next tap.
    private static void Forget()
    {
        t_found?.Clear();
        t_targets?.Clear();
    }

    // The live elements the name matches; among several, those a touch at their centre reaches (when any does).
    // The answer is a kept list, read before the next look-up.
    private static List<Entity> Targets(EngineContext context, string name)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        List<Entity> found = t_found ??= [];
        List<Entity> targets = t_targets ??= [];
        found.Clear();
        targets.Clear();
        foreach (Entity root in context.Scenes.ActiveScene.Roots)
        {
            Collect(root, name, found);
        }

        foreach (Entity root in context.Scenes.KeptScene.Roots)
        {
            Collect(root, name, found);
        }

        foreach (Entity e in found)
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
            found.Clear();
            foreach (Entity t in targets)
            {
                if (Reaches(ui, t))
                {
                    found.Add(t);
                }
            }

            if (found.Count > 0)
            {
                targets.Clear();
                targets.AddRange(found);
            }
        }

        return targets;
    }

    // Active objects only, depth first, the active scene before the kept one.
    private static void Collect(Entity e, string name, List<Entity> into)
    {
        if (!e.ActiveSelf || e.IsDestroying)
        {
            return;
        }

        if (e.ActiveInHierarchy && e.GetComponent<UiRect>() != null && Matches(e, name))
        {
            into.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            Collect(c, name, into);
        }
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
        || (name.Contains('/', StringComparison.Ordinal) && PathEndsWith(e, name))
        || (e.GetComponent<UiText>() is { } t && t.Chars.Trim().Equals(name, StringComparison.OrdinalIgnoreCase));

    // PathOf(e) ends with "/" + name: read backwards through the names, without joining them.
    private static bool PathEndsWith(Entity e, string name)
    {
        Entity p = e;
        int j = e.Name.Length;
        for (int i = name.Length; i >= 0; i--)
        {
            char want = i > 0 ? name[i - 1] : '/';
            char have;
            if (j > 0)
            {
                have = p.Name[--j];
            }
            else
            {
                if (p.Parent is not { } parent)
                {
                    return false;
                }

                p = parent;
                have = '/';
                j = p.Name.Length;
            }

            if (have != want)
            {
                return false;
            }
        }

        return true;
    }

    private static Entity? ClickableAbove(Entity? e)
    {
        for (; e != null; e = e.Parent)
        {
            foreach (Component c in e.Components)
            {
                if (c is IUiPointerHandler && c.IsActiveAndEnabled)
                {
                    return e;
                }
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
