/*
 * Reports game events to the native activity by method name, passing the arguments through
 * AndroidBridge in their declared order. The calls return no result, and this class keeps no state
 * of its own.
 */
namespace Vantu;

/// <summary>Platform statistics through the native activity.</summary>
public sealed class TjAndroid : TjBase
{
    /// <summary>
    /// Looked up per call, so events after AndroidBridge.Forget go to the newly taken activity.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void TJCustomEvent(string eventId) => Bridge.Call("TJCustomEvent", eventId);

    /// <summary>
    /// Shares its native name with the forms taking only an id or a map, so the argument count and
    /// type pick the form.
    /// </summary>
    public override void TJCustomEvent(string eventId, string label) => Bridge.Call("TJCustomEvent", eventId, label);

    // The map goes over as a copy, like the fresh native map the phone builds from it.
    public override void TJCustomEvent(string eventId, Dictionary<string, string> attributes) =>
        Bridge.Call("TJCustomEvent", eventId, new Dictionary<string, string>(attributes));

    /// <summary>
    /// The map is copied before the call, so null attributes throw ArgumentNullException here and
    /// nothing is sent.
    /// </summary>
    public override void TJEventValue(string eventId, Dictionary<string, string> attributes, int duration) =>
        Bridge.Call("TJEventValue", eventId, new Dictionary<string, string>(attributes), duration);

    public override void StartLevel(string level) => Bridge.Call("startLevel", level);

    public override void FinishLevel(string level, string score) => Bridge.Call("finishLevel", level, score);

    public override void FailLevel(string level, string score) => Bridge.Call("failLevel", level, score);

    /// <summary>
    /// The two doubles and the int are boxed as they are, without conversion to text.
    /// </summary>
    public override void TJPay(double money, double coin, int source) => Bridge.Call("TJPay", money, coin, source);

    public override void TJBonus(double coin, int triiger) => Bridge.Call("TJBonus", coin, triiger);

    public override void TJPayAndBuy(double money, string item, int number, double price, int source) =>
        Bridge.Call("TJPayAndBuy", money, item, number, price, source);

    public override void onPageStart(string sid) => Bridge.Call("onPageStart", sid);

    public override void onPageEnd(string sid) => Bridge.Call("onPageEnd", sid);
#pragma warning restore CS1591
}
