/*
 * Supplies neutral answers for PayManager, which calls payment operations through this type while
 * PayAndroid overrides them with native calls. A subclass need only override what its platform
 * offers.
 */
namespace Vantu;

/// <summary>Payment, exit dialog, more-games and market pages; every operation does nothing and answers false, 0 or "" by default.</summary>
public class PayBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    public virtual void init()
    {
    }

    /// <summary>
    /// Starts no payment and sends no answer, so the listener PayManager stored just before the
    /// call stays pending.
    /// </summary>
    public virtual void OrderPay(int payId)
    {
    }

    public virtual void OrderPay(int payId, string userData)
    {
    }

    public virtual void OrderPay(int payId, int price, string userData)
    {
    }

    public virtual int GetGiftCtrlFlagUse(int giftId) => 0;

    /// <summary>
    /// False sends PayManager.ShowExitPanel to the game's own panels instead of OpenExitGame.
    /// </summary>
    public virtual bool IsSupportExit() => false;

    public virtual void OpenExitGame()
    {
    }

    public virtual bool IsMoreGameBtn() => false;

    public virtual void OpenMoreGame()
    {
    }

    public virtual bool IsPayReady() => false;

    public virtual string GetDefaultFeeInfo() => string.Empty;

    public virtual int GetDefaultPayType() => 0;

    public virtual bool IsBillingPointExist(int bp) => false;

    public virtual int GetButtonType(int id) => 0;

    public virtual int GetMarketType() => 0;

    public virtual void OrderPayWithType(int payId, int price, int payType, string userData)
    {
    }

    public virtual void OpenMarket(string packageName)
    {
    }

    public virtual void OpenAppraise()
    {
    }
#pragma warning restore CS1591
}
