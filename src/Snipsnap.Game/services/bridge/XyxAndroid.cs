/*
 * Forwards the promotion operations to the native activity by method name. The lists come back as
 * one configuration text, which the inherited DealPushData parses into items by list name for
 * XyxManager.
 */
namespace Vantu;

/// <summary>Cross-promotion through the native activity.</summary>
public sealed class XyxAndroid : XyxBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void OpenMiniProgram(string userName, string path) => Bridge.Call("openMiniProgram", userName, path);

    public override void DownloadApp(string url) => Bridge.Call("downloadApp", url);

    public override string NativeGetConfigString() => Bridge.CallString("nativeGetConfigString");

    public override void Exposure(string a1, string a2) => Bridge.Call("exposure", a1, a2);

    /// <summary>
    /// Fetches and parses the text anew on each call; nothing is kept here, as XyxManager stores
    /// the result in pushList.
    /// </summary>
    public override Dictionary<string, List<XYXItem>> LoadRemoteData() => DealPushData(NativeGetConfigString());
#pragma warning restore CS1591
}
