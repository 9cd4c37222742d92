using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>The short loading scene: asks for the play scene 0.4 s after it starts.</summary>
public sealed class LevelStart : Component
{
    /// <inheritdoc/>
    protected override void OnStart() => CallAfter(0.4f, Init);

    /// <summary>Asks for the play scene.</summary>
    public void Init() => MainManager.SwitchScene("Gameplay");
}
