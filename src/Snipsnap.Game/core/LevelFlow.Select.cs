using Snipsnap.Engine;

namespace Snipsnap.Game.Core;

/// <summary>The level select's loaders: each points the counters at the chosen level and reloads the play scene.</summary>
public sealed partial class LevelFlow
{
    /// <summary>Plays normal level number <paramref name="level"/> (from 1).</summary>
    public void LoadLevel(int level)
    {
        LevelManager lm = Levels!;
        lm.CURRENTLEVEL = level - 1;
        lm.TOTALLEVELCOUNT = 0;
        lm.ENABLECHEST = 0;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays mini-game number <paramref name="level"/> (from 1).</summary>
    public void LoadMiniGame(int level)
    {
        LevelManager lm = Levels!;
        lm.MINIGAMECOUNT = level - 1;
        lm.TOTALLEVELCOUNT = lm.CHESTLEVELCOUNT < 5 ? 1 : 2;
        lm.ENABLECHEST = 0;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays chest level number <paramref name="level"/> (from 1).</summary>
    public void LoadChest(int level)
    {
        LevelManager lm = Levels!;
        lm.CHESTLEVELCOUNT = level - 1;
        lm.TOTALLEVELCOUNT = 0;
        lm.ENABLECHEST = 1;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays the chest level the counters point at.</summary>
    public void LoadChest()
    {
        Levels!.ENABLECHEST = 1;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays mystery level number <paramref name="level"/> (from 1).</summary>
    public void LoadMysteryLevel(int level)
    {
        LevelManager lm = Levels!;
        lm.CURRENTMYSTERYLEVEL = level - 1;
        lm.TOTALLEVELCOUNT = 0;
        lm.MYSTERYLEVEL = 1;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Deletes every stored preference and starts again.</summary>
    public static void ResetProgress()
    {
        App.Prefs.DeleteAll();
        MainManager.SwitchScene("Gameplay");
    }
}
