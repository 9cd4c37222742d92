using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Ui;

/// <summary>The level-select screen with its four loaders, the level path of the main menu, and the reset control.</summary>
public sealed partial class UIController
{
    /// <summary>Opens (the blade rests) or closes (the blade comes back) the level select.</summary>
    public void LevelSelect(bool isOpen)
    {
        Picker?.SetShown(isOpen);
        if (isOpen)
        {
            InputManager.instance?.DisableCutter();
        }
        else
        {
            InputManager.instance?.EnableCutter();
        }
    }

    /// <summary>Plays normal level number <paramref name="level"/> (from 1).</summary>
    public void LoadLevel(int level) => Flow.LoadLevel(level);

    /// <summary>Plays mini-game number <paramref name="level"/> (from 1).</summary>
    public void LoadMiniGame(int level) => Flow.LoadMiniGame(level);

    /// <summary>Plays chest level number <paramref name="level"/> (from 1).</summary>
    public void LoadChest(int level) => Flow.LoadChest(level);

    /// <summary>Plays the chest level the counters point at.</summary>
    public void LoadChest() => Flow.LoadChest();

    /// <summary>Plays mystery level number <paramref name="level"/> (from 1).</summary>
    public void LoadMysteryLevel(int level) => Flow.LoadMysteryLevel(level);

    /// <summary>Fills the level path: slot k shows the icon of the stage k levels back.</summary>
    public void UpdateLevelIcon()
    {
        if (LevelManager.instance is { } lm)
        {
            Menu?.ShowPath(lm.LEVELCOUNT, lm.levelIcon);
        }
    }

    /// <summary>Marks the path: the first stage before any win, else the stage done and the next one open.</summary>
    public void CheckLevelUI()
    {
        if (LevelManager.instance is { } lm)
        {
            Menu?.MarkPath(lm.LEVELCOUNT);
        }
    }

    /// <summary>Deletes every stored preference and starts again.</summary>
    public void Reset() => LevelFlow.ResetProgress();
}
