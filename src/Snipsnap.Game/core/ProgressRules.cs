namespace Snipsnap.Game.Core;

/// <summary>The counter rules the level-end screens apply: when a chest level, a reward knife and a mystery offer come up.</summary>
public static class ProgressRules
{
    /// <summary>Wins needed for the next chest level, by how many chest levels were played.</summary>
    public static int ChestThreshold(int chestLevelCount) => chestLevelCount switch
    {
        0 => 2,
        1 => 3,
        2 => 5,
        _ => 10,
    };

    /// <summary>Wins per reward knife, by how many reward knives were earned.</summary>
    public static int KnifeThreshold(int rvKnifeCount) => rvKnifeCount switch
    {
        0 => 4,
        <= 5 => 10,
        _ => 15,
    };

    /// <summary>Completed levels per mystery offer, by how many offers were shown.</summary>
    public static int MysteryThreshold(int offers) => offers switch
    {
        0 => 9,
        1 => 10,
        <= 10 => 11,
        _ => 12,
    };

    /// <summary>Counts a win towards the next chest level and enables it when due.</summary>
    public static void CheckBonusLevel(LevelManager lm)
    {
        int threshold = ChestThreshold(lm.CHESTLEVELCOUNT);
        lm.CHESTCOUNT++;
        if (lm.CHESTCOUNT >= threshold)
        {
            lm.CHESTCOUNT = 0;
            lm.ENABLECHEST = 1;
        }
    }

    /// <summary>Counts a win towards the next reward knife; true when the bar has just become full.</summary>
    public static bool CheckKnifeCount(LevelManager lm)
    {
        int needed = KnifeThreshold(lm.RV_KNIFECOUNT);
        if (lm.KNIFECOUNT < needed)
        {
            lm.KNIFECOUNT++;
            return lm.KNIFECOUNT == needed;
        }

        return false;
    }

    /// <summary>Counts a completed level towards the next mystery offer; true when the offer is due now.</summary>
    public static bool CheckMysterLevel(LevelManager lm)
    {
        int threshold = MysteryThreshold(lm.MYSTERYLEVELCOUNT);
        lm.MYSTERYCOUNT++;
        if (lm.MYSTERYCOUNT != 0 && lm.MYSTERYCOUNT % threshold == 0)
        {
            lm.MYSTERYLEVELCOUNT++;
            lm.MYSTERYCOUNT = 0;
            return true;
        }

        return false;
    }
}
