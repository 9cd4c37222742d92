using System.Globalization;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Economy;

/// <summary>A blade bought with coins shows its price.</summary>
public sealed class KnifeUnLockType_Gold : Strategy_UnlockType
{
    /// <inheritdoc/>
    public override void Execute(Entity slots, KnifeSlot newKnifes) =>
        SlotView.SetLabel(slots, SlotView.Price, newKnifes.coins.ToString(CultureInfo.InvariantCulture));
}
