using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>The feedback button, shown only on channel Vivo.</summary>
public sealed class Bind_btn_feedBack : ChannelButton
{
    /// <inheritdoc/>
    protected override Enum_Channel ShownOn => Enum_Channel.Vivo;

    /// <summary>Opens the native feedback page.</summary>
    public static void OnClickFeedBack() => CoreManager.Instance?.OpenFeedback();
}
