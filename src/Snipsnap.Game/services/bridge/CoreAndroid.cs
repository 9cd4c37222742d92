/*
 * Forwards CoreBase operations to methods the phone's activity finds by name, so the strings here
 * are a contract the compiler cannot check. CoreManager creates this object in its init and calls
 * it through the base type. Calls go out through AndroidBridge on the calling thread, and a getter
 * returns once the activity has answered. Operations not overridden here keep the base's empty
 * body.
 */
namespace Vantu;

/// <summary>Channel information and native pages through the native activity.</summary>
public sealed class CoreAndroid : CoreBase
{
    /// <summary>
    /// Read afresh on each call, so after AndroidBridge.Forget the next operation goes to the newly
    /// taken activity. Making the bridge throws InvalidOperationException while
    /// NativePlayer.currentActivity is null.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void OpenActivityPage() => Bridge.Call("openActivityPage");

    public override void OpenActivityNotice() => Bridge.Call("openActivityNotice");

    public override void OpenRank() => Bridge.Call("openRank");

    public override void OpenUserAgreement() => Bridge.Call("openUserAgreement");

    public override void OpenPrivacyPolicy() => Bridge.Call("openPrivacyPolicy");

    public override void OpenUserAgreementByWeb() => Bridge.Call("openUserAgreementByWeb");

    public override void OpenUserAgreementNoCompany() => Bridge.Call("openUserAgreementNoCompany");

    public override void OpenFeedback() => Bridge.Call("openFeedback");

    /// <summary>
    /// Values travel by position, and the last four are all int, so a swapped pair would still
    /// compile.
    /// </summary>
    public override void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) =>
        Bridge.Call("sumbitRankData", userId, level, score, usedCoins, leftCoins);

    public override void SetGameName(string gameName) => Bridge.Call("setGameName", gameName);

    public override string GetChannel() => Bridge.CallString("getChannel");

    public override string GetPrjid() => Bridge.CallString("getPrjid");

    public override string GetAppid() => Bridge.CallString("getAppid");

    public override string GetLsn() => Bridge.CallString("getLsn");

    public override string GetUuid() => Bridge.CallString("getUuid");

    public override string GetImsi() => Bridge.CallString("getImsi");

    public override string GetImei() => Bridge.CallString("getImei");

    public override string GetAppkey() => Bridge.CallString("getAppkey");

    public override int GetNetState() => Bridge.CallInt("getNetState");

    /// <summary>
    /// The native name is getPkgName, which does not follow this method's name.
    /// </summary>
    public override string GetPackageName() => Bridge.CallString("getPkgName");

    public override string GetVerName() => Bridge.CallString("getVerName");

    public override bool GetAuditSwitch() => Bridge.CallBool("getAuditSwitch");

    /// <summary>
    /// CallString converts with the invariant culture: a native true comes back as "True", 5 as "5"
    /// and null as "".
    /// </summary>
    public override string GetCustomSwitch(string key) => Bridge.CallString("getCustomSwitch", key);

    public override void OpenInnerUrl(string url) => Bridge.Call("openInnerUrl", url);

    public override void OpenDialogWeb(string url, string title) => Bridge.Call("openDialogWeb", url, title);

    public override void OpenActivityWeb(string url, string title) => Bridge.Call("openActivityWeb", url, title);

    /// <summary>
    /// Sends a copy of userinfo, so later changes by the caller do not reach the map handed over;
    /// null stays null, because copying it would throw.
    /// </summary>
    public override void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string>? userinfo) =>
        Bridge.Call("notifyNotification", id, body, fireDate, unitInterval, userinfo == null ? null : new Dictionary<string, string>(userinfo));

    public override void CancleNotification(int id) => Bridge.Call("cancleNotification", id);

    public override string GetRedPacketSwitch() => Bridge.CallString("getRedPacketSwitch");
#pragma warning restore CS1591
}
