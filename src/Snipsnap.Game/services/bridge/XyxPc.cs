using Snipsnap.Engine;

namespace Vantu;

/// <summary>The editor's stand-in, never selected by the managers: the promotion comes from the text resource "test".</summary>
public sealed class XyxPc : XyxBase
{
    /// <inheritdoc/>
    public override Dictionary<string, List<XYXItem>> LoadRemoteData() => DealPushData(App.Resources.ReadText("test"));
}
