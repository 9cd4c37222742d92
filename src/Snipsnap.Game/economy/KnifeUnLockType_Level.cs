using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Economy;

/// <summary>A blade earned by progress: locked with its level until the player gets there, then tappable.</summary>
public sealed class KnifeUnLockType_Level : Strategy_UnlockType
{
    /// <summary>The lock line of a level blade: "关卡 " (or the interface's word) and the level shown to the player.</summary>
    public static string LockText(KnifeSlot k) => ShopWords.LevelLine(k.UnlockLevel + 1);

    /// <summary>True while the player's level order is below the blade's unlock level.</summary>
    public static bool TooEarly(KnifeSlot k) => (LevelManager.instance?.LEVELORDER ?? 0) < k.UnlockLevel;

    /// <inheritdoc/>
    public override void Execute(Entity slots, KnifeSlot newKnifes)
    {
        if (newKnifes.shopIcon == null)
        {
            return;
        }

        SlotView.Show(slots, SlotView.Price, false);
        if (TooEarly(newKnifes))
        {
            SlotView.Show(slots, SlotView.Ad, false);
            SlotView.Show(slots, SlotView.Lock, true);
            SlotView.SetLabel(slots, SlotView.Lock, LockText(newKnifes));
            SlotView.SetTappable(slots, false);
        }
        else
        {
            SlotView.SetTappable(slots, true);
        }
    }
}
