namespace Snipsnap.Game.Economy;

/// <summary>How a blade cuts: light blades by drag direction, heavy ones in any direction, guns by their stream.</summary>
public enum KnifeType
{
    Light = 0,
    Heavy = 1,
    Gun = 2,
}
