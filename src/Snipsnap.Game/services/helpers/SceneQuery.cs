using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Services;

/// <summary>Finds components across the running scene and the objects kept across loads.</summary>
public static class SceneQuery
{
    /// <summary>Every component of that type in the loaded scenes, in scene order; hidden objects only when asked.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(App.Scenes.ActiveScene, found, includeInactive);
        Collect(App.Scenes.KeptScene, found, includeInactive);
        return found;
    }

    /// <summary>Every object with that name in the loaded scenes, hidden ones included.</summary>
    public static List<Entity> FindAllNamed(string name)
    {
        List<Entity> found = [];
        foreach (Scene s in new[] { App.Scenes.ActiveScene, App.Scenes.KeptScene })
        {
            foreach (Entity root in s.Roots.ToArray())
            {
                CollectNamed(root, name, found);
            }
        }

        return found;
    }

    private static void Collect<T>(Scene scene, List<T> found, bool includeInactive)
        where T : class
    {
        foreach (Entity root in scene.Roots.ToArray())
        {
            if (root.IsDestroying)
            {
                continue;
            }

            foreach (T c in root.GetComponentsInChildren<T>(includeInactive))
            {
                if (c is Component { Entity.IsDestroying: true })
                {
                    continue;
                }

                found.Add(c);
            }
        }
    }

    private static void CollectNamed(Entity e, string name, List<Entity> found)
    {
        if (e.IsDestroying)
        {
            return;
        }

        if (e.Name == name)
        {
            found.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            CollectNamed(c, name, found);
        }
    }
}
