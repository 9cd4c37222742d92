using Vantu.Extend;

namespace Vantu;

/// <summary>The other phone platform's bridge; this game never selects it, so it only exists.</summary>
public sealed class IosBridge : Singleton<IosBridge>
{
    private IosBridge()
    {
    }

    /// <inheritdoc/>
    public override void OnSingletonInit()
    {
    }
}
