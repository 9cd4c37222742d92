using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Economy;

/// <summary>A blade of the lottery wheel: locked in the shop until won there.</summary>
public sealed class KnifeUnLockType_Lottery : Strategy_UnlockType
{
    /// <inheritdoc/>
    public override void Execute(Entity slots, KnifeSlot newKnifes)
    {
        if (newKnifes.shopIcon != null)
        {
            SlotView.ShowLock(slots, ShopWords.Say(ShopWords.LotteryLock));
        }
    }
}
