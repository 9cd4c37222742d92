using Snipsnap.Engine;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Game;

/// <summary>
/// Picks and loads the template of a play scene from the progress counters. A template that does not load (missing,
/// malformed, of the wrong types, including itself...) is named in the log with the reader's message, and the next
/// entry of the same list is tried, then the normal list; so a scene always gets a level when any loads. Conditions
/// that come up every level are logged once a run, with their count at the end.
/// </summary>
public static class LevelChooser
{
    /// <summary>The choice for the counters as they stand now, with its template loaded.</summary>
    public static LevelChoice Choose(LevelManager lm)
    {
        if (lm.miniGame)
        {
            if (lm.checkMiniGame != 0)
            {
                lm.MINIGAMECOUNT = lm.checkMiniGame;
            }

            LevelChoice direct = Pick(LevelKind.MiniGame, "MiniGames/", lm.MiniGameLevels, lm.MINIGAMECOUNT, i => lm.MINIGAMECOUNT = i);
            return direct.Template != null ? direct with { Direct = true } : Normal(lm);
        }

        LevelChoice c;
        if (lm.mystryLevel)
        {
            c = Pick(LevelKind.Mystery, "Mystery/", lm.MysteryLevels, lm.CURRENTMYSTERYLEVEL, i => lm.CURRENTMYSTERYLEVEL = i);
        }
        else if (lm.ENABLECHEST != 0)
        {
            c = Pick(LevelKind.Chest, "Piniata/", [.. lm.PinataLevel.Select(static p => p.Level)], lm.CHESTLEVELCOUNT, i => lm.CHESTLEVELCOUNT = i);
        }
        else if (lm.TOTALLEVELCOUNT == lm.MiniGameThreshold)
        {
            c = Pick(LevelKind.MiniGame, "MiniGames/", lm.MiniGameLevels, lm.MINIGAMECOUNT, i => lm.MINIGAMECOUNT = i);
        }
        else
        {
            return Normal(lm);
        }

        if (c.Template != null)
        {
            return c;
        }

        Skip(lm, c.Kind);
        return Normal(lm);
    }

    // A kind of level that cannot be loaded counts as passed over, so the cadence moves on instead of asking for it again.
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

        LevelChoice c = Pick(LevelKind.Normal, "Levels/", lm.NormalLevels, lm.CURRENTLEVEL, i => lm.CURRENTLEVEL = i);
        if (c.Template == null)
        {
            App.Log.Once(LogLevel.Error, "No normal level template can be loaded: the game has no level to play");
        }

        return c;
    }

    /// <summary>
    /// The first entry from <paramref name="index"/> on (wrapping) whose template loads. When it is not the entry
    /// asked for, the counter is moved to it, so a win goes on from the level played rather than back to it.
    /// </summary>
    private static LevelChoice Pick(LevelKind kind, string folder, string[] list, int index, Action<int> moveCounter)
    {
        if (list.Length == 0)
        {
            App.Log.Once(LogLevel.Info, $"No {kind} levels in the list; playing the next normal level instead");
            return new LevelChoice(kind, index, null);
        }

        // A stored index past the end (a list that got shorter) starts the list again.
        int start = ((index % list.Length) + list.Length) % list.Length;
        for (int step = 0; step < list.Length; step++)
        {
            int i = (start + step) % list.Length;
            string path = folder + list[i];
            if (App.Resources.TryLoad(path, out string? error) is { } template)
            {
                if (step > 0)
                {
                    moveCounter(i);
                }

                return new LevelChoice(kind, i, path, Template: template);
            }

            App.Log.Once(LogLevel.Error, $"Level template {path} cannot be played: {error}; trying the next one");
        }

        App.Log.Once(LogLevel.Error, $"No {kind} level template of the list can be loaded");
        return new LevelChoice(kind, start, null);
    }
}
