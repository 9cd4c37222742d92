using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Ui;

/// <summary>Fills and marks the level path whenever the main menu shows it.</summary>
public sealed class LevelPathRefresh : Component
{
    /// <inheritdoc/>
    protected override void OnStart() => UIController.instance?.UpdateLevelIcon();
}
