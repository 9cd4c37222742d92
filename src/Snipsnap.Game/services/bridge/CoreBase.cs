/*
 * Gives CoreManager a type to call without knowing the platform: the manager holds a CoreBase, and
 * CoreAndroid overrides the operations it passes on to the native activity. The bodies are neutral
 * instead of abstract, so a subclass may leave operations out and callers still get a non-null
 * string, 0 or false.
 */
namespace Vantu;

/// <summary>Channel information and native pages; every operation does nothing and answers false, 0 or "" by default.</summary>
public class CoreBase
{
#pragma warning disable CS1591 // the operations are named after the native methods they reach
    /// <summary>
    /// CoreManager.init calls this right after choosing the implementation, and again if init is
    /// repeated. CoreAndroid does not override it, so the bridge is not touched until the first
    /// real operation.
    /// </summary>
    public virtual void init()
    {
    }

    public virtual void OpenActivityPage()
    {
    }

    public virtual void OpenActivityNotice()
    {
    }

    public virtual void OpenRank()
    {
    }

    public virtual void OpenUserAgreement()
    {
    }

    public virtual void OpenPrivacyPolicy()
    {
    }

    public virtual void OpenUserAgreementByWeb()
    {
    }

    public virtual void OpenUserAgreementNoCompany()
    {
    }

    public virtual void OpenFeedback()
    {
    }

    public virtual void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins)
    {
    }

    public virtual void SetGameName(string gameName)
    {
    }

    public virtual string GetChannel() => string.Empty;

    public virtual string GetPrjid() => string.Empty;

    public virtual string GetAppid() => string.Empty;

    public virtual string GetLsn() => string.Empty;

    public virtual string GetUuid() => string.Empty;

    public virtual string GetImsi() => string.Empty;

    public virtual string GetImei() => string.Empty;

    public virtual string GetAppkey() => string.Empty;

    /// <summary>
    /// 0 is also what CoreAndroid returns when the native answer is not an int, so a caller cannot
    /// tell the two cases apart.
    /// </summary>
    public virtual int GetNetState() => 0;

    public virtual string GetPackageName() => string.Empty;

    public virtual string GetVerName() => string.Empty;

    public virtual bool GetAuditSwitch() => false;

    public virtual string GetCustomSwitch(string key) => string.Empty;

    public virtual void OpenInnerUrl(string url)
    {
    }

    public virtual void OpenDialogWeb(string url, string title)
    {
    }

    public virtual void OpenActivityWeb(string url, string title)
    {
    }

    public virtual void NotifyNotification(int id, string body, long fireDate, int unitInterval, Dictionary<string, string>? userinfo)
    {
    }

    public virtual void CancleNotification(int id)
    {
    }

    public virtual void CancleNotificationAll()
    {
    }

    public virtual void Fastmark()
    {
    }

    public virtual void JumpComment()
    {
    }

    public virtual string GetRedPacketSwitch() => string.Empty;
#pragma warning restore CS1591
}
