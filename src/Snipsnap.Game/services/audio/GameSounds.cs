using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// How the sound tables make sound sources and find every source of the loaded scenes. Headless by default; the
/// audio layer replaces both with sources bound to the engine's sound device.
/// </summary>
public static class GameSounds
{
    /// <summary>Adds a sound source to an object.</summary>
    public static Func<Entity, IGameSound> Create { get; set; } = static e => e.AddComponent<HeadlessSoundSource>();

    /// <summary>Every sound source of the loaded scenes.</summary>
    public static Func<IEnumerable<IGameSound>> FindAll { get; set; } = static () => SceneQuery.FindAll<IGameSound>();

    /// <summary>Back to the headless sources.</summary>
    public static void UseHeadless()
    {
        Create = static e => e.AddComponent<HeadlessSoundSource>();
        FindAll = static () => SceneQuery.FindAll<IGameSound>();
    }
}
