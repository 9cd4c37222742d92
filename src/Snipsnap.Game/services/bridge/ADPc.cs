using Snipsnap.Engine;

namespace Vantu;

/// <summary>The editor's stand-in, never selected by the managers: every video succeeds at once.</summary>
public sealed class ADPc : ADBase
{
    /// <inheritdoc/>
    public override void OpenAd(string adName) => NativeMessages.For(EngineContext.Current).Send("ADManager", "VideoCallBack", adName + "#true");
}
