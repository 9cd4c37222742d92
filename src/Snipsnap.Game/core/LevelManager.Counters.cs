using Snipsnap.Engine;

namespace Snipsnap.Game.Core;

/// <summary>The persisted progress counters: every read goes to the preferences store and every write goes there at once.</summary>
public sealed partial class LevelManager
{
    private int currentlevelValue;
    private int levelorderValue;
    private int levelcountValue;
    private int totallevelcountValue;
    private int minigamecountValue;
    private int totalminicountValue;
    private int chestlevelcountValue;
    private int chestcountValue;
    private int enablechestValue;
    private int mysterylevelValue;
    private int currentmysterylevelValue;
    private int mysterycountValue;
    private int mysterylevelcountValue;
    private int mlfailedValue;
    private int coinscountValue;
    private int currentknifeValue;
    private int knifecountValue;
    private int rvknifecountValue;
    private int phaseValue;
    private int muteValue;
    private int vibrateValue;
    private int defaultsettingsValue;
    private string levelStartTypeValue = string.Empty;

    /// <summary>"VLevel": index into NormalLevels of the next normal level.</summary>
    public int CURRENTLEVEL
    {
        get => currentlevelValue = App.Prefs.GetInt("VLevel");
        set
        {
            currentlevelValue = value;
            App.Prefs.SetInt("VLevel", value);
        }
    }

    /// <summary>"levelOrder": won levels that were neither chest nor mystery levels; a normal level shows this plus 1.</summary>
    public int LEVELORDER
    {
        get => levelorderValue = App.Prefs.GetInt("levelOrder");
        set
        {
            levelorderValue = value;
            App.Prefs.SetInt("levelOrder", value);
        }
    }

    /// <summary>"VlevelCount": won levels that were not mystery levels, chest levels included.</summary>
    public int LEVELCOUNT
    {
        get => levelcountValue = App.Prefs.GetInt("VlevelCount");
        set
        {
            levelcountValue = value;
            App.Prefs.SetInt("VlevelCount", value);
        }
    }

    /// <summary>"VTotalLevel": normal levels won since the last mini-game.</summary>
    public int TOTALLEVELCOUNT
    {
        get => totallevelcountValue = App.Prefs.GetInt("VTotalLevel");
        set
        {
            totallevelcountValue = value;
            App.Prefs.SetInt("VTotalLevel", value);
        }
    }

    /// <summary>"VMiniGameCount": index into MiniGameLevels of the next mini-game.</summary>
    public int MINIGAMECOUNT
    {
        get => minigamecountValue = App.Prefs.GetInt("VMiniGameCount");
        set
        {
            minigamecountValue = value;
            App.Prefs.SetInt("VMiniGameCount", value);
        }
    }

    /// <summary>"VtotalMiniCount": mini-games won since the cadence was last reset.</summary>
    public int TOTALMINICOUNT
    {
        get => totalminicountValue = App.Prefs.GetInt("VtotalMiniCount");
        set
        {
            totalminicountValue = value;
            App.Prefs.SetInt("VtotalMiniCount", value);
        }
    }

    /// <summary>"VchestLevelCount": index into PinataLevel of the next chest level.</summary>
    public int CHESTLEVELCOUNT
    {
        get => chestlevelcountValue = App.Prefs.GetInt("VchestLevelCount");
        set
        {
            chestlevelcountValue = value;
            App.Prefs.SetInt("VchestLevelCount", value);
        }
    }

    /// <summary>"ChestCount": level wins since the last chest level was enabled.</summary>
    public int CHESTCOUNT
    {
        get => chestcountValue = App.Prefs.GetInt("ChestCount");
        set
        {
            chestcountValue = value;
            App.Prefs.SetInt("ChestCount", value);
        }
    }

    /// <summary>"EnableChest": 1: the next level load is a chest level.</summary>
    public int ENABLECHEST
    {
        get => enablechestValue = App.Prefs.GetInt("EnableChest");
        set
        {
            enablechestValue = value;
            App.Prefs.SetInt("EnableChest", value);
        }
    }

    /// <summary>"MysteryLevel": 1: the next level load is a mystery level.</summary>
    public int MYSTERYLEVEL
    {
        get => mysterylevelValue = App.Prefs.GetInt("MysteryLevel");
        set
        {
            mysterylevelValue = value;
            App.Prefs.SetInt("MysteryLevel", value);
        }
    }

