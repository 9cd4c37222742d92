using Vantu.Extend;

namespace Vantu;

/// <summary>The distribution channel and the native pages.</summary>
public sealed class CoreManager : MonoSingleton<CoreManager, CoreBase>, SingletonInterface<CoreManager>
{
    /// <inheritdoc/>
    public void init()
    {
        mInterface ??= new CoreAndroid();
        mInterface.init();
    }

    /// <summary>The channel text ("vivo", "oppo", ...).</summary>
    public string GetChannel() => mInterface?.GetChannel() ?? string.Empty;

    /// <summary>Opens the privacy-policy page.</summary>
    public void OpenPrivacyPolicy() => mInterface?.OpenPrivacyPolicy();

    /// <summary>Opens an address inside the app.</summary>
    public void OpenInnerUrl(string url) => mInterface?.OpenInnerUrl(url);

    /// <summary>Opens the feedback page.</summary>
    public void OpenFeedback() => mInterface?.OpenFeedback();
}
