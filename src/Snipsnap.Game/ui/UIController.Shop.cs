using Snipsnap.Game.Economy;
namespace Snipsnap.Game.Ui;

/// <summary>The shop's side of the main UI: the reward-knife list, the reward-knife unlock and the more-coins reward.</summary>
public sealed partial class UIController
{
    /// <summary>The blades earned by level progress, as the shop keeps them (the catalogue's own before the shop exists).</summary>
    public List<KnifeSlot> RVKnifes => ShopManager.instance?.RVKnifes ?? KnifeCatalogue.RVKnifes;

    /// <summary>Starts the shop's unlock of the reward knife just earned (after its video was watched).</summary>
    public void UnlockRVKnife()
    {
        if (ShopManager.instance is { } shop)
        {
            shop.StartRoutine(shop.UnlockRVKnife());
        }
    }

    /// <summary>Starts the shop's more-coins reward of <paramref name="value"/> coins (after its video was watched).</summary>
    public void GetMoreCoins(int value)
    {
        if (ShopManager.instance is { } shop)
        {
            shop.StartRoutine(shop.GetMoreCoins(value));
        }
    }
}
