using System.Collections;
using System.Globalization;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Game.Economy;
using Snipsnap.Game.Play;
using Snipsnap.Game.Services;

namespace Snipsnap.Game.Core;

/// <summary>
/// Keeps the progress counters (see the Counters file) and loads the level of each play scene: a normal level, a
/// mini-game, a chest level or a mystery level, chosen by the cadence counters. Lives across scene loads.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>Name of the object under which level instances are created.</summary>
    public const string ContainerName = "Level Container";

    /// <summary>The registered instance.</summary>
    public static LevelManager? instance
    {
        get => GameSession.Current.Managers.Get<LevelManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Normal level templates under "Levels/".</summary>
    public string[] NormalLevels = [];

    /// <summary>Mini-game templates under "MiniGames/".</summary>
    public string[] MiniGameLevels = [];

    /// <summary>Mystery level templates under "Mystery/".</summary>
    public string[] MysteryLevels = [];

    /// <summary>Chest levels under "Piniata/".</summary>
    public PinataData[] PinataLevel = [];

    /// <summary>Level-path icons of the main menu.</summary>
    public Entity[] levelIcon = [];

    /// <summary>Percentage label of the loading scene.</summary>
    public Entity? loadingProgress;

    /// <summary>Progress bar of the loading scene.</summary>
    public Entity? loadingBar;

    /// <summary>The level of this play scene is a mystery level; cleared by the next-level path.</summary>
    public bool mystryLevel;

    /// <summary>The level object created for this scene.</summary>
    public Entity? loadedLevel;

    /// <summary>Test switch: load the mini-game of MINIGAMECOUNT directly.</summary>
    public bool miniGame;

    /// <summary>Test switch: when not 0, written to CURRENTLEVEL before the choice.</summary>
    public int checkLevel;

    /// <summary>Test switch: when not 0, written to MINIGAMECOUNT before the choice.</summary>
    public int checkMiniGame;

    private int bonusKnife;

    /// <summary>1 while the floating bonus knife is in hand.</summary>
    public int BONUSKNIFE
    {
        get => bonusKnife;
        set => bonusKnife = value;
    }

    /// <summary>The kind of level chosen for this scene.</summary>
    public LevelKind LoadedKind { get; private set; }

    /// <summary>The list index of the level chosen for this scene.</summary>
    public int LoadedIndex { get; private set; }

    /// <summary>The mini-game threshold: one normal level between mini-games up to the fifth chest level, then two.</summary>
    public int MiniGameThreshold => CHESTLEVELCOUNT <= 4 ? 1 : 2;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Entity.KeepAcrossLoads();
        NewestWins.Claim(this);
        if (PHASE == 0)
        {
            PHASE = 1;
        }

        BindStatistics();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    // The statistics and the level-gated interstitials read the level and the start type from this store, so a
    // retry is reported as one and "level_win" is asked with the real level.
    private static void BindStatistics()
    {
        LevelProgressLink.CurrentLevel = static () => instance?.CURRENTLEVEL ?? 0;
        LevelProgressLink.GetStartType = static () => instance?.LEVELSTARTTYPE ?? string.Empty;
        LevelProgressLink.SetStartType = static v => instance?.UpdateLevelStartType(v == "retry" ? 1 : v == "new" ? 0 : -1);
    }

    /// <summary>Starts the level of a fresh play scene.</summary>
    public void Init()
    {
        GameSession.Current.Flow.SetPlayState(GamePlayState.Menu);
        BONUSKNIFE = 0;
        if (MYSTERYLEVEL == 1)
        {
            DataMgr_dre.TJ_inGame_mystery = 1;
            mystryLevel = true;
        }

        StartRoutine(LoadLevelRoutine());
    }

    /// <summary>After a mini-game win: the next mini-game, and the cadence starts again.</summary>
    public void UpdateMiniGameCount()
    {
        MINIGAMECOUNT++;
        TOTALMINICOUNT++;
        if (TOTALMINICOUNT >= 1)
        {
            TOTALLEVELCOUNT = 0;
            TOTALMINICOUNT = 0;
        }
    }

    /// <summary>1 marks the next start of this level as "retry", 0 as "new"; other values change nothing.</summary>
    public void UpdateLevelStartType(int value)
    {
        if (value == 1)
        {
            LEVELSTARTTYPE = "retry";
        }
        else if (value == 0)
        {
            LEVELSTARTTYPE = "new";
        }
    }

    /// <summary>Plays normal level number <paramref name="level"/> (from 1).</summary>
    public void LoadLevel(int level)
    {
        CURRENTLEVEL = level - 1;
        TOTALLEVELCOUNT = 0;
        ENABLECHEST = 0;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays mini-game number <paramref name="level"/> (from 1).</summary>
    public void LoadMiniGame(int level)
    {
        MINIGAMECOUNT = level - 1;
        TOTALLEVELCOUNT = CHESTLEVELCOUNT < 5 ? 1 : 2;
        ENABLECHEST = 0;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Plays chest level number <paramref name="level"/> (from 1).</summary>
    public void LoadChest(int level)
    {
        CHESTLEVELCOUNT = level - 1;
        TOTALLEVELCOUNT = 0;
        ENABLECHEST = 1;
        MainManager.SwitchScene("Gameplay");
    }

    /// <summary>Marks a mystery offer due on the fixed level counts.</summary>
    public void UPDATEMYSTREYLEVELCOUNT()
    {
        int[] due = [8, 18, 29, 40, 51, 62, 73, 84, 95, 106, 117, 129, 141, 153, 165, 177, 189, 201];
        if (MYSTERYLEVEL == 0 && Array.IndexOf(due, LEVELCOUNT) >= 0)
        {
            MYSTERYCOUNT = 1;
        }
    }

    /// <summary>Returns every pooled object to the pool.</summary>
    public static void UnloadScene() => App.Pool.DespawnAll();

    private IEnumerator LoadLevelRoutine()
    {
        // The chooser has loaded the template, skipping any that does not load and saying why.
        LevelChoice choice = LevelChooser.Choose(this);
        Entity? template = choice.Template;
        LoadedKind = choice.Kind;
        LoadedIndex = choice.Index;
        GameType? gameType = template?.GetComponent<BandManger>()?.currentGameType;
        if (App.Trace.Enabled)
        {
            CoreLinks.Trace("levelChosen", ("kind", choice.Kind.ToString()), ("index", choice.Index), ("path", choice.Path), ("gameType", gameType?.ToString()));
        }

        if (template == null)
        {
            yield break;
        }

        Entity? container = Entity.Find(ContainerName);
        loadedLevel = App.Pool.Spawn(template, container);
        if (choice.Direct)
        {
            CoreLinks.DistInGame("level", levelcountValue.ToString(CultureInfo.InvariantCulture));
            yield break;
        }

        yield return Wait.Seconds(0.2f);
        ReportStart(choice.Kind);
        CoreLinks.DistInGame("level", levelcountValue.ToString(CultureInfo.InvariantCulture));
    }

    private void ReportStart(LevelKind kind)
    {
        LevelFlow flow = GameSession.Current.Flow;
        switch (kind)
        {
            case LevelKind.Mystery:
                flow.LevelChosen(App.Localization.Get("Mystery Level"));
                CoreLinks.ML_Started(CURRENTMYSTERYLEVEL + 1, MLFAILED != 0 ? "fail" : "new");
                break;
            case LevelKind.Chest:
                flow.LevelChosen(App.Localization.Get("Bonus Level"));
                CoreLinks.LevelStart("bonus", LEVELCOUNT + 1);
                CoreLinks.DistInGame("bonus", "1");
                break;
            case LevelKind.MiniGame:
                flow.LevelChosen(App.Localization.Get("Special Level"));
                CoreLinks.LevelStart("level", LEVELCOUNT + 1);
                CoreLinks.DistInGame("specil", "1");
                break;
            default:
                flow.LevelChosen(App.Localization.Get("Level") + (LEVELORDER + 1).ToString(CultureInfo.InvariantCulture));
                CoreLinks.LevelStart("level", LEVELCOUNT + 1);
                break;
        }
    }
}
