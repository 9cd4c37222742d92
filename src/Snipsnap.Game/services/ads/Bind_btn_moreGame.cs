using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>The more-games button, shown only on channel Oppo.</summary>
public sealed class Bind_btn_moreGame : ChannelButton
{
    /// <inheritdoc/>
    protected override Enum_Channel ShownOn => Enum_Channel.Oppo;

    /// <summary>Opens the native more-games page.</summary>
    public static void OnClickGengDuoJingCai() => PayManager.Instance?.OpenMoreGame();
}
