using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// The templates and materials of one run that the play code makes itself: the fragments a cut leaves, its sparks
/// and chips, and the blades' materials, hit sounds and hit particles. They are shared by every copy in the run (the object pool
/// keys its copies by template), so they live as long as the session and never reach another run.
/// </summary>
public sealed class PlayTemplates
{
    /// <summary>Blade materials by colour text.</summary>
    public readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);

    /// <summary>Hit-sound templates by sound name.</summary>
    public readonly Dictionary<string, Entity> Sounds = new(StringComparer.Ordinal);

    /// <summary>Hit-particle templates by colour text.</summary>
    public readonly Dictionary<string, Entity> Particles = new(StringComparer.Ordinal);

    /// <summary>Other templates made on first use, by name: the fragments, the cut's sparks and chips.</summary>
    public readonly Dictionary<string, Entity> ByName = new(StringComparer.Ordinal);

    /// <summary>The template of a name, made by <paramref name="make"/> the first time it is asked for in the run.</summary>
    public Entity Get(string name, Func<Entity> make)
    {
        if (!ByName.TryGetValue(name, out Entity? t))
        {
            t = make();
            ByName[name] = t;
        }

        return t;
    }
}
