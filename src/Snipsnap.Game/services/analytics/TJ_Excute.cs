using Snipsnap.Game.Core;
namespace Snipsnap.Game.Services;

/// <summary>
/// One text dictionary per statistics topic, filled over time by the game and sent at fixed moments; the running
/// session keeps them. A send resets every value to "0" but keeps the keys, so later sends carry every key seen so far.
/// </summary>
public static class TJ_Excute
{
    /// <summary>The "inGame" topic.</summary>
    public static Dictionary<string, string> DistInGame
    {
        get => Stats.Topic("inGame");
        set => Stats.Topics["inGame"] = value;
    }

    /// <summary>Sends the "inGame" topic and resets it.</summary>
    public static void TJ_inGame() => SendAndReset("inGame", DistInGame);

    /// <summary>Resets every value of the "inGame" topic to "0".</summary>
    public static void ResetTJ_inGame() => Reset(DistInGame);

    /// <summary>The "localArm" topic.</summary>
    public static Dictionary<string, string> DistLocalArm
    {
        get => Stats.Topic("localArm");
        set => Stats.Topics["localArm"] = value;
    }

    /// <summary>Sends the "localArm" topic and resets it.</summary>
    public static void TJ_localArm() => SendAndReset("localArm", DistLocalArm);

    /// <summary>Resets every value of the "localArm" topic to "0".</summary>
    public static void ResetTJ_localArm() => Reset(DistLocalArm);

    /// <summary>The "tryArm" topic.</summary>
    public static Dictionary<string, string> DisttryArm
    {
        get => Stats.Topic("tryArm");
        set => Stats.Topics["tryArm"] = value;
    }

    /// <summary>Sends the "tryArm" topic and resets it.</summary>
    public static void TJ_tryArm() => SendAndReset("tryArm", DisttryArm);

    /// <summary>Resets every value of the "tryArm" topic to "0".</summary>
    public static void ResetTJ_tryArm() => Reset(DisttryArm);

    /// <summary>The "tryItem" topic.</summary>
    public static Dictionary<string, string> DisttryItem
    {
        get => Stats.Topic("tryItem");
        set => Stats.Topics["tryItem"] = value;
    }

    /// <summary>Sends the "tryItem" topic and resets it.</summary>
    public static void TJ_tryItem() => SendAndReset("tryItem", DisttryItem);

    /// <summary>Resets every value of the "tryItem" topic to "0".</summary>
    public static void ResetTJ_tryItem() => Reset(DisttryItem);

    /// <summary>The "lottery" topic.</summary>
    public static Dictionary<string, string> Distlottery
    {
        get => Stats.Topic("lottery");
        set => Stats.Topics["lottery"] = value;
    }

    /// <summary>Sends the "lottery" topic and resets it.</summary>
    public static void TJ_lottery() => SendAndReset("lottery", Distlottery);

    /// <summary>Resets every value of the "lottery" topic to "0".</summary>
    public static void ResetTJ_lottery() => Reset(Distlottery);

    /// <summary>The "commonGift" topic.</summary>
    public static Dictionary<string, string> DistcommonGift
    {
        get => Stats.Topic("commonGift");
        set => Stats.Topics["commonGift"] = value;
    }

    /// <summary>Sends the "commonGift" topic and resets it.</summary>
    public static void TJ_commonGift() => SendAndReset("commonGift", DistcommonGift);

    /// <summary>Resets every value of the "commonGift" topic to "0".</summary>
    public static void ResetTJ_commonGift() => Reset(DistcommonGift);

    /// <summary>The "epicGift" topic.</summary>
    public static Dictionary<string, string> DistepicGift
    {
        get => Stats.Topic("epicGift");
        set => Stats.Topics["epicGift"] = value;
    }

    /// <summary>Sends the "epicGift" topic and resets it.</summary>
    public static void TJ_epicGift() => SendAndReset("epicGift", DistepicGift);

    /// <summary>Resets every value of the "epicGift" topic to "0".</summary>
    public static void ResetTJ_epicGift() => Reset(DistepicGift);

    /// <summary>The "clickevent" topic.</summary>
    public static Dictionary<string, string> Distclickevent
    {
        get => Stats.Topic("clickevent");
        set => Stats.Topics["clickevent"] = value;
    }

    /// <summary>Sends the "clickevent" topic and resets it.</summary>
    public static void TJ_clickevent() => SendAndReset("clickevent", Distclickevent);

    /// <summary>Resets every value of the "clickevent" topic to "0".</summary>
    public static void ResetTJ_clickevent() => Reset(Distclickevent);

    /// <summary>Sends event "shop" with the skin id ("" when none).</summary>
    public static void TJ_shop_skinId(string? value) => GameTJ.CustomEvent("shop", new Dictionary<string, string> { ["skinId"] = value ?? string.Empty });

    /// <summary>A custom event, with the label unless it is empty.</summary>
    public static void CustomEvent(string eventId, string? label) => GameTJ.CustomEvent(eventId, label);

    private static StatisticsState Stats => GameSession.Current.Statistics;

    private static void SendAndReset(string eventName, Dictionary<string, string> topic)
    {
        GameTJ.CustomEvent(eventName, topic);
        Reset(topic);
    }

    private static void Reset(Dictionary<string, string> topic)
    {
        // Written in place through each key's value: the keys need no copy for the loop.
        foreach (string key in topic.Keys)
        {
            System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(topic, key) = "0";
        }
    }
}
