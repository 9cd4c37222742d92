using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Economy;

/// <summary>A blade of the sign-in calendar: locked in the shop until claimed there.</summary>
public sealed class KnifeUnLockType_Sign : Strategy_UnlockType
{
    /// <inheritdoc/>
    public override void Execute(Entity slots, KnifeSlot newKnifes)
    {
        if (newKnifes.shopIcon != null)
        {
            SlotView.ShowLock(slots, ShopWords.Say(ShopWords.SignLock));
        }
    }
}
