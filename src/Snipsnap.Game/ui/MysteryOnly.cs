using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>Keeps its object shown only while the level is a mystery level (the skip of the failure screen).</summary>
public sealed class MysteryOnly : Component
{
    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (LevelManager.instance is { mystryLevel: false })
        {
            Entity.SetActive(false);
        }
    }
}
