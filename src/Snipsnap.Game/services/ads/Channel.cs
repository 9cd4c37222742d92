using Vantu;

namespace Snipsnap.Game.Services;

/// <summary>The distribution channel from the platform's channel text.</summary>
public static class Channel
{
    /// <summary>"vivo" is Vivo, "oppo" Oppo, anything else Self.</summary>
    public static Enum_Channel GetChannel() => (CoreManager.Instance?.GetChannel() ?? string.Empty) switch
    {
        "vivo" => Enum_Channel.Vivo,
        "oppo" => Enum_Channel.Oppo,
        _ => Enum_Channel.Self,
    };
}
