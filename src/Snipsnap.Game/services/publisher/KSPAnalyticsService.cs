using Snipsnap.Engine;
using Snipsnap.Engine.Logging;

namespace Snipsnap.Game.Services;

/// <summary>The publisher's analytics: mission events and named custom events, written to the statistics log.</summary>
public static class KSPAnalyticsService
{
    /// <summary>A level began.</summary>
    public static void MissionStarted(int levelId, Dictionary<string, object> parameters) => Mission("MissionStarted", levelId, parameters);

    /// <summary>A level was won.</summary>
    public static void MissionCompleted(int levelId, Dictionary<string, object> parameters) => Mission("MissionCompleted", levelId, parameters);

    /// <summary>A level was lost.</summary>
    public static void MissionFailed(int levelId, Dictionary<string, object> parameters) => Mission("MissionFailed", levelId, parameters);

    /// <summary>A named event with its parameters.</summary>
    public static void LogCustomEvent(string eventName, Dictionary<string, object> parameters)
    {
        Print("LogCustomEvent", eventName, parameters);
        if (KSPManager.Fields(out IPublisherHost? host) is { } fields)
        {
            fields["name"] = eventName;
            fields["params"] = KSPManager.CopyParams(parameters);
            host!.Record("LogCustomEvent", fields);
        }
    }

    private static void Mission(string name, int levelId, Dictionary<string, object> parameters)
    {
        if (App.Log.Wants(LogLevel.Debug))
        {
            Print(name, levelId.ToString(System.Globalization.CultureInfo.InvariantCulture), parameters);
        }

        if (KSPManager.Fields(out IPublisherHost? host) is { } fields)
        {
            fields["levelId"] = BoxedInt.Of(levelId);
            fields["params"] = KSPManager.CopyParams(parameters);
            host!.Record(name, fields);
        }
    }

    // The debug line is built only when someone reads it: each statistics event would otherwise write its
    // parameters out twice, once for nobody.
    private static void Print(string what, string about, Dictionary<string, object> parameters)
    {
        if (App.Log.Wants(LogLevel.Debug))
        {
            App.Log.Debug(what + " " + about + " " + JsonUtils.ToJsonString(Copy(parameters)));
        }
    }

    /// <summary>
    /// The host gets its own dictionary, so keys the caller later adds or removes do not reach it;
    /// the value objects are shared.
    /// </summary>
    private static Dictionary<string, object?> Copy(Dictionary<string, object> parameters) =>
        parameters.ToDictionary(p => p.Key, p => (object?)p.Value);
}
