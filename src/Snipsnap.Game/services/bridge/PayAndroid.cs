/*
 * Passes PayBase operations to the native activity by method name. PayManager creates this object
 * in its init; an order only starts the payment here, and its outcome comes back separately as a
 * text to PayManager.PayCheckCallBack.
 */
namespace Vantu;

/// <summary>Payment, exit dialog and native pages through the native activity.</summary>
public sealed class PayAndroid : PayBase
{
    /// <summary>
    /// Fetched on each use, so a bridge dropped by AndroidBridge.Forget is not kept here.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void OrderPay(int payId) => Bridge.Call("orderPay", payId);

    public override void OrderPay(int payId, string userData) => Bridge.Call("orderPay", payId, userData);

    /// <summary>
    /// The three OrderPay forms share the native name orderPay, so only the number and order of the
    /// arguments tell them apart.
    /// </summary>
    public override void OrderPay(int payId, int price, string userData) => Bridge.Call("orderPay", payId, price, userData);

    public override int GetGiftCtrlFlagUse(int giftId) => Bridge.CallInt("getGiftCtrlFlagUse", giftId);

    /// <summary>
    /// Only a real bool true counts: null, 1 or the text "true" reads as false, and
    /// PayManager.ShowExitPanel then shows the game's own panel.
    /// </summary>
    public override bool IsSupportExit() => Bridge.CallBool("isSupportExit");

    public override void OpenExitGame() => Bridge.Call("openExitGame");

    public override bool IsMoreGameBtn() => Bridge.CallBool("isMoreGameBtn");

    public override void OpenMoreGame() => Bridge.Call("openMoreGame");

    public override bool IsPayReady() => Bridge.CallBool("isPayReady");

    public override string GetDefaultFeeInfo() => Bridge.CallString("getDefaultFeeInfo");

    public override int GetDefaultPayType() => Bridge.CallInt("getDefaultPayType");

    public override bool IsBillingPointExist(int bp) => Bridge.CallBool("isBillingPointExist", bp);

    public override int GetButtonType(int id) => Bridge.CallInt("getButtonType", id);

    public override int GetMarketType() => Bridge.CallInt("getMarketType");

    public override void OrderPayWithType(int payId, int price, int payType, string userData) =>
        Bridge.Call("orderPayWithType", payId, price, payType, userData);

    public override void OpenMarket(string packageName) => Bridge.Call("openMarket", packageName);

    public override void OpenAppraise() => Bridge.Call("openAppraise");
#pragma warning restore CS1591
}
