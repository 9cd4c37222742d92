using Snipsnap.Game.Core;
using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>Platform statistics: level enter, success and failure, video events and custom events.</summary>
public static class GameTJ
{
    /// <summary>The video placements reported with their own name as label; others go with an empty label.</summary>
    public static readonly Dictionary<string, string> videoAdEvents = new(StringComparer.Ordinal)
    {
        ["double_hevo"] = "double_hevo",
        ["level_win_hevo"] = "level_win_hevo",
        ["shop_hevo"] = "shop_hevo",
        ["pass_hevo"] = "pass_hevo",
        ["box_hevo"] = "box_hevo",
        ["gift_hevo"] = "gift_hevo",
        ["mission_hevo"] = "mission_hevo",
        ["fast_hevo"] = "fast_hevo",
        ["gold_hevo"] = "gold_hevo",
    };

    /// <summary>The level last entered.</summary>
    public static string currLevelName
    {
        get => GameSession.Current.Statistics.currLevelName;
        set => GameSession.Current.Statistics.currLevelName = value;
    }

    /// <summary>A level was entered.</summary>
    public static void Level_Enter(int id)
    {
        currLevelName = Snipsnap.Engine.UI.NumberText.Of(id);
        TjManager.Instance?.StartLevel(currLevelName);
    }

    /// <summary>The level last entered was won.</summary>
    public static void Level_Succ() => TjManager.Instance?.FinishLevel(currLevelName, string.Empty);

    /// <summary>The level last entered was lost.</summary>
    public static void Level_Fail() => TjManager.Instance?.FailLevel(currLevelName, string.Empty);

    /// <summary>A video button was offered.</summary>
    public static void VideoAD_Show(string adName) => TjManager.Instance?.TJCustomEvent("onVideoShow", Label(adName));

    /// <summary>A video was asked for.</summary>
    public static void VideoAD_Play(string adName) => TjManager.Instance?.TJCustomEvent("onVideoPlay", Label(adName));

    /// <summary>A video was watched to the end.</summary>
    public static void VideoAD_Success(string adName) => TjManager.Instance?.TJCustomEvent("onVideoCompleted", Label(adName));

    /// <summary>A video was closed early.</summary>
    public static void VideoAD_Fail(string adName) => TjManager.Instance?.TJCustomEvent("onVideoFinish", Label(adName));

    /// <summary>A custom event, with the label unless it is empty.</summary>
    public static void CustomEvent(string eventId, string? label)
    {
        if (string.IsNullOrEmpty(label))
        {
            TjManager.Instance?.TJCustomEvent(eventId);
        }
        else
        {
            TjManager.Instance?.TJCustomEvent(eventId, label);
        }
    }

    /// <summary>A custom event with a key-value map.</summary>
    public static void CustomEvent(string eventId, Dictionary<string, string> map) => TjManager.Instance?.TJCustomEvent(eventId, map);

    private static string Label(string adName) => videoAdEvents.TryGetValue(adName, out string? l) ? l : string.Empty;
}
