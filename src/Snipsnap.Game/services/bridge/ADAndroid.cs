/*
 * Forwards advertising calls by method name through AndroidBridge, which runs them synchronously
 * on the calling thread. ADManager creates this class in init when no implementation is set.
 */
namespace Vantu;

/// <summary>Advertising through the native activity.</summary>
public sealed class ADAndroid : ADBase
{
    /// <summary>
    /// Setting up the bridge throws InvalidOperationException when no native activity is set.
    /// </summary>
    private static AndroidBridge Bridge => AndroidBridge.Instance;

#pragma warning disable CS1591 // each operation is the native method of the same name
    public override void OpenAd(string adName) => Bridge.Call("openAd", adName);

    /// <summary>
    /// Goes to a differently named native method, "openYsAd"; the argument order width, height, x,
    /// y must be kept.
    /// </summary>
    public override void OpenAd(string adName, int width, int height, int x, int y) => Bridge.Call("openYsAd", adName, Snipsnap.Game.Services.BoxedInt.Of(width), Snipsnap.Game.Services.BoxedInt.Of(height), Snipsnap.Game.Services.BoxedInt.Of(x), Snipsnap.Game.Services.BoxedInt.Of(y));

    public override void CloseAd(string adName) => Bridge.Call("closeAd", adName);

    public override bool IsAdReady(string adName) => Bridge.CallBool("isAdReady", adName);

    public override bool IsAdBeOpenInLevel(string adName, int level) => Bridge.CallBool("isAdBeOpenInLevel", adName, level);

    /// <summary>
    /// A null answer becomes ""; a non-string one is converted with the invariant culture.
    /// </summary>
    public override string GetAdPositionParam(string adName, string param) => Bridge.CallString("getAdPositionParam", adName, param);

    public override bool IsAdTypeExist(string adType) => Bridge.CallBool("isAdTypeExist", adType);

    /// <summary>
    /// An answer that is not an int reads as 0.
    /// </summary>
    public override int GetVideoLimitOpenNum() => Bridge.CallInt("getVideoLimitOpenNum");
#pragma warning restore CS1591
}
