using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Services;

/// <summary>
/// Level and interface events for the publisher analytics, with the platform statistics of each level end. The
/// newest manager wins; only the first is kept across loads.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The registered manager.</summary>
    public static AnalyticsManager? instance
    {
        get => GameSession.Current.Managers.Get<AnalyticsManager>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (instance == null || instance.IsDestroyed)
        {
            instance = this;
            Entity.Root.KeepAcrossLoads();
            return;
        }

        Entity.Destroy(instance.Entity);
        instance = this;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A level began; an unset start type counts as "new".</summary>
    public static void LevelStart(string levelType, int levelID)
    {
        if (LevelProgressLink.GetStartType() == string.Empty)
        {
            LevelProgressLink.SetStartType("new");
        }

        KSPAnalyticsService.MissionStarted(levelID, MissionParams(levelType));
    }

    /// <summary>A level was won: the level-gated interstitial, the platform statistics, then the mission event.</summary>
    public static void LevelComplete(string levelType, int levelID)
    {
        MyAD.OpenPlaqueByLevel(AdNames.Plaque_LevelWin, LevelProgressLink.CurrentLevel());
        TJ_Excute.DistInGame["isFinal"] = "1";
        GameTJ.Level_Succ();
        TJ_Excute.TJ_inGame();
        KSPAnalyticsService.MissionCompleted(levelID, MissionParams(levelType));
        if (LevelProgressLink.GetStartType() != "new")
        {
            LevelProgressLink.SetStartType("new");
        }
    }

    /// <summary>A level was lost.</summary>
    public static void LevelFailed(string levelType, int levelID)
    {
        TJ_Excute.DistInGame["isFinal"] = "0";
        GameTJ.Level_Fail();
        TJ_Excute.TJ_inGame();
        KSPAnalyticsService.MissionFailed(levelID, MissionParams(levelType));
    }

    /// <summary>A button of the interface was used.</summary>
    public static void UI_Interaction(string UI_Button) => Custom("ui_interaction", "button_name", UI_Button);

    /// <summary>An item was chosen.</summary>
    public static void ItemSelect(int itemIndex, string knifeType) => Custom("itemChosen", "itemIndex", BoxedInt.Of(itemIndex), "type", knifeType);

    /// <summary>An item became available.</summary>
    public static void ItemEligible(int itemIndex, string knifeType) => Custom("itemEligible", "itemIndex", BoxedInt.Of(itemIndex), "type", knifeType);

    /// <summary>A rewarded-video offer was shown.</summary>
    public static void RVImpression(string location) => Custom("rvImpression", "location", location);

    /// <summary>A mystery level began.</summary>
    public static void ML_Started(int level, string levelType) => Mystery("mysteryLevelStarted", level, levelType);

    /// <summary>A mystery level was won.</summary>
    public static void ML_Completed(int level, string levelType) => Mystery("mysteryLevelCompleted", level, levelType);

    /// <summary>A mystery level was lost.</summary>
    public static void ML_Failed(int level, string levelType) => Mystery("mysteryLevelFailed", level, levelType);

    /// <summary>A mystery level was skipped.</summary>
    public static void ML_Skipped(int level, string levelType) => Mystery("mysteryLevelSkipped", level, levelType);

    private static void Mystery(string name, int level, string levelType) =>
        Custom(name, "ID", BoxedInt.Of(level), "missionStartedType", levelType);

    // The parameters go into the session's kept dictionary, in this order: the publisher copies them as it records.
    private static void Custom(string name, string key, object value, string? key2 = null, object? value2 = null)
    {
        Dictionary<string, object> p = GameSession.Current.Statistics.MissionParams;
        p.Clear();
        p[key] = value;
        if (key2 != null)
        {
            p[key2] = value2!;
        }

        KSPAnalyticsService.LogCustomEvent(name, p);
    }

    // Filled again for each mission event: the publisher copies the parameters as it records them.
    private static Dictionary<string, object> MissionParams(string levelType)
    {
        Dictionary<string, object> p = GameSession.Current.Statistics.MissionParams;
        p.Clear();
        p["missionType"] = levelType;
        p["missionStartedType"] = LevelProgressLink.GetStartType();
        return p;
    }
}
