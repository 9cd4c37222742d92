using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Economy;

/// <summary>How one unlock kind dresses its blade's slot before ownership is looked at.</summary>
public abstract class Strategy_UnlockType
{
    /// <summary>Dresses the slot view <paramref name="slots"/> for the record <paramref name="newKnifes"/>.</summary>
    public virtual void Execute(Entity slots, KnifeSlot newKnifes)
    {
    }

    /// <summary>The strategy of a kind, made fresh for each slot.</summary>
    public static Strategy_UnlockType For(EnumType.KnifeUnLockType kind) => kind switch
    {
        EnumType.KnifeUnLockType.Gold => new KnifeUnLockType_Gold(),
        EnumType.KnifeUnLockType.Level => new KnifeUnLockType_Level(),
        EnumType.KnifeUnLockType.Sign => new KnifeUnLockType_Sign(),
        EnumType.KnifeUnLockType.Lottery => new KnifeUnLockType_Lottery(),
        EnumType.KnifeUnLockType.Try => new KnifeUnLockType_Try(),
        _ => new KnifeUnLockType_Free(),
    };
}
