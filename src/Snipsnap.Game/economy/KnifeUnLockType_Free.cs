namespace Snipsnap.Game.Economy;

/// <summary>A free blade adds nothing to its slot.</summary>
public sealed class KnifeUnLockType_Free : Strategy_UnlockType
{
}
