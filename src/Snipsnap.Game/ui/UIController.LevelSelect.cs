using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Ui;

/// <summary>The level-select screen with its four loaders, the level path of the main menu, and the reset control.</summary>
public sealed partial class UIController
{
    /// <summary>Opens (the blade rests) or closes (the blade comes back) the level select.</summary>
    public void LevelSelect(bool isOpen)
    {
        LevelScreen?.SetActive(isOpen);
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
        if (LevelUI == null || LevelManager.instance is not { } lm)
        {
            return;
        }

        for (int k = 0; k < LevelUI.ChildCount; k++)
        {
            Entity slot = LevelUI.GetChild(k);
            if (slot.ChildCount < 2 || slot.GetChild(1).GetComponent<UiImage>() is not { } image)
            {
                continue;
            }

            int index = lm.LEVELCOUNT - k;
            Entity? icon = index >= 0 && index < lm.levelIcon.Length ? lm.levelIcon[index] : null;
            Engine.Rendering.Sprite? sprite = icon?.GetComponent<UiImage>()?.Sprite;
            image.Enabled = sprite != null;
            if (sprite != null)
            {
                image.Sprite = sprite;
            }
        }

        CheckLevelUI();
    }

    /// <summary>Marks the path: the first stage before any win, else the stage done and the next one open.</summary>
    public void CheckLevelUI()
    {
        if (LevelUI == null || LevelUI.ChildCount == 0 || LevelManager.instance is not { } lm)
        {
            return;
        }

        Entity first = LevelUI.GetChild(0);
        if (lm.LEVELCOUNT == 0)
        {
            ChildOf(first, 0)?.SetActive(true);
            return;
        }

        ChildOf(first, 2)?.SetActive(true);
        ChildOf(first, 1)?.SetActive(false);
        if (LevelUI.ChildCount > 1)
        {
            ChildOf(LevelUI.GetChild(1), 0)?.SetActive(true);
        }
    }

    /// <summary>Deletes every stored preference and starts again.</summary>
    public void Reset() => LevelFlow.ResetProgress();

    private static Entity? ChildOf(Entity e, int i) => i < e.ChildCount ? e.GetChild(i) : null;
}
