using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Economy;

/// <summary>One prize of the lottery: a blade (its record's name and position) or a coin amount.</summary>
public sealed class LotterySlot
{
    /// <summary>Prize key: a blade's English name or "Gold200" … "Gold1000".</summary>
    public string knifeName = string.Empty;

    /// <summary>Text shown on the wheel and in the congratulation popup.</summary>
    public string txtName = string.Empty;

    /// <summary>Picture on the wheel and in the congratulation popup.</summary>
    public Sprite? shopIcon;

    /// <summary>Shop position of the blade; 0 for coin prizes.</summary>
    public int id;

    /// <summary>Price (always 0 for lottery prizes).</summary>
    public int coins;

    /// <summary>How the blade is unlocked (Lottery for every prize).</summary>
    public EnumType.KnifeUnLockType knifeUnLockType;

    /// <summary>Coin or rewarded video.</summary>
    public CurrencyType currencyType;

    /// <summary>Blade or coins.</summary>
    public EnumType.LotteryType lotteryType;

    /// <summary>Names of the items the prize stands for (unused by the wheel).</summary>
    public string[] lotteryItemNames = [];

    /// <summary>Draw weight.</summary>
    public int prob;
}
