namespace Snipsnap.Game.Economy;

/// <summary>What a blade costs: coins or a rewarded video.</summary>
public enum CurrencyType
{
    Coin = 0,
    RewardedVideo = 1,
}
