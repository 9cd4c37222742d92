/*
 * Gives the statistics operations empty virtual bodies, so a platform overrides the ones it
 * supports and a call to another has no effect. TjManager holds one instance in mInterface, set to
 * a TjAndroid by its init when still null, and forwards custom events and level results to it.
 * TjPc overrides nothing and so reports nothing.
 */
namespace Vantu;

/// <summary>Platform statistics; every operation does nothing by default.</summary>
public class TjBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    public virtual void init()
    {
    }

    /// <summary>
    /// The three overloads do not forward to one another, so a platform must override each one it
    /// wants to report.
    /// </summary>
    public virtual void TJCustomEvent(string eventId)
    {
    }

    public virtual void TJCustomEvent(string eventId, string label)
    {
    }

    public virtual void TJCustomEvent(string eventId, Dictionary<string, string> attributes)
    {
    }

    public virtual void TJEventValue(string eventId, Dictionary<string, string> attributes, int duration)
    {
    }

    public virtual void StartLevel(string level)
    {
    }

    public virtual void FinishLevel(string level, string score)
    {
    }

    public virtual void FailLevel(string level, string score)
    {
    }

    public virtual void TJPay(double money, double coin, int source)
    {
    }

    public virtual void TJBonus(double coin, int triiger)
    {
    }

    public virtual void TJPayAndBuy(double money, string item, int number, double price, int source)
    {
    }

    public virtual void onPageStart(string sid)
    {
    }

    public virtual void onPageEnd(string sid)
    {
    }
#pragma warning restore CS1591
}
