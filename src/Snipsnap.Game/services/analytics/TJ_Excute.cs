namespace Snipsnap.Game;

/// <summary>
/// One text dictionary per statistics topic, filled over time by the game and sent at fixed moments. A send resets
/// every value to "0" but keeps the keys, so later sends carry every key seen so far.
/// </summary>
public static class TJ_Excute
{
    private static Dictionary<string, string>? _DistInGame;

    /// <summary>The "inGame" topic.</summary>
    public static Dictionary<string, string> DistInGame
    {
        get => _DistInGame ??= [];
        set => _DistInGame = value;
    }

    /// <summary>Sends the "inGame" topic and resets it.</summary>
    public static void TJ_inGame() => SendAndReset("inGame", DistInGame);

    /// <summary>Resets every value of the "inGame" topic to "0".</summary>
    public static void ResetTJ_inGame() => Reset(DistInGame);

    private static Dictionary<string, string>? _DistLocalArm;

    /// <summary>The "localArm" topic.</summary>
    public static Dictionary<string, string> DistLocalArm
    {
        get => _DistLocalArm ??= [];
        set => _DistLocalArm = value;
    }

    /// <summary>Sends the "localArm" topic and resets it.</summary>
    public static void TJ_localArm() => SendAndReset("localArm", DistLocalArm);

    /// <summary>Resets every value of the "localArm" topic to "0".</summary>
    public static void ResetTJ_localArm() => Reset(DistLocalArm);

    private static Dictionary<string, string>? _DisttryArm;

    /// <summary>The "tryArm" topic.</summary>
    public static Dictionary<string, string> DisttryArm
    {
        get => _DisttryArm ??= [];
        set => _DisttryArm = value;
    }

    /// <summary>Sends the "tryArm" topic and resets it.</summary>
    public static void TJ_tryArm() => SendAndReset("tryArm", DisttryArm);

    /// <summary>Resets every value of the "tryArm" topic to "0".</summary>
    public static void ResetTJ_tryArm() => Reset(DisttryArm);

    private static Dictionary<string, string>? _DisttryItem;

    /// <summary>The "tryItem" topic.</summary>
    public static Dictionary<string, string> DisttryItem
    {
        get => _DisttryItem ??= [];
        set => _DisttryItem = value;
    }

    /// <summary>Sends the "tryItem" topic and resets it.</summary>
    public static void TJ_tryItem() => SendAndReset("tryItem", DisttryItem);

    /// <summary>Resets every value of the "tryItem" topic to "0".</summary>
    public static void ResetTJ_tryItem() => Reset(DisttryItem);

    private static Dictionary<string, string>? _Distlottery;

    /// <summary>The "lottery" topic.</summary>
    public static Dictionary<string, string> Distlottery
    {
        get => _Distlottery ??= [];
        set => _Distlottery = value;
    }

    /// <summary>Sends the "lottery" topic and resets it.</summary>
    public static void TJ_lottery() => SendAndReset("lottery", Distlottery);

    /// <summary>Resets every value of the "lottery" topic to "0".</summary>
    public static void ResetTJ_lottery() => Reset(Distlottery);

    private static Dictionary<string, string>? _DistcommonGift;

    /// <summary>The "commonGift" topic.</summary>
    public static Dictionary<string, string> DistcommonGift
    {
        get => _DistcommonGift ??= [];
        set => _DistcommonGift = value;
    }

    /// <summary>Sends the "commonGift" topic and resets it.</summary>
    public static void TJ_commonGift() => SendAndReset("commonGift", DistcommonGift);

    /// <summary>Resets every value of the "commonGift" topic to "0".</summary>
    public static void ResetTJ_commonGift() => Reset(DistcommonGift);

    private static Dictionary<string, string>? _DistepicGift;

    /// <summary>The "epicGift" topic.</summary>
    public static Dictionary<string, string> DistepicGift
    {
        get => _DistepicGift ??= [];
        set => _DistepicGift = value;
    }

    /// <summary>Sends the "epicGift" topic and resets it.</summary>
    public static void TJ_epicGift() => SendAndReset("epicGift", DistepicGift);

    /// <summary>Resets every value of the "epicGift" topic to "0".</summary>
    public static void ResetTJ_epicGift() => Reset(DistepicGift);

    private static Dictionary<string, string>? _Distclickevent;

    /// <summary>The "clickevent" topic.</summary>
    public static Dictionary<string, string> Distclickevent
    {
        get => _Distclickevent ??= [];
        set => _Distclickevent = value;
    }

    /// <summary>Sends the "clickevent" topic and resets it.</summary>
    public static void TJ_clickevent() => SendAndReset("clickevent", Distclickevent);

    /// <summary>Resets every value of the "clickevent" topic to "0".</summary>
    public static void ResetTJ_clickevent() => Reset(Distclickevent);

    /// <summary>Sends event "shop" with the skin id ("" when none).</summary>
    public static void TJ_shop_skinId(string? value) => GameTJ.CustomEvent("shop", new Dictionary<string, string> { ["skinId"] = value ?? string.Empty });

    /// <summary>A custom event, with the label unless it is empty.</summary>
    public static void CustomEvent(string eventId, string? label) => GameTJ.CustomEvent(eventId, label);

    /// <summary>Forgets every topic (a fresh run in tests).</summary>
    internal static void Clear()
    {
        _DistInGame = null;
        _DistLocalArm = null;
        _DisttryArm = null;
        _DisttryItem = null;
        _Distlottery = null;
        _DistcommonGift = null;
        _DistepicGift = null;
        _Distclickevent = null;
    }

    private static void SendAndReset(string eventName, Dictionary<string, string> topic)
    {
        GameTJ.CustomEvent(eventName, topic);
        Reset(topic);
    }

    private static void Reset(Dictionary<string, string> topic)
    {
        foreach (string key in topic.Keys.ToArray())
        {
            topic[key] = "0";
        }
    }
}