    /// <summary>"currentMysteryLevel": index into MysteryLevels of the next mystery level.</summary>
    public int CURRENTMYSTERYLEVEL
    {
        get => currentmysterylevelValue = App.Prefs.GetInt("currentMysteryLevel");
        set
        {
            currentmysterylevelValue = value;
            App.Prefs.SetInt("currentMysteryLevel", value);
        }
    }

    /// <summary>"mysteryCount": completed levels since the last mystery offer.</summary>
    public int MYSTERYCOUNT
    {
        get => mysterycountValue = App.Prefs.GetInt("mysteryCount");
        set
        {
            mysterycountValue = value;
            App.Prefs.SetInt("mysteryCount", value);
        }
    }

    /// <summary>"mystertLevelCount": mystery offers shown so far.</summary>
    public int MYSTERYLEVELCOUNT
    {
        get => mysterylevelcountValue = App.Prefs.GetInt("mystertLevelCount");
        set
        {
            mysterylevelcountValue = value;
            App.Prefs.SetInt("mystertLevelCount", value);
        }
    }

    /// <summary>"mlFailed": 1: the current mystery level was failed and is being retried.</summary>
    public int MLFAILED
    {
        get => mlfailedValue = App.Prefs.GetInt("mlFailed");
        set
        {
            mlfailedValue = value;
            App.Prefs.SetInt("mlFailed", value);
        }
    }

    /// <summary>"Coins": the coin balance.</summary>
    public int COINSCOUNT
    {
        get => coinscountValue = App.Prefs.GetInt("Coins");
        set
        {
            int before = App.Prefs.GetInt("Coins");
            coinscountValue = value;
            App.Prefs.SetInt("Coins", value);
            if (before != value && App.Trace.Enabled)
            {
                CoreLinks.Trace("coins", ("balance", value), ("change", value - before));
            }
        }
    }

    /// <summary>"CurrentKnife": shop position of the knife in hand.</summary>
    public int CURRENTKNIFE
    {
        get => currentknifeValue = App.Prefs.GetInt("CurrentKnife");
        set
        {
            currentknifeValue = value;
            App.Prefs.SetInt("CurrentKnife", value);
        }
    }

    /// <summary>"knifeCount": level wins counted towards the next reward knife.</summary>
    public int KNIFECOUNT
    {
        get => knifecountValue = App.Prefs.GetInt("knifeCount");
        set
        {
            knifecountValue = value;
            App.Prefs.SetInt("knifeCount", value);
        }
    }

    /// <summary>"RV_KnifeCount": reward knives earned so far.</summary>
    public int RV_KNIFECOUNT
    {
        get => rvknifecountValue = App.Prefs.GetInt("RV_KnifeCount");
        set
        {
            rvknifecountValue = value;
            App.Prefs.SetInt("RV_KnifeCount", value);
        }
    }

    /// <summary>"phase": 1 once the game has been launched.</summary>
    public int PHASE
    {
        get => phaseValue = App.Prefs.GetInt("phase");
        set
        {
            phaseValue = value;
            App.Prefs.SetInt("phase", value);
        }
    }

    /// <summary>"Mute": not 0: sound off.</summary>
    public int MUTE
    {
        get => muteValue = App.Prefs.GetInt("Mute");
        set
        {
            muteValue = value;
            App.Prefs.SetInt("Mute", value);
        }
    }

    /// <summary>"Vibrate": not 0: vibration off.</summary>
    public int VIBRATE
    {
        get => vibrateValue = App.Prefs.GetInt("Vibrate");
        set
        {
            vibrateValue = value;
            App.Prefs.SetInt("Vibrate", value);
        }
    }

    /// <summary>"isDefault": 1 once the first-run settings were written.</summary>
    public int DEFAULTSETTINGS
    {
        get => defaultsettingsValue = App.Prefs.GetInt("isDefault");
        set
        {
            defaultsettingsValue = value;
            App.Prefs.SetInt("isDefault", value);
        }
    }

    /// <summary>"levelStartType": "new" or "retry", how the current level was started; empty until first written.</summary>
    public string LEVELSTARTTYPE
    {
        get => levelStartTypeValue = App.Prefs.GetString("levelStartType");
        set
        {
            levelStartTypeValue = value;
            App.Prefs.SetString("levelStartType", value);
        }
    }
}
