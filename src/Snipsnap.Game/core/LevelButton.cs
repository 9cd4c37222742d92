using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>A button of the level-select screen; labels itself with its template name.</summary>
public sealed class LevelButton : Component
{
    /// <summary>Which list the button points into.</summary>
    public LevelType levelType;

    /// <summary>Index into that list.</summary>
    public int levelCount;

    /// <summary>The label: the first child.</summary>
    public Entity? levelText;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        LevelManager? lm = LevelManager.instance;
        if (lm == null || Entity.ChildCount == 0)
        {
            return;
        }

        levelText = Entity.GetChild(0);
        string? name = levelType switch
        {
            LevelType.Level => At(lm.NormalLevels),
            LevelType.MiniGame => At(lm.MiniGameLevels),
            LevelType.MysteryLevel => At(lm.MysteryLevels),
            _ => levelCount >= 0 && levelCount < lm.PinataLevel.Length ? lm.PinataLevel[levelCount].Level : null,
        };
        if (name != null)
        {
            UiBits.SetText(levelText, name);
        }
    }

    private string? At(string[] list) => levelCount >= 0 && levelCount < list.Length ? list[levelCount] : null;
}
