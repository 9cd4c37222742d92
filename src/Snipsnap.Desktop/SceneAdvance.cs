using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Desktop;

/// <summary>Asks for the next scene 0.4 s after it starts.</summary>
public sealed class SceneAdvance : Component
{
    /// <summary>The scene to load.</summary>
    public string next = string.Empty;

    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(0.4f, () => App.Scenes.LoadAsync(next));
}
