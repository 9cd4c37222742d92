namespace Snipsnap.Game.Economy;

/// <summary>Holder of the unlock and lottery enumerations.</summary>
public static class EnumType
{
    /// <summary>How a blade is unlocked.</summary>
    public enum KnifeUnLockType
    {
        Null = 0,
        Free = 1,
        Gold = 2,
        Level = 3,
        Sign = 4,
        Lottery = 5,
        Try = 6,
    }

    /// <summary>What a lottery or sign-in slot gives.</summary>
    public enum LotteryType
    {
        Null = 0,
        FristFree = 1,
        FristAd = 2,
        Knife = 3,
        Gold = 4,
        Normal = 5,
    }
}
