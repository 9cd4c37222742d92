using Snipsnap.Engine;

namespace Snipsnap.Game;

/// <summary>
/// Picks the template of a play scene from the progress counters. A list that is empty or a template that is missing
/// costs one log line and the next normal level is played instead, so a scene always gets a level when any exists.
/// </summary>
public static class LevelChooser
{
    /// <summary>The choice for the counters as they stand now.</summary>
    public static LevelChoice Choose(LevelManager lm)
    {
        if (lm.miniGame)
        {
            if (lm.checkMiniGame != 0)
            {
                lm.MINIGAMECOUNT = lm.checkMiniGame;
            }

            LevelChoice direct = Pick(LevelKind.MiniGame, "MiniGames/", lm.MiniGameLevels, lm.MINIGAMECOUNT);
            return direct.Path != null ? direct with { Direct = true } : Normal(lm);
        }

        LevelChoice c;
        if (lm.mystryLevel)
        {
            c = Pick(LevelKind.Mystery, "Mystery/", lm.MysteryLevels, lm.CURRENTMYSTERYLEVEL);
        }
        else if (lm.ENABLECHEST != 0)
        {
            c = Pick(LevelKind.Chest, "Piniata/", lm.PinataLevel.Select(static p => p.Level).ToArray(), lm.CHESTLEVELCOUNT);
        }
        else if (lm.TOTALLEVELCOUNT == lm.MiniGameThreshold)
        {
            c = Pick(LevelKind.MiniGame, "MiniGames/", lm.MiniGameLevels, lm.MINIGAMECOUNT);
        }
        else
        {
            return Normal(lm);
        }

        if (c.Path != null)
        {
            return c;
        }

        Skip(lm, c.Kind);
        return Normal(lm);
    }

    // A level that cannot be loaded counts as passed over, so the cadence moves on instead of asking for it again.
    private static void Skip(LevelManager lm, LevelKind kind)
    {
        switch (kind)
        {
            case LevelKind.Mystery:
                lm.mystryLevel = false;
                lm.MYSTERYLEVEL = 0;
                break;
            case LevelKind.Chest:
                lm.ENABLECHEST = 0;
                break;
            case LevelKind.MiniGame:
                lm.TOTALLEVELCOUNT = 0;
                break;
        }
    }

    private static LevelChoice Normal(LevelManager lm)
    {
        if (lm.checkLevel != 0)
        {
            lm.CURRENTLEVEL = lm.checkLevel;
        }

        string[] list = lm.NormalLevels;
        int start = lm.CURRENTLEVEL;
        for (int step = 0; step < list.Length; step++)
        {
            LevelChoice c = Pick(LevelKind.Normal, "Levels/", list, start + step);
            if (c.Path != null)
            {
                return c;
            }
        }

        App.Log.Error("No normal level template can be loaded: the game has no level to play");
        return new LevelChoice(LevelKind.Normal, start, null);
    }

    private static LevelChoice Pick(LevelKind kind, string folder, string[] list, int index)
    {
        if (list.Length == 0)
        {
            App.Log.Info($"No {kind} levels in the list; playing the next normal level instead");
            return new LevelChoice(kind, index, null);
        }

        // A stored index past the end (a list that got shorter) starts the list again.
        int i = ((index % list.Length) + list.Length) % list.Length;
        string path = folder + list[i];
        if (!App.Resources.Exists(path))
        {
            App.Log.Warn($"Level template {path} is missing; playing the next normal level instead");
            return new LevelChoice(kind, i, null);
        }

        return new LevelChoice(kind, i, path);
    }
}
