namespace Snipsnap.Game.Economy;

/// <summary>A lent blade adds nothing to its slot (the catalogue has none; the weapon try lends without owning).</summary>
public sealed class KnifeUnLockType_Try : Strategy_UnlockType
{
}
