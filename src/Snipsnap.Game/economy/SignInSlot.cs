using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Economy;

/// <summary>
/// One reward of the sign-in calendar: what it is, what it shows and whether it was claimed. Of a blade record's
/// look and feel it carries only the icon; the blade itself stays in the shop's record.
/// </summary>
public sealed class SignInSlot
{
    /// <summary>The reward key ("Gold100", "Love Knife").</summary>
    public string knifeName = string.Empty;

    /// <summary>The text shown under the icon ("100", "爱心小刀").</summary>
    public string txtName = string.Empty;

    /// <summary>Icon: the blade's, or the coin for a coin reward.</summary>
    public Sprite? shopIcon;

    /// <summary>The blade's shop position.</summary>
    public int id;

    /// <summary>Price (always 0 on the calendar).</summary>
    public int coins;

    /// <summary>How the blade is unlocked (Sign for every row of the table).</summary>
    public EnumType.KnifeUnLockType knifeUnLockType;

    /// <summary>What the slot gives.</summary>
    public EnumType.LotteryType lotteryType;

    /// <summary>Claimed.</summary>
    public bool isUnLock;
}
