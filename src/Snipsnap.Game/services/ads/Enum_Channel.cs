namespace Snipsnap.Game.Services;

/// <summary>The distribution channels the game tells apart.</summary>
public enum Enum_Channel
{
#pragma warning disable CS1591 // the names are the channels
    Self = 0,
    PingCe = 1,
    Vivo = 2,
    Oppo = 3,
#pragma warning restore CS1591
}
