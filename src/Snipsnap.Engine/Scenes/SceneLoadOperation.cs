namespace Snipsnap.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. The builder runs one step per frame; progress is the builder's own measure of the work
/// done. With activation held, the load stops at 0.9 until <see cref="AllowActivation"/> is set.
/// </summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName, Scene staging, IEnumerator<float> steps)
    {
        SceneName = sceneName;
        Staging = staging;
        Steps = steps;
    }

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>When false, a built scene waits at progress 0.9 instead of replacing the running one.</summary>
    public bool AllowActivation { get; set; } = true;

    internal Scene Staging { get; }

    internal IEnumerator<float> Steps { get; }

    internal bool Built { get; set; }
}
